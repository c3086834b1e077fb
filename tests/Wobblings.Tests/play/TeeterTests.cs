/*
 * Checks the timing of the scale's board by playing one small puzzle with three weights. Place
 * seats a weight and returns the time, and StepTo then runs the host to moments shortly before and
 * after each movement should end. The three placements build on each other, so their order
 * matters.
 */
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class TeeterTests
{
    [Fact]
    public void The_board_tilts_in_four_tenths_swings_across_in_eight_and_levels_out_in_three_seconds_and_a_fifth()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1], [1], [2f, 3f, 1f]));
        Node board = ((TeeterScale)screen.Scale).board!;
        float max = GameViewScene.MAX_ANGLE;

        float started = Place(screen, screen.Left[0], 2f);
        Assert.Equal(-1, screen.Scale.scaleState);
        StepTo(screen, started + 0.3f);
        Assert.InRange(board.LocalRotation, 0.5f, max - 0.01f);
        StepTo(screen, started + 0.42f);
        Assert.Equal(max, board.LocalRotation, 3);

        // 3 on the right outweighs 2 on the left, so the state flips from -1 to 1 and the board
        // must cross from max to -max.
        started = Place(screen, screen.Right[0], 3f);
        Assert.Equal(1, screen.Scale.scaleState);
        StepTo(screen, started + 0.6f);
        Assert.InRange(board.LocalRotation, -max + 0.01f, max);
        StepTo(screen, started + 0.82f);
        Assert.Equal(-max, board.LocalRotation, 3);

        // 2 + 1 against 3 balances, which gives state 0.
        started = Place(screen, screen.Left[0], 1f);
        Assert.Equal(0, screen.Scale.scaleState);
        StepTo(screen, started + 3.0f);
        Assert.NotEqual(0f, board.LocalRotation);
        StepTo(screen, started + 3.22f);
        Assert.Equal(0f, board.LocalRotation, 3);
    }

    private static float Place(PlayScreen screen, WeightPlaceHolder seat, float value)
    {
        Node character = screen.CharacterWeighing(value);
        character.Position = new System.Numerics.Vector3(screen.OverSlot(seat, seat.GetNumWeights()), 0f);
        seat.PlaceObject(character);
        return screen.Now;
    }

    /// <summary>
    /// Runs whole steps, so the clock may end up to one step late; the checks made before an end
    /// leave at least 0.1 s for that.
    /// </summary>
    private static void StepTo(PlayScreen screen, float time)
    {
        while (screen.Now < time)
        {
            screen.Host.Step();
        }
    }
}
