using Wobblings.Core.Puzzles;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play.Figures;

/// <summary>
/// A figure the child drags onto the scale: it holds its weight and a math-text label with the number (a
/// character) or the function (a robot). The component sits on the figure's root node, with the collider.
/// </summary>
public abstract class WeightObject : Component
{
    /// <summary>Shows the number or the function label.</summary>
    public MathTextRenderer label = null!;

    /// <summary>The weight shown; the puzzle and the seat hold the same object.</summary>
    public AbstractWeight? weight;

    /// <summary>The grab area; sized to the figure's look, label included.</summary>
    public BoxCollider2D collider = null!;

    /// <exception cref="InvalidOperationException">No weight has been given yet.</exception>
    public AbstractWeight GetWeight() => weight ?? throw new InvalidOperationException($"\"{Node.Name}\" has no weight yet.");

    /// <summary>Plays the sound of the figure being lifted.</summary>
    public abstract void PlaySound();

    /// <summary>Which lift sound <see cref="PlaySound"/> plays.</summary>
    public abstract LiftSound GetLiftSound();

    /// <summary>Makes the collider the bounding box of the pictures of the shown parts.</summary>
    protected void FitCollider(IEnumerable<SpriteRenderer> parts)
    {
        List<Rect> rects = parts.Select(BoundsInRoot).OfType<Rect>().ToList();
        if (rects.Count == 0)
        {
            return;
        }
        float left = rects.Min(r => r.X), bottom = rects.Min(r => r.Y);
        float right = rects.Max(r => r.Right), top = rects.Max(r => r.Bottom);
        collider.Size = new System.Numerics.Vector2(right - left, top - bottom);
        collider.Offset = new System.Numerics.Vector2((left + right) / 2f, (bottom + top) / 2f);
    }

    /// <summary>A part's picture as a rectangle in the root's space (at the part's own scale 1).</summary>
    private Rect? BoundsInRoot(SpriteRenderer part)
    {
        if (part.Sprite is not { } sprite)
        {
            return null;
        }
        Rect bounds = FigureUnits.LocalBounds(sprite);
        System.Numerics.Vector2 at = Node.WorldToLocal(new System.Numerics.Vector2(part.Node.Position.X, part.Node.Position.Y));
        return bounds with { X = bounds.X + at.X, Y = bounds.Y + at.Y };
    }
}
