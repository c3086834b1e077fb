using System.Numerics;
using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// Math markup in the world (the sides' expressions, the numbers on bellies), centred on the node. It does
/// not turn with the node: formulas stay level while the board tilts.
/// </summary>
public sealed class MathTextRenderer : Renderer
{
    /// <summary>The share of <see cref="MaxEnlargedHeight"/> that an enlarged text's ink may take.</summary>
    public const float INK_SHARE = 0.95f;

    // Enlarged sizes are kept to quarter pixels, so a text that grows while its figure scales reuses its layouts.
    private const float SizeStep = 0.25f;

    public string Markup { get; set; } = "";

    /// <summary>Font size in world units (ascender to descender of the plain text).</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the node sits in the text's box: (0.5, 0.5) centres it, (0, 1) is the top-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>One copy behind the text, offset in world units (x right, y up).</summary>
    public DropEffect? Shadow { get; set; }

    /// <summary>
    /// The least height of the digits of the smallest text, as a share of the window's <see cref="ReadingHeight"/>:
    /// a text that its size and scale would draw smaller is drawn larger. 0 leaves the size alone.
    /// </summary>
    public float MinDigitShare { get; set; }

    /// <summary>
    /// The most a text enlarged for <see cref="MinDigitShare"/> may stand with its plate, in world units at the node's
    /// scale, so that it still fits its place (a slot of a stack): the ink takes at most <see cref="INK_SHARE"/> of it
    /// and the plate's margin above and below shrinks into the rest. 0 sets no bound; a size too large already keeps it.
    /// </summary>
    public float MaxEnlargedHeight { get; set; }

    /// <summary>Drawn behind the text while it is drawn larger than its size, so it reads over what it grew over.</summary>
    public TextPlate? Plate { get; set; }

    /// <summary>The laid-out size in world units, for placing things beside the text.</summary>
    public Vector2 MeasureWorld(MathText.MathText math, float pixelsPerUnit)
    {
        float pixels = Size * pixelsPerUnit;
        if (pixels <= 0)
        {
            return Vector2.Zero;
        }
        (float width, float height) = math.Measure(Markup, pixels);
        return new Vector2(width, height) / pixelsPerUnit;
    }

    /// <summary>
    /// What readable sizes are measured against: the window's height, or three quarters of its width in a window
    /// taller than 4:3, whose height a portrait screen does not give to the text.
    /// </summary>
    public static float ReadingHeight(float windowWidth, float windowHeight) => MathF.Min(windowHeight, windowWidth * 0.75f);

    /// <summary>The layout as it is drawn in a window of the given reading height, and whether it was enlarged to be read.</summary>
    public (MathLayout Layout, bool Enlarged) DrawnLayout(MathText.MathText math, float pixelsPerUnit, float readingHeight)
    {
        float pixels = Size * pixelsPerUnit * MathF.Abs(Node.WorldScale.Y);
        MathLayout layout = math.Layout(Markup, pixels);
        if (MinDigitShare <= 0f || pixels <= 0f)
        {
            return (layout, false);
        }
        float digits = layout.SmallestDigitHeight(math.Metrics);
        float needed = MinDigitShare * readingHeight;
        if (digits <= 0f || digits >= needed)
        {
            return (layout, false);
        }
        float enlarged = MathF.Ceiling(pixels * needed / digits / SizeStep) * SizeStep;
        if (MaxEnlargedHeight > 0f)
        {
            float bound = INK_SHARE * MaxEnlargedHeight * pixelsPerUnit * MathF.Abs(Node.WorldScale.Y);
            float ink = layout.InkBounds(math.Metrics).Height;
            if (ink > 0f && enlarged / pixels * ink > bound)
            {
                enlarged = MathF.Floor(pixels * bound / ink / SizeStep) * SizeStep;
            }
        }
        return enlarged > pixels ? (math.Layout(Markup, enlarged), true) : (layout, false);
    }

    public override void Draw(RenderContext context)
    {
        if (context.Camera == null || Markup.Length == 0)
        {
            return;
        }
        if (Size * context.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y) < 1f && MinDigitShare <= 0f)
        {
            return;
        }
        (MathLayout layout, bool enlarged) = DrawnLayout(context.Math, context.PixelsPerUnit, ReadingHeight(context.Graphics.Width, context.Graphics.Height));
        if (layout.Height < 1f)
        {
            return;
        }
        Vector2 anchor = context.WorldToScreen(new Vector2(Node.Position.X, Node.Position.Y));
        float left = anchor.X - layout.Width * Pivot.X;
        float top = anchor.Y - layout.Height * (1f - Pivot.Y);
        float opacity = Node.WorldAlpha;
        if (enlarged && Plate is { } plate)
        {
            float room = MaxEnlargedHeight > 0f ? MaxEnlargedHeight * context.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y) : float.MaxValue;
            DrawPlate(context, layout, plate, left, top, opacity, room);
        }
        var canvas = new GraphicsMathCanvas(context.Graphics, context.DefaultFont, context.Math.Metrics);
        if (Shadow is { } shadow)
        {
            Vector2 offset = new Vector2(shadow.Distance.X, -shadow.Distance.Y) * context.PixelsPerUnit;
            layout.Draw(canvas, left + offset.X, top + offset.Y, shadow.Color.WithAlphaFactor(opacity * Color.Alpha));
        }
        layout.Draw(canvas, left, top, Color.WithAlphaFactor(opacity));
    }

    // Around the ink; never taller than the room, so plates of texts standing on each other do not cover their ink.
    private static void DrawPlate(RenderContext context, MathLayout layout, TextPlate plate, float left, float top, float opacity, float room)
    {
        Rect ink = layout.InkBounds(context.Math.Metrics);
        float margin = plate.Margin * layout.SmallestDigitHeight(context.Math.Metrics);
        float upright = MathF.Max(0f, MathF.Min(margin, (room - ink.Height) / 2f));
        var rect = new Rect(left + ink.X - margin, top + ink.Y - upright, ink.Width + 2f * margin, ink.Height + 2f * upright);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        context.Graphics.DrawRoundedRectangle(rect, radius, plate.Fill.WithAlphaFactor(opacity));
        if (plate.EdgeWidth > 0f)
        {
            context.Graphics.DrawRoundedRectangleOutline(rect, radius, plate.EdgeWidth * margin, plate.Edge.WithAlphaFactor(opacity));
        }
    }
}
