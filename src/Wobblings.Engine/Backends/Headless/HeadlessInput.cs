using System.Numerics;
using Wobblings.Engine.Input;

namespace Wobblings.Engine.Backends.Headless;

/// <summary>
/// Scripted input. Calls are queued and taken in at the next frames in order; a finger changes at most once
/// per frame, so "press then release" becomes a tap spread over two frames. Key and gamepad button presses last one frame.
/// </summary>
public sealed class HeadlessInput : IInputSource
{
    private readonly Queue<Action> _script = new();
    private readonly Queue<int> _scriptFingers = new();
    private readonly Dictionary<int, Vector2> _down = new();
    private readonly List<RawTouch> _touches = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _pressNextFrame = new();
    private readonly HashSet<Key> _repeatedThisFrame = new();
    private readonly HashSet<Key> _repeatNextFrame = new();
    private readonly List<int> _typed = new();
    private readonly List<int> _typeNextFrame = new();
    private readonly HashSet<GamepadButton> _heldButtons = new();
    private readonly HashSet<GamepadButton> _buttonsThisFrame = new();
    private readonly HashSet<GamepadButton> _buttonsNextFrame = new();
    private float _wheelNextFrame;

    public IReadOnlyList<RawTouch> Touches => _touches;
    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<int> TypedCharacters => _typed;
    public string Clipboard { get; set; } = "";

    /// <summary>The left stick as a pad would report it; stays until set again.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Puts a finger down.</summary>
    public void Press(int fingerId, Vector2 position) => Enqueue(fingerId, () => _down[fingerId] = position);

    /// <summary>Moves a finger that is down.</summary>
    public void Move(int fingerId, Vector2 position) => Enqueue(fingerId, () => _down[fingerId] = position);

    /// <summary>Lifts a finger.</summary>
    public void Release(int fingerId) => Enqueue(fingerId, () => _down.Remove(fingerId));

    /// <summary>One scripted touch step by phase: Began presses, Moved and Stationary move, Ended releases.</summary>
    public void Touch(int fingerId, Vector2 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                Press(fingerId, position);
                break;
            case TouchPhase.Ended:
                Move(fingerId, position);
                Release(fingerId);
                break;
            default:
                Move(fingerId, position);
                break;
        }
    }

    /// <summary>The key goes down for the next frame only.</summary>
    public void PressKey(Key key) => _pressNextFrame.Add(key);

    /// <summary>A held key repeats in the next frame.</summary>
    public void RepeatKey(Key key) => _repeatNextFrame.Add(key);

    public void HoldKey(Key key) => _held.Add(key);

    public void ReleaseKey(Key key) => _held.Remove(key);

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text)
    {
        foreach (System.Text.Rune rune in text.EnumerateRunes())
        {
            _typeNextFrame.Add(rune.Value);
        }
    }

    /// <summary>The gamepad button goes down for the next frame only.</summary>
    public void PressButton(GamepadButton button) => _buttonsNextFrame.Add(button);

    public void HoldButton(GamepadButton button) => _heldButtons.Add(button);

    public void ReleaseButton(GamepadButton button) => _heldButtons.Remove(button);

    public bool IsGamepadButtonDown(GamepadButton button) => _heldButtons.Contains(button) || _buttonsThisFrame.Contains(button);

    public bool IsGamepadButtonPressed(GamepadButton button) => _buttonsThisFrame.Contains(button);

    public void Scroll(float delta) => _wheelNextFrame += delta;

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public bool IsKeyDown(Key key) => _held.Contains(key) || _pressedThisFrame.Contains(key);

    public bool IsKeyPressed(Key key) => _pressedThisFrame.Contains(key);

    public bool IsKeyRepeated(Key key) => _repeatedThisFrame.Contains(key);

    /// <summary>True while scripted steps wait for later frames.</summary>
    public bool HasPendingSteps => _script.Count > 0;

    internal void BeginFrame()
    {
        var changed = new HashSet<int>();
        while (_script.Count > 0 && changed.Add(_scriptFingers.Peek()))
        {
            _scriptFingers.Dequeue();
            _script.Dequeue()();
        }

        _touches.Clear();
        foreach ((int id, Vector2 position) in _down.OrderBy(pair => pair.Key))
        {
            _touches.Add(new RawTouch(id, position));
        }
        if (_down.TryGetValue(0, out Vector2 mouse))
        {
            PointerPosition = mouse;
        }

        _pressedThisFrame.Clear();
        _pressedThisFrame.UnionWith(_pressNextFrame);
        _pressNextFrame.Clear();
        _repeatedThisFrame.Clear();
        _repeatedThisFrame.UnionWith(_repeatNextFrame);
        _repeatNextFrame.Clear();
        _buttonsThisFrame.Clear();
        _buttonsThisFrame.UnionWith(_buttonsNextFrame);
        _buttonsNextFrame.Clear();
        _typed.Clear();
        _typed.AddRange(_typeNextFrame);
        _typeNextFrame.Clear();
        WheelDelta = _wheelNextFrame;
        _wheelNextFrame = 0f;
    }

    private void Enqueue(int fingerId, Action step)
    {
        _scriptFingers.Enqueue(fingerId);
        _script.Enqueue(step);
    }
}
