/*
 * Turns one frame's key and gamepad state into a list of focus commands. Read empties the list,
 * adds the keyboard's commands, and ReadPad then adds at most one direction from the pad. Key
 * repeats come from the input state, but pad repeats are timed here from the held direction and a
 * deadline kept between calls, so one instance has to be read frame after frame with the same
 * running clock.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Input;

namespace Wobblings.Engine.UI.Focus;

/// <summary>
/// This frame's navigation commands from the keyboard (arrows, Tab and Shift+Tab, Enter and Space) and the gamepad
/// (D-pad and left stick, south button). The arrows repeat as the system repeats keys; a held D-pad or stick repeats
/// after <see cref="REPEAT_DELAY"/> every <see cref="REPEAT_INTERVAL"/>.
/// </summary>
public sealed class NavigationInput
{
    public const float REPEAT_DELAY = 0.4f;
    public const float REPEAT_INTERVAL = 0.15f;
    public const float STICK_THRESHOLD = 0.5f;

    /// <summary>
    /// Reused by each Read, which hands out this very list, so a caller must finish with the
    /// commands before the next call.
    /// </summary>
    private readonly List<NavigationCommand> _commands = new();
    private NavigationCommand? _padHeld;
    /// <summary>
    /// On the clock passed as now; it only counts while _padHeld is not null.
    /// </summary>
    private float _padNextRepeat;

    public IReadOnlyList<NavigationCommand> Read(InputState input, float now)
    {
        _commands.Clear();
        bool shift = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        if (input.IsKeyPressedOrRepeated(Key.Tab))
        {
            _commands.Add(shift ? NavigationCommand.Previous : NavigationCommand.Next);
        }
        AddKey(input, Key.Up, NavigationCommand.Up);
        AddKey(input, Key.Down, NavigationCommand.Down);
        AddKey(input, Key.Left, NavigationCommand.Left);
        AddKey(input, Key.Right, NavigationCommand.Right);
        // One Activate however many of the three go down together, and none while they are held,
        // since this test ignores key repeats.
        if (input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Space) || input.IsGamepadButtonPressed(GamepadButton.South))
        {
            _commands.Add(NavigationCommand.Activate);
        }
        ReadPad(input, now);
        return _commands;
    }

    private void AddKey(InputState input, Key key, NavigationCommand command)
    {
        if (input.IsKeyPressedOrRepeated(key))
        {
            _commands.Add(command);
        }
    }

    private void ReadPad(InputState input, float now)
    {
        NavigationCommand? held = PadDirection(input);
        if (held == null)
        {
            _padHeld = null;
            return;
        }
        // A changed direction fires at once and restarts the long delay. Pressed at 10.0, a
        // direction fires then, at 10.4 and about every 0.15 after; the deadline is set from now,
        // so a slow frame yields one command and no burst to catch up.
        bool pressedNow = held != _padHeld || PadPressedThisFrame(input, held.Value);
        if (pressedNow)
        {
            _padHeld = held;
            _padNextRepeat = now + REPEAT_DELAY;
            _commands.Add(held.Value);
        }
        else if (now >= _padNextRepeat)
        {
            _padNextRepeat = now + REPEAT_INTERVAL;
            _commands.Add(held.Value);
        }
    }

    /// <summary>
    /// The D-pad wins over the stick, and Up, Down, Left, Right is the order of preference when
    /// several buttons are down.
    /// </summary>
    private static NavigationCommand? PadDirection(InputState input)
    {
        if (input.IsGamepadButtonDown(GamepadButton.DPadUp))
        {
            return NavigationCommand.Up;
        }
        if (input.IsGamepadButtonDown(GamepadButton.DPadDown))
        {
            return NavigationCommand.Down;
        }
        if (input.IsGamepadButtonDown(GamepadButton.DPadLeft))
        {
            return NavigationCommand.Left;
        }
        if (input.IsGamepadButtonDown(GamepadButton.DPadRight))
        {
            return NavigationCommand.Right;
        }
        Vector2 stick = input.LeftStick;
        if (stick.Length() < STICK_THRESHOLD)
        {
            return null;
        }
        // The longer axis decides and a tie goes to the vertical one: (0.4, 0.4) has length 0.57,
        // passes the threshold and gives Down.
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0f ? NavigationCommand.Right : NavigationCommand.Left
            : stick.Y > 0f ? NavigationCommand.Down : NavigationCommand.Up;
    }

    // A D-pad pressed again within one frame of its release counts as a new press, not as holding on.
    private static bool PadPressedThisFrame(InputState input, NavigationCommand direction) => direction switch
    {
        NavigationCommand.Up => input.IsGamepadButtonPressed(GamepadButton.DPadUp),
        NavigationCommand.Down => input.IsGamepadButtonPressed(GamepadButton.DPadDown),
        NavigationCommand.Left => input.IsGamepadButtonPressed(GamepadButton.DPadLeft),
        NavigationCommand.Right => input.IsGamepadButtonPressed(GamepadButton.DPadRight),
        _ => false,
    };
}
