using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Input from raylib. The desktop back end reports the mouse as touch slot 0 without real finger ids, so the
/// pressed left button is finger 0 and touch points with other ids are added as their own fingers. Gamepads are
/// looked for in every frame, so one plugged in after the start works at once.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly List<RawTouch> _touches = new();
    private readonly List<int> _typed = new();
    private readonly List<int> _gamepads = new();
    private readonly HashSet<int> _pressedKeys = new();

    // GLFW knows at most four joysticks worth asking about here; a stick closer to centre than this is at rest.
    private const int MaxGamepads = 4;
    private const float StickDeadZone = 0.25f;

    public IReadOnlyList<RawTouch> Touches => _touches;
    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<int> TypedCharacters => _typed;
    public Vector2 LeftStick { get; private set; }

    public string Clipboard
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }

    public bool IsKeyDown(Key key) => Raylib_cs.Raylib.IsKeyDown((KeyboardKey)key);

    // A key pressed and let go between two frames leaves no state change, only its place in raylib's press queue.
    public bool IsKeyPressed(Key key) => _pressedKeys.Contains((int)key) || Raylib_cs.Raylib.IsKeyPressed((KeyboardKey)key);

    public bool IsKeyRepeated(Key key) => IsKeyPressedRepeat((KeyboardKey)key);

    public bool IsGamepadButtonDown(GamepadButton button)
    {
        foreach (int pad in _gamepads)
        {
            if (Raylib_cs.Raylib.IsGamepadButtonDown(pad, (Raylib_cs.GamepadButton)button))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsGamepadButtonPressed(GamepadButton button)
    {
        foreach (int pad in _gamepads)
        {
            if (Raylib_cs.Raylib.IsGamepadButtonPressed(pad, (Raylib_cs.GamepadButton)button))
            {
                return true;
            }
        }
        return false;
    }

    public void Poll()
    {
        _gamepads.Clear();
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (IsGamepadAvailable(pad))
            {
                _gamepads.Add(pad);
            }
        }
        LeftStick = Vector2.Zero;
        if (_gamepads.Count > 0)
        {
            var stick = new Vector2(GetGamepadAxisMovement(_gamepads[0], GamepadAxis.LeftX), GetGamepadAxisMovement(_gamepads[0], GamepadAxis.LeftY));
            LeftStick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;
        }
        PointerPosition = GetMousePosition();
        WheelDelta = GetMouseWheelMove();
        _touches.Clear();
        if (IsMouseButtonDown(MouseButton.Left))
        {
            _touches.Add(new RawTouch(0, PointerPosition));
        }
        int count = GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            int id = GetTouchPointId(i);
            if (id != 0)
            {
                _touches.Add(new RawTouch(id, GetTouchPosition(i)));
            }
        }
        _pressedKeys.Clear();
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            _pressedKeys.Add(key);
        }
        _typed.Clear();
        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            _typed.Add(codepoint);
        }
    }
}
