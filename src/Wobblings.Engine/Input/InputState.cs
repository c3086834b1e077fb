using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.Input;

/// <summary>
/// This frame's input. Touches carry phases worked out from one frame to the next: a finger that lifted
/// is reported once more as <see cref="TouchPhase.Ended"/> at its last position. The mouse is finger 0.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _previous = new();
    private IInputSource? _source;
    private bool _backTaken;

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The touch of a finger this frame, if it is down or just lifted.</summary>
    public Touch? FindTouch(int fingerId)
    {
        foreach (Touch touch in _touches)
        {
            if (touch.FingerId == fingerId)
            {
                return touch;
            }
        }
        return null;
    }

    /// <summary>The back key went down this frame (Escape, or the gamepad's east button B) and nothing has taken it yet.</summary>
    public bool BackPressed => !_backTaken && (IsKeyPressed(Key.Escape) || IsGamepadButtonPressed(GamepadButton.East));

    /// <summary>
    /// Takes this frame's back press, so components that look later in the frame do not see it: an open dialog
    /// answers Escape itself and the screen under it must not go back too.
    /// </summary>
    public void TakeBackPress() => _backTaken = true;

    /// <summary>The gamepad's Start button went down this frame.</summary>
    public bool MenuPressed => IsGamepadButtonPressed(GamepadButton.Start);

    public bool IsGamepadButtonDown(GamepadButton button) => _source?.IsGamepadButtonDown(button) ?? false;

    /// <summary>The button went down this frame on any connected gamepad.</summary>
    public bool IsGamepadButtonPressed(GamepadButton button) => _source?.IsGamepadButtonPressed(button) ?? false;

    /// <summary>The left stick, y down; zero at rest or without a gamepad.</summary>
    public Vector2 LeftStick => _source?.LeftStick ?? Vector2.Zero;

    public Vector2 PointerPosition => _source?.PointerPosition ?? Vector2.Zero;

    public float WheelDelta => _source?.WheelDelta ?? 0f;

    public IReadOnlyList<int> TypedCharacters => _source?.TypedCharacters ?? [];

    public bool IsKeyDown(Key key) => _source?.IsKeyDown(key) ?? false;

    /// <summary>The key went down this frame.</summary>
    public bool IsKeyPressed(Key key) => _source?.IsKeyPressed(key) ?? false;

    /// <summary>The key went down or repeats this frame, as text editing wants.</summary>
    public bool IsKeyPressedOrRepeated(Key key) => _source != null && (_source.IsKeyPressed(key) || _source.IsKeyRepeated(key));

    public string Clipboard
    {
        get => _source?.Clipboard ?? "";
        set
        {
            if (_source != null)
            {
                _source.Clipboard = value;
            }
        }
    }

    internal void Update(IInputSource source)
    {
        _source = source;
        _backTaken = false;
        _touches.Clear();
        var seen = new HashSet<int>();
        foreach (RawTouch raw in source.Touches)
        {
            if (!seen.Add(raw.FingerId))
            {
                continue;
            }
            if (_previous.TryGetValue(raw.FingerId, out Vector2 before))
            {
                Vector2 delta = raw.Position - before;
                _touches.Add(new Touch(raw.FingerId, raw.Position, delta,
                    delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                _touches.Add(new Touch(raw.FingerId, raw.Position, Vector2.Zero, TouchPhase.Began));
            }
        }
        foreach ((int fingerId, Vector2 last) in _previous)
        {
            if (!seen.Contains(fingerId))
            {
                _touches.Add(new Touch(fingerId, last, Vector2.Zero, TouchPhase.Ended));
            }
        }
        _previous.Clear();
        foreach (RawTouch raw in source.Touches)
        {
            _previous[raw.FingerId] = raw.Position;
        }
    }
}
