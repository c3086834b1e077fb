namespace Wobblings.Engine.Rendering;

/// <summary>Which side of the text its node's position holds.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
