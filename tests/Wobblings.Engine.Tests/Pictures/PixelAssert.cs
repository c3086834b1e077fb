/*
 * Reads, compares and makes RGBA pixels for the picture tests: At fetches a pixel, Near compares
 * two channel by channel, and Solid makes a one-colour image.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

internal static class PixelAssert
{
    public static (byte R, byte G, byte B, byte A) At(IRgbaPixels image, int x, int y)
    {
        // Rows follow one another at four bytes a pixel: (25, 12) in a 50-wide image starts at (12
        // * 50 + 25) * 4 = 2500. An x past the width reads from the next row.
        int i = (y * image.Width + x) * 4;
        ReadOnlySpan<byte> pixels = image.Pixels;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public static void Near((byte R, byte G, byte B, byte A) expected, (byte R, byte G, byte B, byte A) actual, int tolerance = 2)
    {
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(near, $"expected {expected} ± {tolerance}, got {actual}");
    }

    public static RasterImage Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        byte[] rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }
        return new RasterImage(width, height, rgba);
    }
}
