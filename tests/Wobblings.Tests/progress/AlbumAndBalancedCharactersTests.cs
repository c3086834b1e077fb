/*
 * Opens the sticker album and the list of balanced characters through ScreenRig, for a player
 * whose progress is set directly beforehand. Both tests compare what the screen shows with that
 * progress: which entries are in colour, which are dark, and the counts.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class AlbumAndBalancedCharactersTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose()
    {
        // The album page is static and would otherwise carry over into the next test.
        BadgesController.category = 0;
        _rig.Dispose();
    }

    [Fact]
    public void Stickers_of_nine_star_levels_are_in_colour_the_others_silhouettes_and_pages_turn_to_the_ends()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        player.categories[0].levels[0] = new LevelPersistable { bestStars = 9 };
        // Eight stars is the near miss: this sticker must stay a silhouette.
        player.categories[0].levels[1] = new LevelPersistable { bestStars = 8 };
        player.categories[0].levels[2] = new LevelPersistable { bestStars = 9 };
        // A page left over from an earlier visit; opening the album must go back to page 0.
        BadgesController.category = 7;

        _rig.Open(SceneNames.BADGES);
        BadgesController album = _rig.Controller<BadgesController>();

        Assert.Equal(0, BadgesController.category);
        Assert.Equal(2, album.EarnedOnPage);
        // False means in colour: only indexes 0 and 2 hold nine stars, which gives the two earned
        // stickers above.
        Assert.Equal(new[] { false, true, false, true, true, true, true, true, true, true }, album.badgesByCategory[0].Select(s => s.Silhouette));
        Assert.False(album.previousButton.Node.Active);
        Assert.True(album.nextButton.Node.Active);
        for (int i = 0; i < 10; i++)
        {
            album.NextPushed();
        }
        // Pushes left over after the last page must not move the number past it.
        Assert.Equal(album.pages.Count - 1, BadgesController.category);
        Assert.True(album.pages[^1].Active);
        Assert.False(album.pages[0].Active);
        Assert.False(album.nextButton.Node.Active);
        Assert.Equal(0, album.EarnedOnPage);
    }

    [Fact]
    public void Balanced_characters_show_their_counts_and_the_others_as_shadows()
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        // Four balancings of two different numbers: the title counts the numbers, so 2 of 100,
        // while each entry counts its own balancings, 3 and 1.
        foreach (int n in new[] { 2, 2, 2, 7 })
        {
            player.AddBalancedCharacter(n);
        }

        _rig.Open(SceneNames.BALANCED_CHARACTERS);
        BalancedCharactersController list = _rig.Controller<BalancedCharactersController>();

        Assert.EndsWith(" - 2/100", list.title.Text);
        Assert.Equal(100, list.entries.Count);
        Assert.Equal("3", list.entries[1].numBalanced.Text);
        Assert.Equal("1", list.entries[6].numBalanced.Text);
        // Number n sits at index n - 1, so indexes 1 and 6 give back 2 and 7.
        Assert.Equal(new[] { 2, 7 }, list.entries.Where(e => !e.IsShadow).Select(e => list.entries.IndexOf(e) + 1));
        Assert.All(list.entries.Where(e => e.IsShadow), e => Assert.False(e.numBalanced.Node.Active));
    }
}
