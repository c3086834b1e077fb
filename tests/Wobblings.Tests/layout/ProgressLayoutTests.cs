/*
 * Asks HeadlessTours for the audit results of one window size and language, keeps the result and
 * reward stops, and requires each to have reached its state without findings. The failure text
 * joins the findings of a stop, so one run shows them together.
 */
using Wobblings.Core.Localisation;
using Wobblings.Engine.UI;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Layout;

/// <summary>The result and reward screens fit every window shape in the longest languages: the tour's audit finds nothing on them.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ProgressLayoutTests
{
    /// <summary>
    /// Kept in tour order, because the filtered results are compared with it as a sequence.
    /// </summary>
    private static readonly string[] Stops = ["Result-5-stars", "Result-9-stars-sticker", "Badges-page1", "Badges-page5", "BalancedCharacters", "GameCompleted"];


    [Theory]
    [MemberData(nameof(HeadlessTours.WindowsAndLanguages), MemberType = typeof(HeadlessTours))]
    public void The_reward_screens_show_their_states_with_nothing_cut_or_outside(int width, int height, string language, PseudoLanguage test)
    {
        List<TourStopResult> results = HeadlessTours.Of(width, height, language, test);

        List<TourStopResult> ours = results.Where(result => Stops.Contains(result.Stop.Name)).ToList();
        // Comes before Assert.All, which passes on an empty list and would hide missing stops.
        Assert.Equal(Stops, ours.Select(result => result.Stop.Name));
        Assert.All(ours, result =>
        {
            Assert.True(result.Reached, $"{result.Stop.Name} did not reach its state");
            Assert.True(result.Findings.Count == 0,
                $"{result.Stop.Name} at {width}×{height} in {language} {test}:\n" + string.Join("\n", result.Findings.Select(finding => finding.ToString())));
        });
    }
}
