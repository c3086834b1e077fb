using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using SkiaSharp;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Draws a TrueType font's glyphs into a <see cref="GlyphAtlas"/> with the metrics raylib uses for its fonts: the
/// size asked for spans the font's ascent to its descent, glyph pictures are placed from the top of the line.
/// Some glyphs are taller than that span (ģ has a comma above its g and a tail below), so every glyph is packed by
/// its own height rather than into rows of the size asked for, where such a glyph would reach into the next row.
/// </summary>
public static class GlyphAtlasBuilder
{
    public const int PADDING = 4;

    /// <summary>Part of every kept atlas's key: a change to how glyphs are drawn or packed makes the old ones stale.</summary>
    public const int VERSION = 1;

    private const uint HHEA = 0x68686561;

    /// <summary>
    /// As <see cref="Build(string, int, IReadOnlyCollection{int})"/>, taken from the disk cache when an earlier run
    /// drew the same font file at that size with the same codepoints, and kept there when drawn now.
    /// </summary>
    public static GlyphAtlas? Build(string path, int pixelSize, IReadOnlyCollection<int> codepoints, RasterCache? cache)
    {
        string? key = cache == null ? null : KeyFor(path, pixelSize, codepoints);
        if (key != null && cache!.TryReadAtlas(key) is { } kept && kept.BaseSize == pixelSize)
        {
            return kept;
        }
        GlyphAtlas? atlas = Build(path, pixelSize, codepoints);
        if (key != null && atlas != null)
        {
            cache!.WriteAtlas(key, atlas);
        }
        return atlas;
    }

    /// <summary>Draws the atlas into the cache unless an earlier run did, so that a later <see cref="Build(string, int, IReadOnlyCollection{int}, RasterCache?)"/> reads it.</summary>
    public static void Prepare(string path, int pixelSize, IReadOnlyCollection<int> codepoints, RasterCache cache)
    {
        string? key = KeyFor(path, pixelSize, codepoints);
        if (key != null && !cache.HasAtlas(key) && Build(path, pixelSize, codepoints) is { } atlas)
        {
            cache.WriteAtlas(key, atlas);
        }
    }

    /// <summary>The atlas's key in the disk cache: the font file's bytes, the size, the codepoints and <see cref="VERSION"/>; null when the file cannot be read.</summary>
    public static string? KeyFor(string path, int pixelSize, IReadOnlyCollection<int> codepoints)
    {
        string fontHash;
        try
        {
            using FileStream file = File.OpenRead(path);
            fontHash = Convert.ToHexStringLower(SHA256.HashData(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        string glyphs = string.Join(',', codepoints.Distinct().Order());
        return RasterCache.KeyFor(fontHash + "\n" + glyphs, string.Create(CultureInfo.InvariantCulture, $"glyphs {pixelSize} builder-{VERSION}"));
    }

    /// <summary>The atlas, or null when the file is not a font that can be read or has none of the codepoints.</summary>
    public static GlyphAtlas? Build(string path, int pixelSize, IReadOnlyCollection<int> codepoints)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelSize, 1);
        using SKTypeface? typeface = SKTypeface.FromFile(path);
        if (typeface == null || typeface.UnitsPerEm <= 0 || !typeface.TryGetTableData(HHEA, out byte[]? hhea) || hhea.Length < 8)
        {
            return null;
        }
        int ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
        int descent = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
        if (ascent - descent <= 0)
        {
            return null;
        }
        float scale = pixelSize / (float)(ascent - descent);
        int baseline = (int)(ascent * scale);
        using var font = new SKFont(typeface, scale * typeface.UnitsPerEm)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            LinearMetrics = true,
            Subpixel = true,
        };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };

        var drawn = new List<(AtlasGlyph Glyph, byte[] Coverage)>(codepoints.Count);
        foreach (int codepoint in codepoints.Distinct().Order())
        {
            ushort glyph = font.GetGlyph(codepoint);
            if (glyph == 0)
            {
                continue;
            }
            int advance = (int)font.GetGlyphWidths([glyph])[0];
            using SKPath? outline = font.GetGlyphPath(glyph);
            SKRect bounds = outline?.Bounds ?? SKRect.Empty;
            if (outline == null || bounds.IsEmpty)
            {
                drawn.Add((new AtlasGlyph(codepoint, 0, 0, 0, 0, 0, baseline, advance), []));
                continue;
            }
            int left = (int)MathF.Floor(bounds.Left), top = (int)MathF.Floor(bounds.Top);
            int width = (int)MathF.Ceiling(bounds.Right) - left, height = (int)MathF.Ceiling(bounds.Bottom) - top;
            drawn.Add((new AtlasGlyph(codepoint, 0, 0, width, height, left, baseline + top, advance), Coverage(outline, paint, left, top, width, height)));
        }
        return drawn.Count == 0 ? null : Pack(pixelSize, drawn);
    }

    private static byte[] Coverage(SKPath outline, SKPaint paint, int left, int top, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(outline, paint);
        }
        return bitmap.GetPixelSpan().ToArray();
    }

    // Shelves, tallest glyph first, in a square-ish picture whose width is a power of two.
    private static GlyphAtlas Pack(int pixelSize, List<(AtlasGlyph Glyph, byte[] Coverage)> drawn)
    {
        List<int> order = Enumerable.Range(0, drawn.Count)
            .OrderByDescending(i => drawn[i].Glyph.Height).ThenByDescending(i => drawn[i].Glyph.Width).ThenBy(i => drawn[i].Glyph.Codepoint).ToList();
        long area = drawn.Sum(entry => (long)(entry.Glyph.Width + 2 * PADDING) * (entry.Glyph.Height + 2 * PADDING));
        int widest = drawn.Max(entry => entry.Glyph.Width + 2 * PADDING);
        int atlasWidth = (int)Math.Max(BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)))), 64);

        var placed = new AtlasGlyph[drawn.Count];
        int x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            AtlasGlyph glyph = drawn[i].Glyph;
            int cellWidth = glyph.Width + 2 * PADDING, cellHeight = glyph.Height + 2 * PADDING;
            if (x > 0 && x + cellWidth > atlasWidth)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            placed[i] = glyph with { X = x + PADDING, Y = shelfTop + PADDING };
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
        }
        int atlasHeight = Math.Max(1, shelfTop + shelfHeight);

        var greyAlpha = new byte[atlasWidth * atlasHeight * 2];
        for (int i = 0; i < greyAlpha.Length; i += 2)
        {
            greyAlpha[i] = 255;
        }
        for (int i = 0; i < placed.Length; i++)
        {
            AtlasGlyph glyph = placed[i];
            byte[] coverage = drawn[i].Coverage;
            for (int row = 0; row < glyph.Height; row++)
            {
                int to = ((glyph.Y + row) * atlasWidth + glyph.X) * 2 + 1;
                for (int column = 0; column < glyph.Width; column++)
                {
                    greyAlpha[to + column * 2] = coverage[row * glyph.Width + column];
                }
            }
        }
        return new GlyphAtlas(pixelSize, PADDING, atlasWidth, atlasHeight, greyAlpha, placed);
    }
}
