using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Input from raylib. The desktop back end reports the mouse as touch slot 0 without real finger ids, so the
/// pressed left button is finger 0 and touch points with other ids are added as their own fingers.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly List<RawTouch> _touches = new();
    private readonly List<int> _typed = new();

    public IReadOnlyList<RawTouch> Touches => _touches;
    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<int> TypedCharacters => _typed;

    public string Clipboard
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }

    public bool IsKeyDown(Key key) => Raylib_cs.Raylib.IsKeyDown((KeyboardKey)key);

    public bool IsKeyPressed(Key key) => Raylib_cs.Raylib.IsKeyPressed((KeyboardKey)key);

    public bool IsKeyRepeated(Key key) => IsKeyPressedRepeat((KeyboardKey)key);

    public void Poll()
    {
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
        _typed.Clear();
        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            _typed.Add(codepoint);
        }
    }
}
