using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Skia draws into premultiplied pixels; textures take straight alpha. The conversion lives here, together with
/// the colouring of fully transparent pixels after their visible neighbours, so that filtered sampling at a
/// picture's edge blends towards the picture's own colour instead of towards black.
/// </summary>
internal static class PremultipliedAlpha
{
    private const int BleedPasses = 2;

    /// <summary>Copies a premultiplied RGBA bitmap into a straight-alpha raster image.</summary>
    public static RasterImage ToStraight(SKBitmap premultiplied)
    {
        byte[] rgba = new byte[premultiplied.Width * premultiplied.Height * 4];
        CopyStraight(premultiplied, rgba);
        return new RasterImage(premultiplied.Width, premultiplied.Height, rgba);
    }

    /// <summary>Copies a premultiplied RGBA bitmap as straight alpha into <paramref name="rgba"/>, which holds exactly its pixels.</summary>
    public static void CopyStraight(SKBitmap premultiplied, Span<byte> rgba)
    {
        if (premultiplied.ColorType != SKColorType.Rgba8888 || premultiplied.AlphaType != SKAlphaType.Premul)
            throw new ArgumentException("expected a premultiplied RGBA bitmap", nameof(premultiplied));
        int width = premultiplied.Width;
        int height = premultiplied.Height;
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4, nameof(rgba));
        ReadOnlySpan<byte> source = premultiplied.GetPixelSpan();
        int rowBytes = premultiplied.RowBytes;
        for (int y = 0; y < height; y++)
            source.Slice(y * rowBytes, width * 4).CopyTo(rgba.Slice(y * width * 4, width * 4));
        Unpremultiply(rgba);
        BleedColourIntoTransparency(rgba, width, height);
    }

    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            if (alpha == 255) continue;
            if (alpha == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            for (int c = 0; c < 3; c++)
                rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + alpha / 2) / alpha);
        }
    }

    /// <summary>Gives each fully transparent pixel next to a visible one the mean colour of its visible
    /// neighbours, a few pixels deep. Alpha is untouched, so the picture looks the same.</summary>
    public static void BleedColourIntoTransparency(Span<byte> rgba, int width, int height)
    {
        // Outside the heap: a large picture's mask would be a large-object array, and pictures are drawn side by side.
        unsafe
        {
            void* mask = NativeMemory.Alloc((nuint)(width * height));
            try
            {
                Bleed(rgba, width, height, new Span<bool>(mask, width * height));
            }
            finally
            {
                NativeMemory.Free(mask);
            }
        }
    }

    private static void Bleed(Span<byte> rgba, int width, int height, Span<bool> coloured)
    {
        for (int p = 0; p < coloured.Length; p++) coloured[p] = rgba[p * 4 + 3] != 0;
        var newlyColoured = new List<int>();
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            newlyColoured.Clear();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int p = y * width + x;
                    if (coloured[p]) continue;
                    int r = 0, g = 0, b = 0, count = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                            int n = ny * width + nx;
                            if (!coloured[n]) continue;
                            r += rgba[n * 4];
                            g += rgba[n * 4 + 1];
                            b += rgba[n * 4 + 2];
                            count++;
                        }
                    if (count == 0) continue;
                    rgba[p * 4] = (byte)(r / count);
                    rgba[p * 4 + 1] = (byte)(g / count);
                    rgba[p * 4 + 2] = (byte)(b / count);
                    newlyColoured.Add(p);
                }
            if (newlyColoured.Count == 0) break;
            foreach (int p in newlyColoured) coloured[p] = true;
        }
    }
}
