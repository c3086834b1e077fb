/*
 * Checks that ProportionalOutlineAndShadow derives the distances of both effects from the size of
 * what it decorates: the font size of a label or the height of an image. The component is added
 * while the UI scene is built, and the effects are already set when the scene's constructor
 * returns. A step is needed only where draw calls are examined.
 */
using System.Numerics;
using Wobblings.Engine.Presentation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.UI;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.Presentation;

public class ProportionalOutlineAndShadowTests
{
    [Theory]
    [InlineData(60f, 2f, 3f)]
    [InlineData(30f, 1f, 1.5f)]
    public void A_text_gets_an_outline_of_a_thirtieth_and_a_shadow_of_a_twentieth_of_its_size(float size, float outline, float shadow)
    {
        Label? label = null;
        var red = new Color(200, 0, 0);
        _ = new UiTestScene(build: canvas =>
        {
            label = UiFactory.Label(canvas.Node, "Title", "Hi", size);
            label.Node.AddComponent(new ProportionalOutlineAndShadow { Color = red });
        });

        // For size 60 the outline is 60 / 30 = 2 and the shadow 60 / 20 = 3. The negative y moves
        // the copy down, since y points up here.
        Assert.Equal(new DropEffect(red, new Vector2(outline, -outline)), label!.Outline);
        Assert.Equal(new DropEffect(red, new Vector2(shadow, -shadow)), label.Shadow);
    }

    [Fact]
    public void An_image_gets_a_shadow_of_a_25th_and_an_outline_of_a_50th_of_its_height_and_both_are_drawn_behind_it()
    {
        Image? image = null;
        var ui = new UiTestScene(build: canvas =>
        {
            image = UiFactory.Image(canvas.Node, "Badge", Color.White);
            image.RectTransform.SizeDelta = new Vector2(100f, 200f);
            image.Node.AddComponent<ProportionalOutlineAndShadow>();
        });
        ui.Step();

        // The height of 200 counts, not the width of 100: 200 / 25 = 8 for the shadow and 200 / 50
        // = 4 for the outline.
        Assert.Equal(new DropEffect(Color.Black, new Vector2(8f, -8f)), image!.Shadow);
        Assert.Equal(new DropEffect(Color.Black, new Vector2(4f, -4f)), image.Outline);
        var rectangles = ui.Game.Backend.Graphics.DrawCalls.Where(call => call.Kind == Backends.Headless.DrawKind.Rectangle).ToList();
        // One shadow copy, four outline copies and the image itself. The order matters, because
        // later calls paint over earlier ones: the shadow comes first, 8 pixels right of and below
        // the image's own place at (910, 440), and the white image last.
        Assert.Equal(6, rectangles.Count);
        Assert.Equal(new Rect(918f, 448f, 100f, 200f), rectangles[0].Bounds);
        Assert.Equal(Color.White, rectangles[^1].Color);
    }

    [Fact]
    public void An_image_sized_by_a_layout_group_is_measured_at_the_height_the_group_gives_it()
    {
        Image? image = null;
        _ = new UiTestScene(build: canvas =>
        {
            RectTransform column = UiFactory.Rect(canvas.Node, "Column");
            column.Node.AddComponent(new VerticalLayoutGroup { ChildControlHeight = true });
            image = UiFactory.Image(column.Node, "Badge", Color.White);
            // The image gets no size of its own. The 250 reaches it only through the column's
            // layout, so the expected distance of 250 / 25 = 10 fails if the component measures
            // before the layout has run.
            image.Node.AddComponent(new LayoutElement { PreferredHeight = 250f });
            image.Node.AddComponent<ProportionalOutlineAndShadow>();
        });

        Assert.Equal(new Vector2(10f, -10f), image!.Shadow!.Value.Distance);
    }

    [Fact]
    public void Anything_else_is_left_alone()
    {
        // This node has a rectangle but neither a label nor an image, so the component must find
        // nothing to decorate and still get through a step without throwing.
        var ui = new UiTestScene(build: canvas =>
            UiFactory.Rect(canvas.Node, "Empty").Node.AddComponent<ProportionalOutlineAndShadow>());
        ui.Step();

        Assert.DoesNotContain(ui.Game.Backend.Graphics.DrawCalls, call => call.Kind == Backends.Headless.DrawKind.Rectangle);
    }
}
