namespace Wobblings.Engine.UI.Focus;

/// <summary>What a key or gamepad button asks of the focus: a move, a step in reading order, activation or cancel.</summary>
public enum NavigationCommand
{
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
    Activate,
    Cancel,
}
