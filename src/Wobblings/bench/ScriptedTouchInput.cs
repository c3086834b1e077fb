/*
 * Adds a finger set from outside to the touches of the input it wraps. While Finger is null,
 * Touches and PointerPosition are the wrapped input's own. Once it is set, Touches lists the real
 * touches first and the scripted one last, and PointerPosition follows the finger; keys, wheel,
 * gamepad and clipboard still pass straight through.
 */
using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Bench;

/// <summary>The wrapped input with one more finger, set from outside; the real fingers keep their ids.</summary>
internal sealed class ScriptedTouchInput(IInputSource inner) : IInputSource
{
    // Far above any mouse button or touch id raylib reports.
    private const int FingerId = 1000;

    private readonly List<RawTouch> _touches = [];

    public Vector2? Finger { get; set; }

    public IReadOnlyList<RawTouch> Touches
    {
        get
        {
            if (Finger == null)
            {
                return inner.Touches;
            }
            // One list is refilled at each read, which spares an allocation per frame; a list
            // handed out earlier therefore changes with the next read.
            _touches.Clear();
            for (int i = 0; i < inner.Touches.Count; i++)
            {
                _touches.Add(inner.Touches[i]);
            }
            _touches.Add(new RawTouch(FingerId, Finger.Value));
            return _touches;
        }
    }

    public Vector2 PointerPosition => Finger ?? inner.PointerPosition;
    public float WheelDelta => inner.WheelDelta;
    public IReadOnlyList<int> TypedCharacters => inner.TypedCharacters;

    public string Clipboard
    {
        get => inner.Clipboard;
        set => inner.Clipboard = value;
    }

    public bool IsKeyDown(Key key) => inner.IsKeyDown(key);

    public bool IsKeyPressed(Key key) => inner.IsKeyPressed(key);

    public bool IsKeyRepeated(Key key) => inner.IsKeyRepeated(key);

    public bool IsGamepadButtonDown(GamepadButton button) => inner.IsGamepadButtonDown(button);

    public bool IsGamepadButtonPressed(GamepadButton button) => inner.IsGamepadButtonPressed(button);

    public Vector2 LeftStick => inner.LeftStick;
}
