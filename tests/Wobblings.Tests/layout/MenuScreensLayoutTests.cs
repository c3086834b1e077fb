using Wobblings.Core.Localisation;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The intro, the player screens and the menus (categories, levels, settings, languages, help list, about) fit every
/// window from tall to ultra-wide in the longest languages and with every text doubled: the tour's layout audit finds
/// nothing on their stops.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuScreensLayoutTests
{
    private static readonly string[] Stops =
    [
        "FirstStart", "CreatePlayerStep1-", "CreatePlayerStep2", "PlayersList", "CategoriesMenu-", "LevelsMenu-",
        "Settings", "Languages", "Help", "About",
    ];


    [Theory]
    [MemberData(nameof(HeadlessTours.WindowsAndLanguages), MemberType = typeof(HeadlessTours))]
    public void The_menu_screens_show_their_states_with_nothing_cut_outside_or_covered(int width, int height, string language, PseudoLanguage test)
    {
        List<TourStopResult> results = HeadlessTours.Of(width, height, language, test);

        List<TourStopResult> mine = results.Where(result => IsMenuStop(result.Stop.Name)).ToList();
        Assert.Equal(Stops.Length, Stops.Count(stop => mine.Any(result => result.Stop.Name.StartsWith(stop, StringComparison.Ordinal))));
        Assert.All(mine, result =>
        {
            Assert.True(result.Reached, $"{result.Stop.Name} was not reached");
            Assert.True(result.Findings.Count == 0, $"{result.Stop.Name}:\n" + string.Join("\n", result.Findings));
        });
    }

    // The help list's message is the dialog's own layout; only the list under it counts here.
    private static bool IsMenuStop(string name) => name != "Help-message" && Stops.Any(stop => name.StartsWith(stop, StringComparison.Ordinal));
}
