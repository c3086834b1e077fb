using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Rendering;
using Wobblings.Presentation.Art;

namespace Wobblings.Play.Figures;

/// <summary>
/// Conversions between the art's design units (100 to one world unit, y up from a picture's pivot) and the
/// figures' local space, and from the catalogue's colours to the engine's.
/// </summary>
internal static class FigureUnits
{
    public const float DesignUnitsPerWorldUnit = 100f;

    public static Vector3 ToLocal(ArtPoint point, float z = 0f) =>
        new(point.X / DesignUnitsPerWorldUnit, point.Y / DesignUnitsPerWorldUnit, z);

    public static float ToWorld(float designUnits) => designUnits / DesignUnitsPerWorldUnit;

    public static Color ToColor(RgbaColor color, float alpha = 1f) => Color.FromFloats(color.r, color.g, color.b, color.a * alpha);

    /// <summary>A sprite's rectangle around its node at scale 1, in local units (y up).</summary>
    public static Rect LocalBounds(Sprite sprite)
    {
        Vector2 size = sprite.WorldSize;
        Vector2 pivot = sprite.Pivot / sprite.PixelsPerUnit;
        return new Rect(-pivot.X, -pivot.Y, size.X, size.Y);
    }
}
