namespace Wobblings.Engine.Pictures;

/// <summary>
/// How large a picture is rasterised: either a number of pixels per design unit (the unit of the SVG's own
/// width and height), so pictures keep their relative sizes, or the largest size that fits a pixel box.
/// The aspect ratio is always kept. Used as a cache key, so equal requests compare equal.
/// </summary>
public readonly record struct RasterSize
{
    private RasterSize(float pixelsPerUnit, int boxWidth, int boxHeight)
    {
        PixelsPerUnit = pixelsPerUnit;
        BoxWidth = boxWidth;
        BoxHeight = boxHeight;
    }

    /// <summary>Pixels per design unit; 0 when the picture is fitted into a box.</summary>
    public float PixelsPerUnit { get; }

    public int BoxWidth { get; }

    public int BoxHeight { get; }

    public static RasterSize ByScale(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "must be a positive number");
        return new RasterSize(pixelsPerUnit, 0, 0);
    }

    public static RasterSize Fit(int maxWidth, int maxHeight)
    {
        if (maxWidth < 1) throw new ArgumentOutOfRangeException(nameof(maxWidth), maxWidth, "must be at least 1");
        if (maxHeight < 1) throw new ArgumentOutOfRangeException(nameof(maxHeight), maxHeight, "must be at least 1");
        return new RasterSize(0, maxWidth, maxHeight);
    }

    /// <summary>The pixel size for a picture of the given design size; never below 1×1.</summary>
    public (int Width, int Height) PixelSizeFor(float designWidth, float designHeight)
    {
        float scale = PixelsPerUnit > 0
            ? PixelsPerUnit
            : Math.Min(BoxWidth / designWidth, BoxHeight / designHeight);
        int width = Math.Max(1, (int)MathF.Round(designWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(designHeight * scale));
        if (PixelsPerUnit <= 0)
        {
            width = Math.Min(width, BoxWidth);
            height = Math.Min(height, BoxHeight);
        }
        return (width, height);
    }

    public override string ToString() =>
        PixelsPerUnit > 0 ? $"{PixelsPerUnit} px/unit" : $"fit {BoxWidth}×{BoxHeight}";
}
