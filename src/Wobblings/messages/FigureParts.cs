using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>
/// Putting the art's parts together on a canvas. A canvas unit is a design unit of the art (a sprite's native
/// size is its design size), so the art's anchor points are used as they are; numbers are written in label
/// points as on the scale (0.6 design units each), so text sizes read the same as the game's figures.
/// </summary>
internal static class FigureParts
{
    public const float LABEL_POINT = 0.6f;

    /// <summary>The box a figure takes on a canvas, its pivot in the middle; stacked on a seat at 0.75 it takes 122 units.</summary>
    public static readonly Vector2 FigureSize = new(160f, 162f);

    /// <summary>The creature drawn inside its box at this scale, so that the tallest shapes fit a stack step.</summary>
    public const float BODY_SCALE = 0.9f;

    /// <summary>A figure's root: its box, and the body group whose origin stands on the box's bottom edge.</summary>
    public static (RectTransform Root, Node Body) Root(string name, float soleDepth)
    {
        var node = new Node(name);
        RectTransform root = node.AddComponent<RectTransform>();
        root.SizeDelta = FigureSize;
        node.AddComponent(new LayoutElement { PreferredWidth = FigureSize.X, PreferredHeight = FigureSize.Y });
        RectTransform body = Group(node, "Body", new ArtPoint(0f, -FigureSize.Y / 2f + soleDepth * BODY_SCALE));
        body.Node.LocalScale = new Vector2(BODY_SCALE);
        return (root, body.Node);
    }

    /// <summary>An empty group at a point of its parent (a zero-size rectangle in the parent's middle).</summary>
    public static RectTransform Group(Node parent, string name, ArtPoint at)
    {
        RectTransform rect = UiFactory.Rect(parent, name);
        rect.SizeDelta = Vector2.Zero;
        Place(rect.Node, at);
        return rect;
    }

    /// <summary>A part showing the named sprite with its pivot on <paramref name="at"/>; hidden when there is no such sprite.</summary>
    public static FigureImage Part(Node parent, string name, string? spriteName, ArtPoint at)
    {
        RectTransform rect = UiFactory.Rect(parent, name);
        FigureImage image = rect.Node.AddComponent<FigureImage>();
        Show(image, spriteName);
        Place(rect.Node, at);
        return image;
    }

    public static void Show(FigureImage part, string? spriteName) => part.Show(spriteName == null ? null : SpriteManager.GetSprite(spriteName));

    public static void Place(Node part, ArtPoint at) => UiFactory.RectOf(part).AnchoredPosition = new Vector2(at.X, at.Y);

    /// <summary>Math text centred on <paramref name="at"/>, in a box of the given design size, at a size in label points.</summary>
    public static MathLabel Label(Node parent, ArtPoint at, float width, float height, float size, float point = LABEL_POINT)
    {
        RectTransform rect = UiFactory.Rect(parent, "Label");
        rect.SizeDelta = new Vector2(width, height) / point;
        rect.Node.LocalScale = new Vector2(point);
        Place(rect.Node, at);
        return rect.Node.AddComponent(new MathLabel { FontSize = size, Color = Ink });
    }

    public static readonly Color Ink = new(46, 35, 64);

    public static Color ToColor(RgbaColor color, float alpha = 1f) => Color.FromFloats(color.r, color.g, color.b, color.a * alpha);
}
