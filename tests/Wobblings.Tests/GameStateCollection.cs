namespace Wobblings.Tests;

/// <summary>Tests that change the class-wide store, settings or data folder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
