/*
 * Checks two thresholds of a stacking seat with scripted fingers: how long a held character must
 * hover before the stack opens a gap, and how far a stacked one must be pulled before it leaves.
 * Both tests play a puzzle with one seat on each arm and step the host after each input change,
 * since input takes effect only when a frame runs.
 */
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class StackRulesTests
{
    [Fact]
    public void A_hover_opens_the_gap_only_after_more_than_two_tenths_and_closes_it_at_once()
    {
        using var screen = new PlayScreen();
        // The two ones build the stack, and the single 2 can then be found by its weight as the
        // hovering character.
        screen.Play(new Puzzle(0, [1], [1], [1f, 1f, 2f]));
        var stack = (FlexibleVerticalWeightPlaceHolder)screen.Left[0];
        Node hovering = screen.CharacterWeighing(2f);
        // The list is copied first, so the drops cannot disturb the enumeration.
        foreach (Node one in screen.Level.Characters.Where(w => w != hovering).ToList())
        {
            screen.Drop(one, stack);
        }
        Node bottom = stack.weights!.OrderBy(w => w.LocalPosition.Y).First();
        float bottomY = bottom.LocalPosition.Y;
        Vector3 from = hovering.Position;
        screen.Backend.Input.Press(0, screen.ScreenOf(new Vector2(from.X, from.Y)));
        screen.Host.Step();
        screen.Backend.Input.Move(0, screen.ScreenOf(screen.OverSlot(stack, 0)));
        screen.Host.Step();
        float hoverStarted = screen.Now;
        screen.StepUntil(() => stack.gapExists);
        Assert.True(screen.Now - hoverStarted > FlexibleVerticalWeightPlaceHolder.REQUIRED_OVERLAP_TIME);
        // The margin of 0.05 s is three frames at 60 per second, enough for the frame in which the
        // time runs over.
        Assert.True(screen.Now - hoverStarted < FlexibleVerticalWeightPlaceHolder.REQUIRED_OVERLAP_TIME + 0.05f);
        // The finger is over slot 0, so the gap opens below the bottom character and lifts it by
        // one weight's height.
        Assert.Equal(bottomY + stack.weightHeight, bottom.LocalPosition.Y, 3);
        // The hover of a frame is judged where the finger was at its start, so the gap closes one frame later.
        screen.Backend.Input.Move(0, screen.ScreenOf(new Vector2(from.X, from.Y)));
        screen.Host.Step(2);
        Assert.False(stack.gapExists);
        Assert.Equal(bottomY, bottom.LocalPosition.Y, 3);
        screen.Backend.Input.Release(0);
        screen.Host.Step();
    }

    /// <summary>
    /// The first drop is one move. Pulled by 0.7, the character stays counted on the stack and the
    /// total remains 1; pulled by 0.9, it leaves, and putting it back makes 2.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1, 1)]
    [InlineData(0.9f, 0, 2)]
    public void A_character_leaves_its_stack_only_when_pulled_more_than_eight_tenths(float pull, int stayingWhileHeld, int moves)
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1], [1], [3f, 3f]));
        var stack = (FlexibleVerticalWeightPlaceHolder)screen.Left[0];
        Node character = screen.Character(0);
        screen.Drop(character, stack);
        Vector3 at = character.Position;
        Vector2 start = new(at.X, at.Y);
        screen.Backend.Input.Press(0, screen.ScreenOf(start));
        screen.Host.Step();
        screen.Backend.Input.Move(0, screen.ScreenOf(start + new Vector2(pull, 0f)));
        screen.Host.Step(2);
        Assert.Equal(stayingWhileHeld, stack.GetNumWeights());
        // The finger returns before the release, so in both cases the character ends on the seat
        // and only the move count tells them apart.
        screen.Backend.Input.Move(0, screen.ScreenOf(start));
        screen.Host.Step();
        screen.Backend.Input.Release(0);
        screen.Host.Step(2);
        Assert.Equal(1, stack.GetNumWeights());
        Assert.Equal(moves, screen.Level.Moves);
    }
}
