using System.Numerics;

namespace Wobblings.Engine.Backends;

/// <summary>Raw input as it stands this frame; the engine derives touch phases from one frame to the next.</summary>
public interface IInputSource
{
    /// <summary>Fingers down now. The pressed left mouse button counts as finger 0.</summary>
    IReadOnlyList<RawTouch> Touches { get; }

    /// <summary>The mouse position, also when no button is pressed.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Wheel movement this frame; positive is away from the user.</summary>
    float WheelDelta { get; }

    /// <summary>Unicode codepoints typed this frame, in order.</summary>
    IReadOnlyList<int> TypedCharacters { get; }

    bool IsKeyDown(Key key);

    /// <summary>True in the frame the key went down.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>True in frames where a held key repeats (text editing).</summary>
    bool IsKeyRepeated(Key key);

    string Clipboard { get; set; }

    /// <summary>True while the button is held on any connected gamepad.</summary>
    bool IsGamepadButtonDown(GamepadButton button);

    /// <summary>True in the frame the button went down on any connected gamepad.</summary>
    bool IsGamepadButtonPressed(GamepadButton button);

    /// <summary>The left stick of the first connected gamepad, each axis from -1 to 1, y down; zero without one.</summary>
    Vector2 LeftStick { get; }
}
