/*
 * Checks how scripted input becomes the touches and keys of a frame. Steps are queued on the
 * headless input and taken up by game.Step, so every expectation depends on how many frames have
 * passed since.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Input;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Scripted_steps_apply_in_order_one_change_per_finger_a_frame()
    {
        var game = new TestGame();
        var input = game.Backend.Input;
        var seen = new List<string>();
        // Steps one frame and notes its touches as finger:phase@x; a frame without touches gives
        // an empty string.
        void Look()
        {
            game.Step();
            seen.Add(string.Join(" ", game.Host.Input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X}")));
        }

        input.Press(0, new Vector2(10, 10));
        input.Press(3, new Vector2(50, 50));
        // Finger 0 already changed in frame one, so this waits for frame two. Its release then
        // waits for frame three and holds back the release of finger 3 queued behind it, which is
        // why finger 3 is stationary in between.
        input.Move(0, new Vector2(20, 10));
        input.Release(0);
        input.Release(3);
        Look();
        Look();
        Look();
        Look();
        Look();
        Assert.Equal(["0:Began@10 3:Began@50", "0:Moved@20 3:Stationary@50", "0:Ended@20 3:Ended@50", "", ""], seen);
    }

    [Fact]
    public void Stationary_finger_reports_no_movement_and_a_delta_when_moved()
    {
        var game = new TestGame();
        game.Backend.Input.Press(1, new Vector2(5, 5));
        // The first frame reports Began, the second Stationary.
        game.Step(2);
        Assert.Equal(TouchPhase.Stationary, game.Host.Input.FindTouch(1)!.Value.Phase);
        game.Backend.Input.Move(1, new Vector2(8, 9));
        game.Step();
        // (8, 9) - (5, 5).
        Assert.Equal(new Vector2(3, 4), game.Host.Input.FindTouch(1)!.Value.DeltaPosition);
    }

    [Fact]
    public void Escape_is_the_back_key_for_the_frame_it_goes_down_not_while_it_repeats()
    {
        var game = new TestGame();
        game.Backend.Input.PressKey(Key.Escape);
        game.Step();
        Assert.True(game.Host.Input.BackPressed);
        game.Backend.Input.HoldKey(Key.Escape);
        game.Backend.Input.RepeatKey(Key.Escape);
        game.Step();
        Assert.False(game.Host.Input.BackPressed);
        Assert.True(game.Host.Input.IsKeyPressedOrRepeated(Key.Escape));
        Assert.True(game.Host.Input.IsKeyDown(Key.Escape));
    }
}
