using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Something a canvas draws on a UI node: an image, a text, or a game's own. Graphics draw parent before child,
/// siblings in order; those that are raycast targets catch touches. Outline and shadow distances are canvas units, y up.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint; its alpha multiplies the node's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A control's state look (pressed, disabled) multiplied onto <see cref="Color"/>; white leaves it as it is.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Catches touches over its rectangle (and so hides what lies under it from touches).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn as four copies at (±x, ±y) behind the graphic.</summary>
    public DropEffect? Outline { get; set; }

    /// <summary>One copy behind the outline.</summary>
    public DropEffect? Shadow { get; set; }

    public RectTransform RectTransform => Node.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"UI node \"{Node.Name}\" has no RectTransform.");

    /// <summary>The colour as drawn: tint alpha times the node's opacity down the tree.</summary>
    protected Color DrawColor => Color.Multiply(StateTint).WithAlphaFactor(Node.WorldAlpha);

    /// <summary>Draws this frame's picture. The canvas has laid out the tree already.</summary>
    public abstract void Draw(UiDrawContext context);

    /// <summary>
    /// Calls <paramref name="draw"/> for the shadow, the outline copies and then the graphic itself, with the colour
    /// and window-pixel offset of each (a silhouette flag tells the effect copies apart).
    /// </summary>
    protected void DrawWithEffects(UiDrawContext context, Action<Color, Vector2, bool> draw) =>
        DrawWithEffects(context, draw, static (copy, color, offset, silhouette) => copy(color, offset, silhouette));

    /// <summary>As the other, with the drawing's own state handed to each call, so that a static function draws
    /// without allocating (graphics draw every frame).</summary>
    protected void DrawWithEffects<TState>(UiDrawContext context, TState state, Action<TState, Color, Vector2, bool> draw)
    {
        float opacity = Node.WorldAlpha * Color.Alpha * StateTint.Alpha;
        Vector2 scale = Vector2.Abs(Node.WorldScale);
        Vector2 ToPixels(Vector2 distance) => new(distance.X * scale.X, -distance.Y * scale.Y);
        if (Shadow is { } shadow)
        {
            draw(state, shadow.Color.WithAlphaFactor(opacity), ToPixels(shadow.Distance), true);
        }
        if (Outline is { } outline)
        {
            Vector2 d = ToPixels(outline.Distance);
            Color color = outline.Color.WithAlphaFactor(opacity);
            draw(state, color, new Vector2(d.X, d.Y), true);
            draw(state, color, new Vector2(-d.X, d.Y), true);
            draw(state, color, new Vector2(d.X, -d.Y), true);
            draw(state, color, new Vector2(-d.X, -d.Y), true);
        }
        draw(state, DrawColor, Vector2.Zero, false);
    }
}
