/*
 * Turns each drawing method's arguments into a DrawCall with its bounds and colour, in a list that
 * BeginFrame empties and EndFrame leaves alone, so a frame can be inspected until the next one
 * begins. Textures made or loaded here pass through Keep into a set compared by reference;
 * ReleaseTexture takes them out, and DrawTexture counts draws of textures not in it. Text bounds
 * come from MeasureText, so they follow the font's own advances when it has metrics.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Wobblings.Engine.MathText;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Backends.Headless;

/// <summary>Draws nothing; records each frame's draw calls so tests can look at what a scene drew.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    /// <summary>Width of one character, as a share of the text size, in <see cref="MeasureText"/> for a font without metrics.</summary>
    public const float CharacterWidth = 0.5f;

    /// <summary>Share of the size above the baseline in <see cref="GetFontMetrics"/>.</summary>
    public const float AscentShare = 0.8f;

    private readonly List<DrawCall> _drawCalls = new();
    private readonly List<string> _screenshots = new();

    // Textures are records; two of the same size are still two textures.
    private readonly HashSet<ITexture> _liveTextures = new(ReferenceEqualityComparer.Instance);

    public HeadlessGraphics(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public float PixelScale { get; set; } = 1f;

    /// <summary>When false nothing is recorded (for benches).</summary>
    public bool Recording { get; set; } = true;

    /// <summary>Draw calls of the frame being drawn, or of the last frame once it has ended.</summary>
    public IReadOnlyList<DrawCall> DrawCalls => _drawCalls;

    public Color LastClearColor { get; private set; }

    /// <summary>Paths of screenshots asked for (none is written).</summary>
    public IReadOnlyList<string> Screenshots => _screenshots;

    public IFont DefaultFont { get; } = new HeadlessFont("default");

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void BeginFrame(Color clear)
    {
        _drawCalls.Clear();
        LastClearColor = clear;
    }

    public void EndFrame()
    {
    }

    public int LiveTextureCount => _liveTextures.Count;

    /// <summary>
    /// Counts four bytes a pixel, so a 256 by 128 texture adds 131072. The cast comes before the
    /// multiplication, which keeps large sizes from overflowing an int.
    /// </summary>
    public long LiveTextureBytes => _liveTextures.Sum(texture => (long)texture.Width * texture.Height * 4);

    /// <summary>The last window icon set: a headless run has no window to show it on.</summary>
    public RasterImage? WindowIcon { get; private set; }

    public void SetWindowIcon(RasterImage icon) => WindowIcon = icon;

    /// <summary>Draws of a texture that had been released (or never made here): pictures used after their sheet was freed.</summary>
    public int ReleasedTextureDraws { get; private set; }

    public ITexture CreateTexture(RasterImage image) => CreateTexture(image.Width, image.Height, image.Rgba);

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The bytes must fill the picture exactly, four a pixel: 2 by 3 takes 24. After this check
        // they are dropped, and the texture gets only its size and a label.
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4, nameof(rgba));
        return Keep(new HeadlessTexture(width, height, "image"));
    }

    /// <summary>
    /// The picture is not decoded: an existing file gives a 1 by 1 texture labelled with its path,
    /// so layouts cannot rely on its size. A missing file gives null.
    /// </summary>
    public ITexture? LoadTextureFile(string path) => File.Exists(path) ? Keep(new HeadlessTexture(1, 1, path)) : null;

    public void ReleaseTexture(ITexture texture) => _liveTextures.Remove(texture);

    public IFont? LoadFontFile(string path, IReadOnlyCollection<int> codepoints, RasterCache? atlasCache = null) =>
        File.Exists(path) ? new HeadlessFont(Path.GetFileNameWithoutExtension(path), TrueTypeFontMetrics.LoadOrFallback(path)) : null;

    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint,
        TextureEffect effect = TextureEffect.None)
    {
        // A released texture is counted and its draw still recorded. The count also rises with
        // Recording off, and BeginFrame does not reset it, so it covers the whole run.
        if (!_liveTextures.Contains(texture))
        {
            ReleasedTextureDraws++;
        }
        // The box is moved back by the origin: a destination at (100, 100) with origin (16, 8) is
        // recorded at (84, 92). Rotation is stored beside the box and does not widen it.
        Record(new DrawCall(DrawKind.Texture, destination with { X = destination.X - origin.X, Y = destination.Y - origin.Y },
            tint, rotation, effect, texture, source));
    }

    /// <summary>
    /// The box spans the two end points and leaves the thickness out, so a level line has height
    /// zero.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.Line, BoundsOf([from, to]), color));

    public void DrawRectangle(Rect rect, Color color) => Record(new DrawCall(DrawKind.Rectangle, rect, color));

    public void DrawRectangleOutline(Rect rect, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.RectangleOutline, rect, color));

    public void DrawRoundedRectangle(Rect rect, float radius, Color color) =>
        Record(new DrawCall(DrawKind.RoundedRectangle, rect, color));

    public void DrawRoundedRectangleOutline(Rect rect, float radius, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.RoundedRectangleOutline, rect, color));

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Record(new DrawCall(DrawKind.CircleOutline, Rect.FromCenter(center, new Vector2(radius * 2f)), color));

    /// <summary>
    /// The box needs the full size, hence the doubled radius: radius 10 gives 20 by 20.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Record(new DrawCall(DrawKind.Circle, Rect.FromCenter(center, new Vector2(radius * 2f)), color));

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Record(new DrawCall(DrawKind.Triangle, BoundsOf([a, b, c]), color));

    public void DrawPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        Record(new DrawCall(DrawKind.Polygon, BoundsOf(points), color));

    /// <summary>
    /// The box is the unrotated text, as wide as measured and one text size high. Measuring happens
    /// even with Recording off, since the DrawCall is built before Record looks at the flag.
    /// </summary>
    public void DrawText(IFont font, string text, Vector2 position, float size, Color color, float rotation = 0f) =>
        Record(new DrawCall(DrawKind.Text, new Rect(position.X, position.Y, MeasureText(font, text, size).X, size), color,
            rotation, Text: text));

    public Vector2 MeasureText(IFont font, string text, float size)
    {
        if (font is not HeadlessFont { Metrics: { } metrics })
        {
            // Text elements are counted, not chars, so a letter with its combining marks is one
            // character. "abc" at size 20 measures 3 × 20 × 0.5 = 30 wide.
            return new(new StringInfo(text).LengthInTextElements * size * CharacterWidth, size);
        }
        float width = 0f;
        // Runes join surrogate pairs, so a character outside the basic plane is measured once.
        // Advances are simply added, without kerning between neighbours.
        foreach (Rune rune in text.EnumerateRunes())
        {
            width += metrics.Advance(rune.Value, size);
        }
        return new(width, size);
    }

    /// <summary>
    /// The shares add up to the line height whatever the font: size 20 gives about 16 above the
    /// baseline, 4 below and 20 in all.
    /// </summary>
    public FontMetrics GetFontMetrics(IFont font, float size) => new(size * AscentShare, size * (1f - AscentShare), size);

    /// <summary>
    /// Clips stand in the list in call order and cut nothing, so draws outside the rectangle are
    /// still recorded in full.
    /// </summary>
    public void BeginClip(Rect rect) => Record(new DrawCall(DrawKind.BeginClip, rect, Color.Transparent));

    public void EndClip() => Record(new DrawCall(DrawKind.EndClip, default, Color.Transparent));

    public void RequestScreenshot(string path) => _screenshots.Add(path);

    private ITexture Keep(ITexture texture)
    {
        _liveTextures.Add(texture);
        return texture;
    }

    private void Record(DrawCall call)
    {
        if (Recording)
        {
            _drawCalls.Add(call);
        }
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        // Needs at least one point; an empty span throws here. Starting from a real point instead
        // of zero keeps the box tight: (3, 4) and (7, 1) give a corner at (3, 1), 4 wide and 3
        // high.
        Vector2 min = points[0];
        Vector2 max = points[0];
        foreach (Vector2 point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
