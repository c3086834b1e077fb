using Wobblings.Core.Localisation;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The grown-ups' check and screen (its charts and lists with a week of play, and its settings scrolled into view)
/// fit every window from tall to ultra-wide in the longest languages: the tour's layout audit finds nothing there.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GrownUpsLayoutTests
{
    private static readonly string[] Stops = ["GrownUpsCheck", "GrownUps", "GrownUps-settings"];

    [Theory]
    [MemberData(nameof(HeadlessTours.WindowsAndLanguages), MemberType = typeof(HeadlessTours))]
    public void The_grown_ups_screens_show_their_figures_with_nothing_cut_outside_or_covered(int width, int height, string language, PseudoLanguage test)
    {
        List<TourStopResult> mine = HeadlessTours.Of(width, height, language, test).Where(result => Stops.Contains(result.Stop.Name)).ToList();
        Assert.Equal(Stops, mine.Select(result => result.Stop.Name));
        Assert.All(mine, result =>
        {
            Assert.True(result.Reached, $"{result.Stop.Name} was not reached");
            Assert.True(result.Findings.Count == 0, $"{result.Stop.Name}:\n" + string.Join("\n", result.Findings));
        });
    }
}
