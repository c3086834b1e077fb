namespace Wobblings.Tests.Sound;

/// <summary>The tests that listen to every game sound share one generated library: making them all takes seconds.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedSoundsCollection : ICollectionFixture<GeneratedSoundsFixture>
{
    public const string Name = "Generated sounds";
}
