namespace Wobblings.Engine.Backends.Headless;

/// <summary>What a recorded draw call drew.</summary>
public enum DrawKind
{
    Texture,
    Line,
    Rectangle,
    RectangleOutline,
    RoundedRectangle,
    Circle,
    Triangle,
    Polygon,
    Text,
    BeginClip,
    EndClip,
}
