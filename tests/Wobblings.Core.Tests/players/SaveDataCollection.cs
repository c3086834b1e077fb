namespace Wobblings.Core.Tests.Players;

/// <summary>Tests that use the class-wide store, the developer log or the stored settings run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveDataCollection
{
    public const string Name = "Save data";
}
