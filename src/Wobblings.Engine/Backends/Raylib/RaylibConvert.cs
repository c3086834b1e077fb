/*
 * Copies engine colours and rectangles field by field into raylib's own structs, without scaling
 * or clamping any value.
 */
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Wobblings.Engine.Backends.Raylib;

internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Color color) => new(color.R, color.G, color.B, color.A);

    public static RlRectangle ToRaylib(this Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
