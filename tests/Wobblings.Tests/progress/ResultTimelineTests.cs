/*
 * Checks the timing rules of the result screen as plain calculations, with no scene or player.
 * Plan turns the stars and three flags into times in seconds, where null means that the event does
 * not happen. The other tests cover the choice made after the sticker message and the headline of
 * the party.
 */
using Wobblings.Progress;

namespace Wobblings.Tests.Progress;

public class ResultTimelineTests
{
    [Fact]
    public void Five_stars_light_one_by_one_then_the_music_and_the_bounce()
    {
        ResultTimeline plan = ResultTimeline.Plan(5, badgeShown: false, gameCompletedShown: false, allLevelsCompleted: false);

        // Star n lights at 0.2 * n seconds. The music follows 0.4 s after the last star, and the
        // bounce 1.8 s after the music.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1.0f }, plan.StarTimes, Close);
        Assert.Equal(1.4f, plan.MusicAt!.Value, 4);
        Assert.Equal(3.2f, plan.BounceAt!.Value, 4);
        Assert.Null(plan.StickerMessageAt);
        Assert.Null(plan.ConfettiAt);
        Assert.Null(plan.GameCompletedAt);
    }

    /// <summary>
    /// The sticker message and the bounce exclude each other: a new sticker leaves the bounce out
    /// of the plan, a known one brings it at 7.0 s.
    /// </summary>
    [Theory]
    [InlineData(false, 2.2f, null)]
    [InlineData(true, null, 7.0f)]
    public void Nine_stars_bring_confetti_and_music_and_the_sticker_only_the_first_time(bool badgeShown, float? stickerAt, float? bounceAt)
    {
        ResultTimeline plan = ResultTimeline.Plan(9, badgeShown, gameCompletedShown: false, allLevelsCompleted: true);

        Assert.Equal(1.8f, plan.StarTimes[^1], 4);
        Assert.Equal(2.0f, plan.AnimationEnd, 4);
        Assert.Equal(2.2f, plan.ConfettiAt!.Value, 4);
        Assert.Equal(4.2f, plan.MusicAt!.Value, 4);
        AssertAt(stickerAt, plan.StickerMessageAt);
        AssertAt(bounceAt, plan.BounceAt);
        // Even with all levels completed, nine stars plan no party here.
        Assert.Null(plan.GameCompletedAt);
    }

    /// <summary>
    /// The party comes 0.4 s after the last star: 4 stars give 0.8 + 0.4 = 1.2. It is left out if
    /// it was shown before or if levels remain.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, 1.2f)]
    [InlineData(8, false, true, 2.0f)]
    [InlineData(8, true, true, null)]
    [InlineData(8, false, false, null)]
    public void Completing_the_game_without_all_stars_opens_the_party_instead_of_music_and_bounce(
        int stars, bool gameCompletedShown, bool allLevelsCompleted, float? partyAt)
    {
        ResultTimeline plan = ResultTimeline.Plan(stars, badgeShown: false, gameCompletedShown, allLevelsCompleted);

        AssertAt(partyAt, plan.GameCompletedAt);
        Assert.Equal(partyAt == null, plan.MusicAt != null);
        Assert.Equal(partyAt == null, plan.BounceAt != null);
    }

    /// <summary>
    /// A first completion opens the party whatever the stars, as with 300 of 450. Later only the
    /// full set does, and only once: 449 is too few, and a set already celebrated does not count.
    /// With 49 of 50 levels nothing opens.
    /// </summary>
    [Theory]
    [InlineData(50, 50, false, false, 300, 450, true)]
    [InlineData(50, 50, true, false, 450, 450, true)]
    [InlineData(50, 50, true, false, 449, 450, false)]
    [InlineData(50, 50, true, true, 450, 450, false)]
    [InlineData(49, 50, false, false, 450, 450, false)]
    public void After_the_sticker_the_party_opens_for_the_first_completion_or_the_first_full_set_of_stars(
        int completed, int total, bool gameCompletedShown, bool allStarsShown, int earned, int totalStars, bool opens)
    {
        Assert.Equal(opens, ResultTimeline.GameCompletedAfterSticker(completed, total, gameCompletedShown, allStarsShown, earned, totalStars));
    }

    [Theory]
    [InlineData(400, 450, false, "_ALL_LEVELS")]
    [InlineData(400, 450, true, "_ALL_LEVELS")]
    [InlineData(450, 450, true, "_ALL_STARS")]
    [InlineData(450, 450, false, "_GAME_COMPLETED")]
    public void The_party_headline_follows_the_stars_and_whether_the_party_was_shown(int earned, int total, bool shown, string key)
    {
        Assert.Equal(key, GameCompletedController.CompletedTextKey(earned, total, shown));
    }

    /// <summary>
    /// The tolerance absorbs float rounding. The constant hash keeps values that count as equal
    /// from having different hashes.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, _ => 0);

    /// <summary>
    /// A null expectation demands that the event is absent, not that its time is zero.
    /// </summary>
    private static void AssertAt(float? expected, float? actual)
    {
        if (expected == null)
        {
            Assert.Null(actual);
        }
        else
        {
            Assert.Equal(expected.Value, actual!.Value, 4);
        }
    }
}
