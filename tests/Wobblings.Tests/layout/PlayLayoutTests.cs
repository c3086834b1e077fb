using Wobblings.Core.Localisation;
using Wobblings.Engine.UI;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The game screen, its tutorial messages, its menu and the two questions fit every window size in the longest
/// languages: the tour's layout audit finds nothing on them.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PlayLayoutTests
{
    private const string STOPS = "GameView,InfoMessage,question";

    // The node every dialog is built under, whichever canvas holds it.
    private const string DIALOG = "Message";

    public static TheoryData<int, int, string?, PseudoLanguage> Windows()
    {
        var data = new TheoryData<int, int, string?, PseudoLanguage>();
        foreach ((int width, int height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (900, 1200) })
        {
            data.Add(width, height, null, PseudoLanguage.None);
            data.Add(width, height, "German", PseudoLanguage.None);
            data.Add(width, height, "Finnish", PseudoLanguage.None);
            data.Add(width, height, null, PseudoLanguage.Long);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_screen_its_messages_and_questions_fit_the_window(int width, int height, string? language, PseudoLanguage test)
    {
        List<TourStopResult> results = TourRunner.Run(new TourOptions
        {
            Width = width, Height = height, Headless = true, Language = language, LanguageTest = test, Only = STOPS,
        });

        Assert.Equal(TourStops.All.Count(stop => STOPS.Split(',').Any(part => stop.Name.Contains(part, StringComparison.OrdinalIgnoreCase))),
            results.Count);
        Assert.All(results, result => Assert.True(result.Reached, $"{result.Stop.Name} was not reached"));
        string[] findings = results.SelectMany(result => OwnFindings(result).Select(finding => $"{result.Stop.Name}: {finding}")).ToArray();
        Assert.True(findings.Length == 0, string.Join('\n', findings));
    }

    // A question is a dialog over a screen laid out elsewhere: only the dialog's own findings count here.
    private static IEnumerable<LayoutFinding> OwnFindings(TourStopResult result) =>
        result.Stop.Name.EndsWith("-question", StringComparison.Ordinal)
            ? result.Findings.Where(finding => finding.Path.Split('/').Contains(DIALOG))
            : result.Findings;
}
