using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>
/// A plain RGBA canvas that stamps rasterised pictures by their pivots, tinted by multiplying as the game's
/// sprite renderer does: enough to look at the art put together without a window.
/// </summary>
internal sealed class ArtCanvasImage
{
    private readonly Dictionary<string, ArtPicture> _pictures;
    private readonly Dictionary<(string, float), RasterImage> _rasters = new();

    public ArtCanvasImage(int width, int height, IEnumerable<ArtPicture> pictures, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            Rgba[i] = background.R;
            Rgba[i + 1] = background.G;
            Rgba[i + 2] = background.B;
            Rgba[i + 3] = 255;
        }
        _pictures = pictures.ToDictionary(p => p.Name);
        _clip = (0, 0, width, height);
    }

    private (int Left, int Top, int Right, int Bottom) _clip;

    /// <summary>Limits drawing to a rectangle of the canvas.</summary>
    public void SetClip(float left, float top, float width, float height) =>
        _clip = ((int)left, (int)top, Math.Min(Width, (int)(left + width)), Math.Min(Height, (int)(top + height)));

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Stamps a picture with its pivot at pixel (x, y) (y downwards), at <paramref name="pixelsPerUnit"/>, tinted
    /// by <paramref name="tint"/> with opacity <paramref name="alpha"/>; <paramref name="flipY"/> mirrors it upside down.
    /// </summary>
    public void Draw(string name, float x, float y, float pixelsPerUnit, string tint = "#ffffff", float alpha = 1f, bool flipX = false, bool flipY = false) =>
        DrawStretched(name, x, y, pixelsPerUnit, 1f, tint, alpha, flipX, flipY);

    /// <summary>As <see cref="Draw"/>, with the height scaled by <paramref name="stretchY"/> about the pivot.</summary>
    public void DrawStretched(string name, float x, float y, float pixelsPerUnit, float stretchY, string tint = "#ffffff", float alpha = 1f,
        bool flipX = false, bool flipY = false)
    {
        ArtPicture picture = _pictures[name];
        if (!_rasters.TryGetValue((name, pixelsPerUnit * 1000 + stretchY), out RasterImage? image))
        {
            string svg = picture.ComposeSvg();
            System.Drawing.SizeF design = SvgRasterizer.DesignSize(svg);
            int width = Math.Max(1, (int)MathF.Round(design.Width * pixelsPerUnit));
            int height = Math.Max(1, (int)MathF.Round(design.Height * pixelsPerUnit * stretchY));
            image = SvgRasterizer.RasterizeToPixels(svg, width, height);
            _rasters[(name, pixelsPerUnit * 1000 + stretchY)] = image;
        }
        SvgColor color = SvgColor.FromHex(tint);
        float pivotX = flipX ? 1 - picture.PivotX : picture.PivotX;
        float pivotY = flipY ? 1 - picture.PivotY : picture.PivotY;
        int left = (int)MathF.Round(x - pivotX * image.Width);
        int top = (int)MathF.Round(y - pivotY * image.Height);
        for (int py = 0; py < image.Height; py++)
        {
            int ty = top + py;
            if (ty < _clip.Top || ty >= _clip.Bottom) continue;
            int sy = flipY ? image.Height - 1 - py : py;
            for (int px = 0; px < image.Width; px++)
            {
                int tx = left + px;
                if (tx < _clip.Left || tx >= _clip.Right) continue;
                int sx = flipX ? image.Width - 1 - px : px;
                int s = (sy * image.Width + sx) * 4;
                float a = image.Rgba[s + 3] / 255f * alpha;
                if (a <= 0) continue;
                int d = (ty * Width + tx) * 4;
                Rgba[d] = Blend(Rgba[d], image.Rgba[s] * color.R / 255f, a);
                Rgba[d + 1] = Blend(Rgba[d + 1], image.Rgba[s + 1] * color.G / 255f, a);
                Rgba[d + 2] = Blend(Rgba[d + 2], image.Rgba[s + 2] * color.B / 255f, a);
            }
        }
    }

    /// <summary>Writes text (an SVG text run in the default sans-serif face) centred at pixel (x, y).</summary>
    public void Text(string text, float x, float y, float size, string color = "#2e2340")
    {
        string escaped = System.Security.SecurityElement.Escape(text);
        float width = size * (0.62f * text.Length + 0.6f), height = size * 1.4f;
        string svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>"
            + $"<text x='{width / 2}' y='{size * 1.05f}' font-family='sans-serif' font-weight='bold' font-size='{size}' "
            + $"text-anchor='middle' fill='{color}'>{escaped}</text></svg>";
        string key = "text:" + svg;
        _pictures[key] = new ArtPicture(key, () => svg, 0.5f, 0.5f);
        Draw(key, x, y, 1f);
    }

    public RasterImage ToImage() => new(Width, Height, Rgba);

    private static byte Blend(byte under, float over, float alpha) => (byte)Math.Clamp(MathF.Round(under + (over - under) * alpha), 0, 255);
}
