namespace Wobblings.Play;

/// <summary>Where a robot looks: ahead, up at what it carries, or down when it lifts it.</summary>
public enum EyesDirection
{
    Normal = 0,
    Up = 1,
    Down = 2,
}
