namespace Wobblings.Engine.Backends;

/// <summary>Keyboard keys the engine knows; the values are the GLFW key codes raylib uses.</summary>
public enum Key
{
    None = 0,
    Space = 32,
    A = 65, C = 67, V = 86, X = 88, Z = 90,
    Escape = 256,
    Enter = 257,
    Tab = 258,
    Backspace = 259,
    Delete = 261,
    Right = 262,
    Left = 263,
    Down = 264,
    Up = 265,
    Home = 268,
    End = 269,
    F11 = 300,
    LeftShift = 340,
    LeftControl = 341,
    RightShift = 344,
    RightControl = 345,
}
