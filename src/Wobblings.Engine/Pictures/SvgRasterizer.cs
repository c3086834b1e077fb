using System.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace Wobblings.Engine.Pictures;

/// <summary>Turns SVG text into straight-alpha pixels with Svg.Skia.</summary>
public static class SvgRasterizer
{
    /// <summary>The SVG's own width and height (its design units).</summary>
    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static SizeF DesignSize(string svg)
    {
        using SKSvg document = Load(svg, out SKPicture picture);
        return new SizeF(picture.CullRect.Width, picture.CullRect.Height);
    }

    /// <summary>The largest rendering that fits a pixel box, aspect kept.</summary>
    public static RasterImage Rasterize(string svg, int maxWidth, int maxHeight) =>
        Rasterize(svg, RasterSize.Fit(maxWidth, maxHeight));

    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static RasterImage Rasterize(string svg, RasterSize size) => Rasterize(svg, size, out _);

    /// <summary>Rasterises at a size and tells the design size found on the way, reading the document once.</summary>
    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static RasterImage Rasterize(string svg, RasterSize size, out SizeF designSize)
    {
        using NativePixels pixels = RasterizeNative(svg, size, out designSize);
        return pixels.ToRasterImage();
    }

    /// <summary>Fills exactly <paramref name="width"/>×<paramref name="height"/> pixels; keeping the aspect is up to the caller.</summary>
    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static RasterImage RasterizeToPixels(string svg, int width, int height)
    {
        using NativePixels pixels = RasterizeToNative(svg, width, height);
        return pixels.ToRasterImage();
    }

    /// <summary>As <see cref="Rasterize(string, RasterSize, out SizeF)"/>, the pixels outside the managed heap (the caller disposes them).</summary>
    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static NativePixels RasterizeNative(string svg, RasterSize size, out SizeF designSize)
    {
        using SKSvg document = Load(svg, out SKPicture picture);
        designSize = new SizeF(picture.CullRect.Width, picture.CullRect.Height);
        (int width, int height) = size.PixelSizeFor(picture.CullRect.Width, picture.CullRect.Height);
        return Render(picture, width, height);
    }

    /// <summary>As <see cref="RasterizeToPixels"/>, the pixels outside the managed heap (the caller disposes them).</summary>
    /// <exception cref="InvalidDataException">The text is not a usable SVG document.</exception>
    public static NativePixels RasterizeToNative(string svg, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        using SKSvg document = Load(svg, out SKPicture picture);
        return Render(picture, width, height);
    }

    private static NativePixels Render(SKPicture picture, int width, int height)
    {
        var pixels = new NativePixels(width, height);
        Render(picture, width, height, pixels.Rgba);
        return pixels;
    }

    private static void Render(SKPicture picture, int width, int height, Span<byte> straight)
    {
        SKRect bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        PremultipliedAlpha.CopyStraight(bitmap, straight);
    }

    private static SKSvg Load(string svg, out SKPicture picture)
    {
        var document = new SKSvg();
        document.Settings.EnableJavaScript = false;
        document.Settings.EnableExternalJavaScript = false;
        try
        {
            SKPicture? loaded = document.FromSvg(SvgSanitizer.Clean(svg));
            if (loaded is null || !(loaded.CullRect.Width > 0) || !(loaded.CullRect.Height > 0))
                throw new InvalidDataException("the SVG has no drawable size");
            picture = loaded;
            return document;
        }
        catch (Exception error)
        {
            document.Dispose();
            if (error is InvalidDataException) throw;
            throw new InvalidDataException("the SVG could not be read: " + error.Message, error);
        }
    }
}
