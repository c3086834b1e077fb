using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Pictures;
using static Raylib_cs.Raylib;
using Color = Wobblings.Engine.Color;
using Rect = Wobblings.Engine.Rect;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>Draws through raylib into the window; texture effects use small fragment shaders.</summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    private static readonly int[] FontSizes = [32, 64, 128];

    private readonly Stack<Rect> _clips = new();
    private readonly List<RaylibFont> _fonts = new();
    private readonly List<RaylibTexture> _textures = new();
    private readonly Shader _greyScale;
    private readonly Shader _silhouette;
    private string? _screenshotPath;

    public RaylibGraphics()
    {
        DefaultFont = new RaylibFont("raylib default", 10, GetFontDefault());
        _greyScale = LoadEffect(EffectShaders.GreyScale, "grey-scale");
        _silhouette = LoadEffect(EffectShaders.Silhouette, "silhouette");
    }

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    public float PixelScale => GetWindowScaleDPI().Y;

    public IFont DefaultFont { get; }

    /// <summary>The last screenshot taken, as pixels (for checks after a run).</summary>
    public RasterImage? LastScreenshot { get; private set; }

    public void BeginFrame(Color clear)
    {
        if (IsWindowHidden())
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }
        BeginDrawing();
        ClearBackground(clear.ToRaylib());
    }

    public void EndFrame()
    {
        while (_clips.Count > 0)
        {
            EndClip();
        }
        if (_screenshotPath != null)
        {
            Capture(_screenshotPath);
            _screenshotPath = null;
        }
        EndDrawing();
    }

    public int LiveTextureCount => _textures.Count;

    // A full mipmap chain adds a third to the base level; font atlases always have one.
    public long LiveTextureBytes =>
        _textures.Sum(own => (long)own.Width * own.Height * 4 * (own.HasMipmaps ? 4 : 3) / 3)
        + _fonts.SelectMany(font => font.Fonts).Sum(font => (long)font.Texture.Width * font.Texture.Height) * 4 * 4 / 3;

    public ITexture CreateTexture(RasterImage image) => CreateTexture(image.Width, image.Height, image.Rgba);

    public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4, nameof(rgba));
        fixed (byte* pixels = rgba)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Keep(LoadTextureFromImage(raw));
        }
    }

    public void SetWindowIcon(RasterImage icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            // GLFW copies the pixels before this returns.
            Raylib_cs.Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public ITexture? LoadTextureFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        Texture2D texture = LoadTexture(path);
        if (!IsTextureValid(texture))
        {
            EngineLog.Write($"Picture {path} could not be read.");
            return null;
        }
        return Keep(texture);
    }

    public void ReleaseTexture(ITexture texture)
    {
        if (texture is RaylibTexture own && _textures.Remove(own))
        {
            UnloadTexture(own.Texture);
        }
    }

    public IFont? LoadFontFile(string path, IReadOnlyCollection<int> codepoints, RasterCache? atlasCache = null)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        int[] wanted = codepoints.ToArray();
        // Most screens' titles need the next size: with a cache it is drawn on a worker meanwhile, and read from there.
        Task nextDrawn = atlasCache == null ? Task.CompletedTask : Task.Run(() => GlyphAtlasBuilder.Prepare(path, FontSizes[1], wanted, atlasCache));
        // The smallest size tells whether the file is a font at all; the others are loaded when a text first needs them.
        if (LoadFontSize(path, FontSizes[0], wanted, atlasCache) is not { } smallest)
        {
            return null;
        }
        var result = new RaylibFont(Path.GetFileNameWithoutExtension(path), FontSizes, smallest, size =>
        {
            nextDrawn.Wait();
            return LoadFontSize(path, size, wanted, atlasCache);
        }, isBuiltIn: false);
        _fonts.Add(result);
        return result;
    }

    private static Font? LoadFontSize(string path, int size, int[] codepoints, RasterCache? atlasCache)
    {
        GlyphAtlas? atlas;
        try
        {
            atlas = GlyphAtlasBuilder.Build(path, size, codepoints, atlasCache);
        }
        catch (IOException error)
        {
            EngineLog.Write($"Font {path} could not be read ({error.Message}).");
            return null;
        }
        if (atlas == null)
        {
            return null;
        }
        int count = atlas.Glyphs.Count;
        var font = new Font
        {
            BaseSize = atlas.BaseSize,
            GlyphCount = count,
            GlyphPadding = atlas.Padding,
            // raylib frees these with the font.
            Recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)MemAlloc((uint)(count * sizeof(GlyphInfo))),
        };
        for (int i = 0; i < count; i++)
        {
            AtlasGlyph glyph = atlas.Glyphs[i];
            font.Recs[i] = new Rectangle(glyph.X, glyph.Y, glyph.Width, glyph.Height);
            font.Glyphs[i] = new GlyphInfo
            {
                Value = glyph.Codepoint,
                OffsetX = glyph.OffsetX,
                OffsetY = glyph.OffsetY,
                AdvanceX = glyph.AdvanceX,
                // Only the size: the pixels are in the atlas, and drawing reads nothing else.
                Image = new Image { Width = glyph.Width, Height = glyph.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
            };
        }
        // The smaller levels are made here and handed over with the atlas: a software renderer made them by
        // compiling code for every texture, a tenth of a second of the start-up for the first fonts.
        Image levels;
        fixed (byte* pixels = atlas.GreyAlpha)
        {
            levels = ImageCopy(new Image
            {
                Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        ImageMipmaps(ref levels);
        font.Texture = LoadTextureFromImage(levels);
        UnloadImage(levels);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void DrawTexture(ITexture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint,
        TextureEffect effect = TextureEffect.None)
    {
        if (texture is not RaylibTexture own)
        {
            return;
        }
        if (!own.HasMipmaps && DrawnWellBelowSize(source, destination))
        {
            own.GenerateMipmaps();
        }
        bool shaded = effect != TextureEffect.None;
        if (shaded)
        {
            BeginShaderMode(effect == TextureEffect.GreyScale ? _greyScale : _silhouette);
        }
        DrawTexturePro(own.Texture, source.ToRaylib(), destination.ToRaylib(), origin, rotation, tint.ToRaylib());
        if (shaded)
        {
            EndShaderMode();
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawRectangle(Rect rect, Color color) => DrawRectangleRec(rect.ToRaylib(), color.ToRaylib());

    public void DrawRectangleOutline(Rect rect, float thickness, Color color) =>
        DrawRectangleLinesEx(rect.ToRaylib(), thickness, color.ToRaylib());

    public void DrawRoundedRectangle(Rect rect, float radius, Color color)
        => DrawRectangleRounded(rect.ToRaylib(), Roundness(rect, radius), 12, color.ToRaylib());

    public void DrawRoundedRectangleOutline(Rect rect, float radius, float thickness, Color color) =>
        DrawRectangleRoundedLinesEx(rect.ToRaylib(), Roundness(rect, radius), 12, thickness, color.ToRaylib());

    public void DrawCircle(Vector2 center, float radius, Color color) => DrawCircleV(center, radius, color.ToRaylib());

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, 48, color.ToRaylib());

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Raylib_cs.Raylib.DrawTriangle(a, b, c, color.ToRaylib());

    public void DrawPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }
        Vector2[] fan = points.ToArray();
        DrawTriangleFan(fan, fan.Length, color.ToRaylib());
    }

    private static readonly SearchValues<char> NoBreakSpaces = SearchValues.Create("\u00A0\u202F\u2007");

    public void DrawText(IFont font, string text, Vector2 position, float size, Color color, float rotation = 0f)
    {
        RaylibFont own = font as RaylibFont ?? (RaylibFont)DefaultFont;
        Font face = own.For(size * PixelScale);
        if (rotation == 0f)
        {
            // Whole pixels keep unrotated glyphs sharp.
            Vector2 snapped = new(MathF.Round(position.X), MathF.Round(position.Y));
            DrawTextEx(face, AsDrawn(text), snapped, size, own.Spacing(size), color.ToRaylib());
        }
        else
        {
            DrawTextPro(face, AsDrawn(text), position, Vector2.Zero, rotation, size, own.Spacing(size), color.ToRaylib());
        }
    }

    public Vector2 MeasureText(IFont font, string text, float size)
    {
        RaylibFont own = font as RaylibFont ?? (RaylibFont)DefaultFont;
        return MeasureTextEx(own.For(size * PixelScale), AsDrawn(text), size, own.Spacing(size));
    }

    /// <summary>
    /// raylib gives the no-break spaces no width ("50 %" came out as "50%"), so they are drawn and measured as the
    /// space they look like; the line breaking that keeps "50 %" together has happened before.
    /// </summary>
    public static string AsDrawn(string text) =>
        text.AsSpan().IndexOfAny(NoBreakSpaces) < 0 ? text : string.Create(text.Length, text, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
            {
                span[i] = NoBreakSpaces.Contains(source[i]) ? ' ' : source[i];
            }
        });

    public FontMetrics GetFontMetrics(IFont font, float size)
    {
        RaylibFont own = font as RaylibFont ?? (RaylibFont)DefaultFont;
        float ascent = own.AscentShare(own.For(size * PixelScale)) * size;
        return new FontMetrics(ascent, size - ascent, size);
    }

    public void BeginClip(Rect rect)
    {
        Rect clip = _clips.Count > 0 ? Intersect(_clips.Peek(), rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void EndClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }
        _clips.Pop();
        if (_clips.Count > 0)
        {
            ApplyClip(_clips.Peek());
        }
        else
        {
            EndScissorMode();
        }
    }

    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void Dispose()
    {
        foreach (RaylibTexture texture in _textures)
        {
            UnloadTexture(texture.Texture);
        }
        foreach (Font font in _fonts.SelectMany(font => font.Fonts))
        {
            UnloadFont(font);
        }
        UnloadShader(_greyScale);
        UnloadShader(_silhouette);
    }

    // TakeScreenshot would drop the folder from the path, so read the frame back and write it ourselves.
    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            if (!ExportImage(image, path))
            {
                EngineLog.Write($"Screenshot {path} could not be written.");
            }
            LastScreenshot = ToRaster(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static RasterImage ToRaster(Image image)
    {
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        return new RasterImage(image.Width, image.Height, bytes);
    }

    /// <summary>
    /// Down to half its size linear filtering still reads every texel of a texture; below that it skips some and
    /// starts to shimmer. Pictures are rasterised for the window's density and drawn near their size, so most never
    /// need their smaller levels: making them for every texture cost a quarter of a second of the start-up on a
    /// software renderer, and for the menu's logo and stars (drawn at about 0.55 and 0.65) 80 ms of its first frame.
    /// </summary>
    private const float MIPMAP_BELOW_SHARE = 0.5f;

    private static bool DrawnWellBelowSize(Rect source, Rect destination) =>
        MathF.Abs(destination.Width) < MathF.Abs(source.Width) * MIPMAP_BELOW_SHARE
        && MathF.Abs(destination.Height) < MathF.Abs(source.Height) * MIPMAP_BELOW_SHARE;

    private RaylibTexture Keep(Texture2D texture)
    {
        SetTextureFilter(texture, TextureFilter.Bilinear);
        var own = new RaylibTexture(texture);
        _textures.Add(own);
        return own;
    }

    private static Shader LoadEffect(string fragment, string name)
    {
        Shader shader = LoadShaderFromMemory(null, fragment);
        if (!IsShaderValid(shader))
        {
            EngineLog.Write($"The {name} shader did not compile; that effect draws plainly.");
        }
        return shader;
    }

    // raylib rounds corners by a share of the shorter side.
    private static float Roundness(Rect rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static void ApplyClip(Rect clip)
    {
        EndScissorMode();
        BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
            (int)MathF.Ceiling(Math.Max(0f, clip.Width)), (int)MathF.Ceiling(Math.Max(0f, clip.Height)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right);
        float bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
