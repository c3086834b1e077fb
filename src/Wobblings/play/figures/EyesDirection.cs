namespace Wobblings.Play.Figures;

/// <summary>Where a robot looks: ahead, up at what it carries, or down at the stack it pushes.</summary>
public enum EyesDirection
{
    Normal = 0,
    Up = 1,
    Down = 2,
}
