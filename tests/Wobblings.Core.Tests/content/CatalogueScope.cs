using Wobblings.Core.Content;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Content;

/// <summary>
/// Puts a catalogue of the test's own in place of the shipped one (or just keeps the shipped one) and
/// restores the shipped catalogue, the current world and level and the navigator afterwards.
/// </summary>
internal sealed class CatalogueScope : IDisposable
{
    private readonly GameStateScope _state = new();
    private readonly int _level = GameManager.currentLevelNumber;
    private readonly IScreenNavigator? _navigator = GameManager.Navigator;
    private readonly Action<string> _sink;

    public List<string> Log { get; } = [];

    public CatalogueScope(string? xml = null)
    {
        _sink = DeveloperLog.SetSink(Log.Add);
        if (xml != null)
        {
            DataManager.LoadDataFromText(xml);
        }
    }

    /// <summary>A document of worlds with the given numbers of levels, each level one catalogue puzzle.</summary>
    public static string Worlds(params int[] levelsPerWorld) =>
        "<levels>" + string.Concat(levelsPerWorld.Select((count, c) =>
            $"<category name=\"W{c}\" background=\"b{c}\">"
            + string.Concat(Enumerable.Repeat("<level><puzzle numPositions=\"1\" weights=\"2,2\"/></level>", count))
            + "</category>")) + "</levels>";

    public void Dispose()
    {
        _state.Dispose();
        DataManager.LoadData();
        DeveloperLog.SetSink(_sink);
        GameManager.currentLevelNumber = _level;
        GameManager.Navigator = _navigator;
    }
}
