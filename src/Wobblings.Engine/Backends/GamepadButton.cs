namespace Wobblings.Engine.Backends;

/// <summary>Gamepad buttons the engine knows, by place on the pad; the values are raylib's button numbers.</summary>
public enum GamepadButton
{
    None = 0,
    DPadUp = 1,
    DPadRight = 2,
    DPadDown = 3,
    DPadLeft = 4,
    North = 5,
    East = 6,
    South = 7,
    West = 8,
    Select = 13,
    Start = 15,
}
