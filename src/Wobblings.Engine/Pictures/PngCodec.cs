using SkiaSharp;

namespace Wobblings.Engine.Pictures;

/// <summary>Reads and writes PNG (and, on reading, whatever else Skia decodes) as straight-alpha raster images.</summary>
public static class PngCodec
{
    /// <summary>The widest and tallest image decoded; a file may declare any size, and memory is set aside for it.</summary>
    public const int MAX_DECODED_SIDE = 4096;

    /// <exception cref="InvalidDataException">The bytes are not a complete, decodable image.</exception>
    public static RasterImage Decode(byte[] encoded) => ToStraight(DecodePremultiplied(encoded));

    /// <summary>Decodes and resamples to the given pixel size (filtering in premultiplied form, as it must be).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a complete, decodable image.</exception>
    public static RasterImage Decode(byte[] encoded, int width, int height)
    {
        using SKBitmap original = DecodePremultiplied(encoded);
        if (original.Width == width && original.Height == height) return PremultipliedAlpha.ToStraight(original);
        using var resized = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!original.ScalePixels(resized, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
            throw new InvalidDataException("the image could not be resampled");
        return PremultipliedAlpha.ToStraight(resized);
    }

    /// <summary>The pixel size of an encoded image without decoding its pixels.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a recognisable image.</exception>
    public static (int Width, int Height) ReadSize(byte[] encoded)
    {
        using SKCodec codec = CreateCodec(encoded);
        return (codec.Info.Width, codec.Info.Height);
    }

    public static byte[] Encode(RasterImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKImage skImage = SKImage.FromPixelCopy(info, image.Rgba);
        using SKData data = skImage.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static RasterImage ToStraight(SKBitmap bitmap)
    {
        using (bitmap) return PremultipliedAlpha.ToStraight(bitmap);
    }

    private static SKBitmap DecodePremultiplied(byte[] encoded)
    {
        using SKCodec codec = CreateCodec(encoded);
        if (codec.Info.Width > MAX_DECODED_SIDE || codec.Info.Height > MAX_DECODED_SIDE)
            throw new InvalidDataException(
                $"the image declares {codec.Info.Width} × {codec.Info.Height} pixels, more than {MAX_DECODED_SIDE} × {MAX_DECODED_SIDE}");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        SKCodecResult result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException("the image is damaged: " + result);
        }
        return bitmap;
    }

    private static SKCodec CreateCodec(byte[] encoded)
    {
        SKCodec? codec = SKCodec.Create(new SKMemoryStream(encoded));
        if (codec is null || codec.Info.Width < 1 || codec.Info.Height < 1)
        {
            codec?.Dispose();
            throw new InvalidDataException("the bytes are not an image");
        }
        return codec;
    }
}
