/*
 * Tags each DrawCall, so a reader of the recording can tell shapes, text and clips apart.
 */
namespace Wobblings.Engine.Backends.Headless;

/// <summary>What a recorded draw call drew.</summary>
public enum DrawKind
{
    Texture,
    Line,
    Rectangle,
    RectangleOutline,
    RoundedRectangle,
    RoundedRectangleOutline,
    Circle,
    CircleOutline,
    Triangle,
    Polygon,
    Text,
    BeginClip,
    EndClip,
}
