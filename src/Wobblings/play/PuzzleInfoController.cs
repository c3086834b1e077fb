/*
 * Fills the panel's labels and animates its stars; it keeps no count itself, so callers pass in
 * each number. Awake writes the texts that hold for the whole level. ScaleLevelManager then calls
 * UpdateForCurrentPuzzle for each puzzle it sets up, which also shrinks the stars to nothing, and
 * UpdateForCurrentMove after each move. PresentStars relies on that shrinking, since it pops stars
 * up from the scale they have.
 */
using System.Collections;
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;

namespace Wobblings.Play;

/// <summary>The information panel: level and puzzle number, the move counter, the three move goals and the stars won.</summary>
public sealed class PuzzleInfoController : Component
{
    public const float STAR_POP_SCALE = 1.3f;

    public Label? levelLabel;
    public Label? puzzleLabel;
    public Label? movesLabel;
    public Label? movesNumberLabel;
    public Label? goalsLabel;
    public Label? threeStarsLabel;
    public Label? twoStarsLabel;
    public Label? oneStarLabel;
    /// <summary>
    /// Array order is the order in which the stars pop.
    /// </summary>
    public Node[] stars = [];

    protected override void Awake()
    {
        // Levels are numbered on across categories, ten to each: category 2 with level index 3
        // gives 2 * 10 + 3 + 1 = 24.
        int levelNumber = GameManager.currentCategory * 10 + GameManager.currentLevelNumber + 1;
        SetText(levelLabel, string.Format(CultureInfo.InvariantCulture, Localizer.localize("_LEVEL_N"), levelNumber));
        SetText(movesLabel, Localizer.localize("_MOVES"));
        SetText(goalsLabel, Localizer.localize("_GOALS"));
    }

    public void UpdateForCurrentPuzzle(int number, Puzzle puzzle)
    {
        SetText(puzzleLabel, number + "/" + GameRules.PUZZLES_PER_LEVEL);
        int goal = puzzle.numMovesGoal;
        int twoStarGoal = GameRules.TwoStarGoal(goal);
        SetText(threeStarsLabel, ": " + goal);
        SetText(twoStarsLabel, ": " + twoStarGoal);
        // One star starts a move past the two-star limit: a limit of 5 shows "6+".
        SetText(oneStarLabel, ": " + (twoStarGoal + 1) + "+");
        SetText(movesNumberLabel, "0");
        foreach (Node star in stars)
        {
            // A pop still running would scale the star up again after the reset.
            star.KillTweens();
            star.LocalScale = System.Numerics.Vector2.Zero;
        }
    }

    public void UpdateForCurrentMove(int number) => SetText(movesNumberLabel, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Pops the first <paramref name="num"/> stars one after the other; <paramref name="start"/> is not used.</summary>
    public IEnumerator PresentStars(int start, int num, float delay, float timeInterval)
    {
        yield return Wait.Seconds(delay);
        for (int i = 0; i < num && i < stars.Length; i++)
        {
            Node star = stars[i];
            star.ScaleTo(STAR_POP_SCALE, 0.4f, Ease.OutQuad).OnComplete(() => star.ScaleTo(1f, 0.2f, Ease.InQuad));
            // Also waits after the last star: delay 1 and interval 0.5 with two stars start pops
            // at 1 and 1.5 s and end the routine at 2 s.
            yield return Wait.Seconds(timeInterval);
        }
    }

    /// <summary>Grows the object to <see cref="ScaleLevelManager.bounceScale"/> and back, 0.2 s each way.</summary>
    public static void BounceBack(Node obj) =>
        obj.ScaleTo(ScaleLevelManager.bounceScale, 0.2f).OnComplete(() => obj.ScaleTo(1f, 0.2f));

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
