namespace Wobblings.Tools.Monkey;

/// <summary>What the monkey plays with: a finger and the mouse, the keyboard alone, or a gamepad alone.</summary>
public enum MonkeyInput
{
    Pointer,
    Keys,
    Pad,
}
