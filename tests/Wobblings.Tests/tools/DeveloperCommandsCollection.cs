namespace Wobblings.Tests.Tools;

/// <summary>The developer commands swap the developer log's sink and seed the shared random source, so their tests run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class DeveloperCommandsCollection
{
    public const string NAME = "Developer commands";
}
