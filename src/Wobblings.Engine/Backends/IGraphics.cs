using System.Numerics;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Backends;

/// <summary>
/// Drawing in window pixels: origin top-left, y down, logical pixels on high-DPI screens.
/// Angles are degrees clockwise on screen. Everything drawn between <see cref="BeginFrame"/>
/// and <see cref="EndFrame"/> appears in call order.
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    /// <summary>Framebuffer pixels per window pixel: above 1 on high-DPI screens, where pictures may be rasterised finer.</summary>
    float PixelScale { get; }

    void BeginFrame(Color clear);

    void EndFrame();

    ITexture CreateTexture(RasterImage image);

    /// <summary>A texture of straight RGBA pixels, rows top to bottom; they are copied, so the caller may free them after.</summary>
    ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Loads a PNG (or other image file raylib reads); null when it is missing or unreadable.</summary>
    ITexture? LoadTextureFile(string path);

    void ReleaseTexture(ITexture texture);

    /// <summary>Textures made or loaded and not yet released (for memory figures).</summary>
    int LiveTextureCount { get; }

    /// <summary>Bytes of pixels those textures hold, mipmaps and font atlases included (for memory figures).</summary>
    long LiveTextureBytes { get; }

    /// <summary>The picture the desktop shows for the window (title bar, task bar, switcher).</summary>
    void SetWindowIcon(RasterImage icon);

    /// <summary>The built-in font, always there.</summary>
    IFont DefaultFont { get; }

    /// <summary>
    /// Loads a TTF/OTF font with the given codepoints; null when the file is missing or unusable. With
    /// <paramref name="atlasCache"/> the glyph atlases drawn by an earlier run are taken from disk.
    /// </summary>
    IFont? LoadFontFile(string path, IReadOnlyCollection<int> codepoints, RasterCache? atlasCache = null);

    /// <summary>
    /// Draws the <paramref name="source"/> region of a texture (negative width or height flips it) into
    /// <paramref name="destination"/>, rotated about <paramref name="origin"/> (relative to the destination's corner).
    /// </summary>
    void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint,
        TextureEffect effect = TextureEffect.None);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawRectangle(Rect rect, Color color);

    void DrawRectangleOutline(Rect rect, float thickness, Color color);

    void DrawRoundedRectangle(Rect rect, float radius, Color color);

    void DrawRoundedRectangleOutline(Rect rect, float radius, float thickness, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>A ring whose outer edge is the circle.</summary>
    void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color);

    /// <summary>A filled triangle; either winding.</summary>
    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A filled convex polygon; either winding.</summary>
    void DrawPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>
    /// Draws one line of text with its top-left corner at <paramref name="position"/>; size is the line height in
    /// pixels; the text turns clockwise about that corner by <paramref name="rotation"/> degrees.
    /// </summary>
    void DrawText(IFont font, string text, Vector2 position, float size, Color color, float rotation = 0f);

    /// <summary>Width and height in pixels of one line of text at the given size.</summary>
    Vector2 MeasureText(IFont font, string text, float size);

    /// <summary>Ascent, descent and line height of a font at a size in pixels (for laying out math and mixed text).</summary>
    FontMetrics GetFontMetrics(IFont font, float size);

    /// <summary>Limits drawing to a rectangle until <see cref="EndClip"/> (scroll views).</summary>
    void BeginClip(Rect rect);

    void EndClip();

    /// <summary>Writes a PNG of this frame, as drawn, when the frame ends.</summary>
    void RequestScreenshot(string path);
}
