using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// A text on a UI rectangle: font, size (canvas units), colour, alignment, wrapping, and rich-text tags &lt;size=N&gt;,
/// &lt;i&gt;, &lt;b&gt;, &lt;color=#RRGGBB&gt;. With <see cref="BestFit"/> the size shrinks between
/// <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> until the text fits without breaking a word; with
/// <see cref="Ellipsis"/> what still does not fit is cut at a word and ends in "…" (a single word too long is cut with "…").
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    private string _text = "";
    private CacheKey? _cachedKey;
    private TextLayout? _cached;
    private float _cachedScale = 1f;

    // Layout groups and fitters ask for the preferred sizes every frame; they change only with the text's settings.
    private CacheKey? _preferredWidthKey;
    private float _preferredWidth;
    private CacheKey? _preferredHeightKey;
    private float _preferredHeight;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
            {
                return;
            }
            _text = value ?? "";
            RectTransform.MarkChanged();
        }
    }

    /// <summary>The font; null uses the game's faces (with italic and bold faces where there are any).</summary>
    public IFont? Font { get; set; }

    /// <summary>Line height in canvas units (tags may set other sizes for parts).</summary>
    public float FontSize { get; set; } = 36f;

    public FontStyle Style { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 40f;

    /// <summary>Cuts text that does not fit and ends it in "…".</summary>
    public bool Ellipsis { get; set; }

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The colour of italic words when the game ships no italic face, so that emphasis still shows; null draws them plain.</summary>
    public Color? EmphasisColor { get; set; }

    /// <summary>The size the text was set in at the last layout (differs from <see cref="FontSize"/> with best fit).</summary>
    public float FittedFontSize => Layout().Scale * FontSize;

    /// <summary>The lines as laid out in the rectangle, for tests and tools.</summary>
    public IReadOnlyList<string> Lines => Layout().Text.Lines.Select(line => string.Concat(line.Pieces.Select(p => p.Text))).ToArray();

    /// <summary>True when the last layout left text out.</summary>
    public bool IsTruncated => Layout().Text.Truncated;

    /// <summary>True when the last layout had to break a word that was wider than the rectangle.</summary>
    public bool BreaksWord => Layout().Text.BrokeWord;

    /// <summary>Width and height of the text as laid out at the last layout (canvas units); may exceed the rectangle.</summary>
    public Vector2 LaidOutSize
    {
        get
        {
            TextLayout layout = Layout().Text;
            return new Vector2(layout.Width, layout.Height);
        }
    }

    /// <summary>Width of the text on one line (no wrapping) at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            CacheKey key = KeyFor(new Vector2(float.PositiveInfinity, float.PositiveInfinity));
            if (_preferredWidthKey != key)
            {
                _preferredWidth = Build(float.PositiveInfinity, float.PositiveInfinity, 1f, wrap: false, truncate: false).Width;
                _preferredWidthKey = key;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped at the given width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeightFor(float width)
    {
        float wrapWidth = Wrap ? width : float.PositiveInfinity;
        CacheKey key = KeyFor(new Vector2(wrapWidth, float.PositiveInfinity));
        if (_preferredHeightKey != key)
        {
            _preferredHeight = Build(wrapWidth, float.PositiveInfinity, 1f, Wrap, truncate: false).Height;
            _preferredHeightKey = key;
        }
        return _preferredHeight;
    }

    /// <summary>Canvas-unit distance from the text's left edge to before the element at <paramref name="index"/> (plain one-line texts).</summary>
    public float OffsetOfElement(string text, int index)
    {
        string[] elements = TextElements.Of(text);
        return MeasureCanvas(string.Concat(elements[..Math.Clamp(index, 0, elements.Length)]), FittedFontSize, Style);
    }

    public override void Draw(UiDrawContext context)
    {
        RectTransform rect = RectTransform;
        (TextLayout layout, _) = Layout();
        if (layout.Lines.Count == 0)
        {
            return;
        }
        Rect box = rect.Rect;
        float top = (box.Height - layout.Height) * Alignment.FromTop();
        DrawWithEffects(context, new DrawState(this, context, layout, box, top), static (state, color, offset, silhouette) =>
            state.Label.DrawCopy(state, color, offset, silhouette));
    }

    private readonly record struct DrawState(Label Label, UiDrawContext Context, TextLayout Layout, Rect Box, float Top);

    private void DrawCopy(DrawState state, Color color, Vector2 offset, bool silhouette)
    {
        if (color.A == 0)
        {
            return;
        }
        (_, UiDrawContext context, TextLayout layout, Rect box, float y) = state;
        float pixels = PixelsPerUnit;
        float rotation = -Node.Rotation;
        float horizontal = Alignment.Horizontal();
        Vector2 ScreenAt(float x, float yDown) => context.ToScreen(Node.LocalToWorld(new Vector2(box.X + x, box.Bottom - yDown)));
        foreach (TextLayout.Line line in layout.Lines)
        {
            float x = (box.Width - line.Width) * horizontal;
            float lineSize = 0f;
            // Parts of a line in different sizes or faces share one baseline.
            float baseline = 0f;
            foreach (TextLayout.Piece piece in line.Pieces)
            {
                lineSize = MathF.Max(lineSize, piece.Size);
                IFont face = context.Fonts.Resolve(piece.Style, Font, out _);
                baseline = MathF.Max(baseline, context.Graphics.GetFontMetrics(face, piece.Size * pixels).Ascent);
            }
            foreach (TextLayout.Piece piece in line.Pieces)
            {
                if (piece.IsSpace)
                {
                    continue;
                }
                IFont font = context.Fonts.Resolve(piece.Style, Font, out bool fakeBold);
                Color? own = piece.Color ?? EmphasisFor(piece.Style, context.Fonts);
                float size = piece.Size * pixels;
                float ascent = context.Graphics.GetFontMetrics(font, size).Ascent;
                float left = x + piece.X;
                float down = y + (line.Height - lineSize) / 2f + (baseline - ascent) / pixels;
                Color pieceColor = silhouette || own is not { } chosen ? color : chosen.WithAlphaFactor(color.Alpha);
                context.Graphics.DrawText(font, piece.Text, ScreenAt(left, down) + offset, size, pieceColor, rotation);
                if (fakeBold)
                {
                    float thicker = MathF.Max(1f, size * 0.04f) / pixels;
                    context.Graphics.DrawText(font, piece.Text, ScreenAt(left + thicker, down) + offset, size, pieceColor, rotation);
                }
            }
            y += line.Height;
        }
    }

    private Color? EmphasisFor(FontStyle style, FontSet fonts) =>
        style.HasFlag(FontStyle.Italic) && fonts.Italic == null ? EmphasisColor : null;

    private float PixelsPerUnit
    {
        get
        {
            float scale = MathF.Abs(Node.WorldScale.Y);
            return scale > 0f ? scale : 1f;
        }
    }

    private (TextLayout Text, float Scale) Layout()
    {
        Vector2 size = RectTransform.Size;
        CacheKey key = KeyFor(size);
        if (_cached != null && _cachedKey == key)
        {
            return (_cached, _cachedScale);
        }
        float scale = 1f;
        TextLayout layout;
        if (BestFit && FontSize > 0f)
        {
            scale = FitScale(size);
        }
        layout = Build(Wrap ? size.X : float.PositiveInfinity, size.Y, scale, Wrap, Ellipsis);
        if (Ellipsis && !Wrap && layout.Width > size.X)
        {
            layout = Build(size.X, size.Y, scale, wrap: false, truncate: true);
        }
        _cached = layout;
        _cachedKey = key;
        _cachedScale = scale;
        return (layout, scale);
    }

    // The largest whole size between the bounds at which nothing is broken or cut and the height fits.
    private float FitScale(Vector2 size)
    {
        int low = (int)MathF.Ceiling(MathF.Min(MinFontSize, MaxFontSize));
        int high = (int)MathF.Floor(MathF.Max(MinFontSize, MaxFontSize));
        bool Fits(int candidate)
        {
            TextLayout trial = Build(Wrap ? size.X : float.PositiveInfinity, float.PositiveInfinity, candidate / FontSize, Wrap, false);
            return !trial.BrokeWord && trial.Height <= size.Y + 0.01f && trial.Width <= size.X + 0.01f;
        }
        if (!Fits(low))
        {
            return low / FontSize;
        }
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (Fits(middle))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }
        return low / FontSize;
    }

    private CacheKey KeyFor(Vector2 size) =>
        new(_text, FontSize, MinFontSize, MaxFontSize, BestFit, Wrap, Ellipsis, RichText, Style, LineSpacing, size, PixelsPerUnit, Font);

    private TextLayout Build(float width, float height, float scale, bool wrap, bool truncate) =>
        TextLayout.Build(RichTextParser.Parse(_text, Style, RichText), FontSize, scale, width, height, wrap, truncate, LineSpacing,
            MeasureCanvas);

    private float MeasureCanvas(string text, float size, FontStyle style)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return 0f;
        }
        float pixels = PixelsPerUnit;
        if (Node.Host is not { } host)
        {
            return new System.Globalization.StringInfo(text).LengthInTextElements * size * HeadlessGraphics.CharacterWidth;
        }
        IFont font = FontSet.For(host).Resolve(style, Font, out _);
        return host.Backend.Graphics.MeasureText(font, text, size * pixels).X / pixels;
    }

    private readonly record struct CacheKey(string Text, float FontSize, float Min, float Max, bool BestFit, bool Wrap,
        bool Ellipsis, bool Rich, FontStyle Style, float LineSpacing, Vector2 Size, float Pixels, IFont? Font);
}
