/*
 * Plays whole levels on the game screen with the animated figures. A solver supplies the
 * placement, each figure is dragged to its seat, and the test then waits for the solved state and
 * the celebration. Finally it taps each ghost to reveal it.
 */
using Wobblings.Core.Numbers;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

/// <summary>The game screen played with the animated figures: lifted by a finger, stacked on the seats, celebrating.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FiguresInPlayTests
{
    /// <summary>
    /// The last argument names the kinds a level must contain, so a changed level cannot quietly
    /// stop covering them; an empty text demands nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0, 5, "bird")]
    [InlineData(0, 9, "ghost")]
    [InlineData(3, 3, "egg bird")]
    public void A_puzzle_solved_by_drags_ends_with_every_character_celebrating(int category, int level, string kinds)
    {
        // Seeded before the screen is built, with a different number for each level, so a run can
        // be repeated.
        Rnd.Seed(category * 100 + level);
        using var screen = new PlayScreen(category, level);
        LevelScreenView board = screen.Level;
        List<float> placement = SolverPlacement.Find(board.Puzzle!);
        List<Node> row = board.Characters.ToList();
        Assert.All(row, figure => Assert.NotNull(figure.GetComponent<WeightObject>()));
        string shown = string.Join(", ", row.Select(f => f.GetComponent<WeightObject>()!.GetWeight()));
        Assert.True(!kinds.Contains("ghost") || row.Any(f => f.GetComponent<Ghost>()!.IsGhost()), shown);
        Assert.True(!kinds.Contains("bird") || row.Any(f => f.GetComponent<Character>()!.IsBird()), shown);
        Assert.True(!kinds.Contains("egg") || row.Any(f => f.GetComponent<Character>()!.IsEgg()), shown);
        // The sign of a placement picks the side: 2 is the left seat at distance 2, -3 the right
        // seat at distance 3.
        for (int i = 0; i < row.Count; i++)
        {
            WeightPlaceHolder seat = placement[i] > 0
                ? screen.Left.First(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == placement[i])
                : screen.Right.First(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == -placement[i]);
            screen.Drop(row[i], seat);
            Assert.Same(seat, row[i].GetComponent<PlaceableObject>()!.currentPlaceHolder);
        }
        screen.StepUntil(() => board.Solved);
        // Robots have no CharacterAnimation and eggs no active eyes, so both count as ready;
        // otherwise the wait would never end.
        screen.StepUntil(() => row.Select(f => f.GetComponent<CharacterAnimation>())
            .All(a => a == null || !a.eyesAnimator.Node.Active || a.eyesAnimator.CurrentState == "EyesHappy"));

        Assert.All(row.Select(f => f.GetComponent<CharacterAnimation>()).OfType<CharacterAnimation>(),
            a => Assert.Equal(CharacterState.Success, a.characterState));
        foreach (Ghost ghost in row.Select(f => f.GetComponent<Ghost>()).OfType<Ghost>().Where(g => g.IsGhost()))
        {
            Assert.True(ghost.revealAllowed);
            screen.Backend.Input.Press(0, screen.ScreenOf(new(ghost.Node.Position.X, ghost.Node.Position.Y)));
            screen.Backend.Input.Release(0);
            screen.Host.Step(3);
            Assert.True(ghost.revealedGhost.Active);
        }
    }
}
