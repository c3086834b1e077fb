using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.Rendering;

/// <summary>A label in the world: lines of text of <see cref="Size"/> world units, centred vertically on the node and turning with it.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>The font; null uses the game's font.</summary>
    public IFont? Font { get; set; }

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Drawn as four copies at (±x, ±y) of the distance, in world units.</summary>
    public DropEffect? Outline { get; set; }

    /// <summary>One copy at the distance, in world units, behind the outline.</summary>
    public DropEffect? Shadow { get; set; }

    private readonly string[] _singleLine = [""];

    public override void Draw(RenderContext context)
    {
        if (context.Camera == null || Text.Length == 0)
        {
            return;
        }
        IFont font = Font ?? context.DefaultFont;
        float pixels = Size * context.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y);
        // Most labels are one line, drawn every frame: only a text with line breaks is split.
        string[] lines = Text.Contains('\n') ? Text.Split('\n') : SingleLine(Text);
        Vector2 anchor = context.WorldToScreen(new Vector2(Node.Position.X, Node.Position.Y));
        float screenRotation = -Node.Rotation;
        var turn = Matrix3x2.CreateRotation(screenRotation * MathF.PI / 180f);
        float top = -lines.Length * pixels / 2f;
        float opacity = Node.WorldAlpha;
        float unit = context.PixelsPerUnit;
        foreach (string line in lines)
        {
            float width = context.Graphics.MeasureText(font, line, pixels).X;
            float left = Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width / 2f,
            };
            Vector2 corner = anchor + Vector2.Transform(new Vector2(left, top), turn);
            void Copy(DropEffect effect, Vector2 distance) => context.Graphics.DrawText(font, line,
                corner + new Vector2(distance.X, -distance.Y) * unit, pixels, effect.Color.WithAlphaFactor(opacity * Color.Alpha), screenRotation);
            if (Shadow is { } shadow)
            {
                Copy(shadow, shadow.Distance);
            }
            if (Outline is { } outline)
            {
                Vector2 d = outline.Distance;
                Copy(outline, new Vector2(d.X, d.Y));
                Copy(outline, new Vector2(-d.X, d.Y));
                Copy(outline, new Vector2(d.X, -d.Y));
                Copy(outline, new Vector2(-d.X, -d.Y));
            }
            context.Graphics.DrawText(font, line, corner, pixels, Color.WithAlphaFactor(opacity), screenRotation);
            top += pixels;
        }
    }

    private string[] SingleLine(string text)
    {
        _singleLine[0] = text;
        return _singleLine;
    }
}
