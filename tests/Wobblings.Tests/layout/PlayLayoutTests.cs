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

    [Theory]
    [MemberData(nameof(HeadlessTours.WindowsAndLanguages), MemberType = typeof(HeadlessTours))]
    public void The_game_screen_its_messages_and_questions_fit_the_window(int width, int height, string language, PseudoLanguage test)
    {
        List<TourStopResult> results = HeadlessTours.Of(width, height, language, test).Where(result => IsPlayStop(result.Stop)).ToList();

        Assert.Equal(TourStops.All.Count(IsPlayStop), results.Count);
        Assert.All(results, result => Assert.True(result.Reached, $"{result.Stop.Name} was not reached"));
        string[] findings = results.SelectMany(result => OwnFindings(result).Select(finding => $"{result.Stop.Name}: {finding}")).ToArray();
        Assert.True(findings.Length == 0, string.Join('\n', findings));
    }

    // The other languages' tutorials and world cards, once at 4:3: no sum split across lines, nothing cut or overflowing.
    [Theory]
    [InlineData("Danish")]
    [InlineData("Spanish")]
    [InlineData("Dutch")]
    [InlineData("Norwegian")]
    [InlineData("Swedish")]
    public void Every_tutorial_and_world_card_fits_at_four_to_three(string language)
    {
        const string stops = "InfoMessage,CategoriesMenu";
        List<TourStopResult> results = TourRunner.Run(new TourOptions { Width = 1024, Height = 768, Headless = true, Language = language, Only = stops });

        Assert.Equal(TourStops.All.Count(new TourOptions { Only = stops }.Keeps), results.Count);
        Assert.All(results, result => Assert.True(result.Reached, $"{result.Stop.Name} was not reached"));
        string[] findings = results.SelectMany(result => result.Findings.Select(finding => $"{result.Stop.Name}: {finding}")).ToArray();
        Assert.True(findings.Length == 0, string.Join('\n', findings));
    }

    private static bool IsPlayStop(TourStop stop) => new TourOptions { Only = STOPS }.Keeps(stop);

    // A question is a dialog over a screen laid out elsewhere: only the dialog's own findings count here.
    private static IEnumerable<LayoutFinding> OwnFindings(TourStopResult result) =>
        result.Stop.Name.EndsWith("-question", StringComparison.Ordinal)
            ? result.Findings.Where(finding => finding.Path.Split('/').Contains(DIALOG))
            : result.Findings;
}
