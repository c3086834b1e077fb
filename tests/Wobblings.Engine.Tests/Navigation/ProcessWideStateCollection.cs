namespace Wobblings.Engine.Tests.Navigation;

/// <summary>Tests of process-wide state (the scene stack, the sprite cache) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string Name = "Process-wide state";
}
