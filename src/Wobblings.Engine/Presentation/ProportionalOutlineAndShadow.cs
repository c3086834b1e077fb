using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Presentation;

/// <summary>
/// Gives a UI text or image an outline and a drop shadow that scale with it: a text of font size f gets an outline at
/// (f/30, −f/30) and a shadow at (f/20, −f/20); otherwise an image of height H gets a shadow at (H/25, −H/25) and an
/// outline at (H/50, −H/50). Anything else is left alone. Done once, when the node opens, after its canvas has laid
/// it out (so an image sized by a layout group is measured at its real height).
/// </summary>
public sealed class ProportionalOutlineAndShadow : Component
{
    public Color Color { get; set; } = Color.Black;

    protected override void Start()
    {
        if (GetComponent<Label>() is { } label)
        {
            float f = label.FontSize;
            label.Outline = new DropEffect(Color, new Vector2(f / 30f, -f / 30f));
            label.Shadow = new DropEffect(Color, new Vector2(f / 20f, -f / 20f));
        }
        else if (GetComponent<Image>() is { } image)
        {
            Canvas.Of(Node)?.EnsureLayout();
            float h = image.RectTransform.Height;
            image.Shadow = new DropEffect(Color, new Vector2(h / 25f, -h / 25f));
            image.Outline = new DropEffect(Color, new Vector2(h / 50f, -h / 50f));
        }
    }
}
