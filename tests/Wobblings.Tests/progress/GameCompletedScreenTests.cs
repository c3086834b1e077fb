/*
 * Checks the party screen that follows the completion of all levels. The first test gives every
 * level the same stars, opens the screen and follows headline, flags, lights and shines until the
 * next button leads to the result screen. The second test draws random party weights without
 * opening a screen.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameCompletedScreenTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// All stars give one headline at the first party and another once a party was shown; with
    /// eight stars a level the levels are complete but the stars are not, so the lights stay off
    /// and ALL_STARS_SHOWN stays false.
    /// </summary>
    [Theory]
    [InlineData(9, false, "_GAME_COMPLETED", true)]
    [InlineData(9, true, "_ALL_STARS", true)]
    [InlineData(8, false, "_ALL_LEVELS", false)]
    public void The_party_names_what_was_achieved_and_marks_itself_shown(int starsPerLevel, bool shownBefore, string key, bool allStars)
    {
        PlayerPersistable player = ScreenRig.AddPlayer("Ann");
        for (int c = 0; c < DataManager.NumberOfCategories(); c++)
        {
            for (int l = 0; l < DataManager.NumberOfLevels(c); l++)
            {
                player.categories[c].levels[l] = new LevelPersistable { lastStars = starsPerLevel, bestStars = starsPerLevel };
            }
        }
        // Must be set before the screen opens, because the party sets this flag itself and its
        // headline depends on the earlier value.
        player.SetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN, shownBefore);

        _rig.Open(SceneNames.GAME_COMPLETED);
        GameCompletedController party = _rig.Controller<GameCompletedController>();
        _rig.Run(1f);

        Assert.Equal(Localizer.localize(key), party.completedText.Text);
        Assert.True(player.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN));
        Assert.Equal(allStars, player.GetBoolProperty(GameCompletedController.ALL_STARS_SHOWN));
        Assert.Equal(allStars, party.lightEffects.All(light => light.Node.Active));
        Assert.Equal($": {player.TotalEarnedStars()}/{DataManager.TotalStars()}", party.starsText.Text);
        Assert.All(party.characters, character => Assert.NotNull(character.GetShownNumber()));
        // Each shine stays lit 0.4 s and a new one lights every 0.2 s: never dark, never more than three at once.
        for (int frame = 0; frame < 60; frame++)
        {
            _rig.Run(1f / 60f);
            Assert.InRange(party.shineFX.Count(shine => shine.Node.Active), 1, 3);
        }

        party.NextPushed();
        _rig.Run(0.1f);
        Assert.Equal(SceneNames.RESULT, _rig.Scene);
    }

    [Fact]
    public void Party_numbers_are_whole_numbers_birds_or_fractions_between_minus_one_and_one()
    {
        // The fixed seed makes the 400 draws the same on each run.
        var random = new Random(3);
        for (int i = 0; i < 400; i++)
        {
            float value = GameCompletedController.RandomPartyWeight(random).GetFloat();
            Assert.NotEqual(0f, value);
            // A weight passes as a proper fraction or as a whole number up to 100 either way: 0.5
            // and -40 are fine, 2.5 is not. Zero is ruled out above.
            Assert.True(MathF.Abs(value) < 1f || (Core.Numbers.MHUtil.IsInteger(value) && MathF.Abs(value) <= 100f), $"{value}");
        }
    }
}
