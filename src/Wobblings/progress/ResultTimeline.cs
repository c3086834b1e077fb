using Wobblings.Core.Content;

namespace Wobblings.Progress;

/// <summary>
/// When the result screen's parts start, in seconds after it opens, for a first presentation of a result:
/// the stars one by one, then on all stars the confetti with the fanfare, the sticker message the first time
/// and the theme music; otherwise the music, or the game-completed screen when this finish completed the game.
/// The next button starts bouncing once nothing else is to come. Null means the part does not start.
/// </summary>
public sealed record ResultTimeline(
    IReadOnlyList<float> StarTimes,
    float AnimationEnd,
    float? StickerMessageAt,
    float? ConfettiAt,
    float? MusicAt,
    float? BounceAt,
    float? GameCompletedAt)
{
    public const float FIRST_DELAY = 0.2f;
    public const float STEP = 0.2f;

    /// <param name="numStars">Stars of this finish.</param>
    /// <param name="badgeShown">The level's sticker has been presented before.</param>
    /// <param name="gameCompletedShown">The player has seen the game-completed screen.</param>
    /// <param name="allLevelsCompleted">The player has now completed every level of the game.</param>
    public static ResultTimeline Plan(int numStars, bool badgeShown, bool gameCompletedShown, bool allLevelsCompleted)
    {
        var starTimes = Enumerable.Range(0, numStars).Select(k => FIRST_DELAY + k * STEP).ToList();
        float end = STEP * numStars + FIRST_DELAY;
        float after = end + 0.2f;
        if (numStars == GameRules.ALL_STARS)
        {
            return new ResultTimeline(starTimes, end,
                StickerMessageAt: badgeShown ? null : after,
                ConfettiAt: after,
                MusicAt: after + 2f,
                BounceAt: badgeShown ? end + 5f : null,
                GameCompletedAt: null);
        }
        if (!gameCompletedShown && allLevelsCompleted)
        {
            return new ResultTimeline(starTimes, end, null, null, null, null, GameCompletedAt: after);
        }
        return new ResultTimeline(starTimes, end, null, null, MusicAt: after, BounceAt: end + 2f, GameCompletedAt: null);
    }

    /// <summary>
    /// After the sticker message is closed: the game-completed screen opens when every level is completed and the
    /// player has not seen it yet, or has just collected every star without having seen the all-stars party.
    /// </summary>
    public static bool GameCompletedAfterSticker(int completedLevels, int totalLevels, bool gameCompletedShown,
        bool allStarsShown, int earnedStars, int totalStars) =>
        completedLevels == totalLevels && (!gameCompletedShown || (!allStarsShown && earnedStars == totalStars));
}
