/*
 * Checks how a canvas derives its scale from the window and how anchors, pivot, size and position
 * become a window rectangle. Positions are canvas units with y growing upwards, while ScreenRect
 * is in pixels with y growing downwards from the top, so the expected values involve both a scale
 * and a flip. AssertRect does the comparison here and for the layout tests.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The ratios are taken against 1920 × 1080; match 0 uses the width alone, 1 the height alone.
    /// In between, the blend multiplies instead of averaging: 960 × 720 has ratios of 0.5 and
    /// 0.6667, and halfway gives √(0.5 × 0.6667) = 0.5774, not 0.5833.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(960, 720, 0f, 0.5f)]
    [InlineData(960, 720, 1f, 0.6667f)]
    [InlineData(960, 720, 0.5f, 0.5774f)]
    [InlineData(2520, 1080, 0.5f, 1.1456f)]
    [InlineData(720, 1280, 0.5f, 0.6667f)]
    public void Canvas_scale_blends_width_and_height_ratios_on_a_log_scale(int width, int height, float match, float expected)
    {
        var ui = new UiTestScene(width, height, match);

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(width / expected, ui.Canvas.CanvasSize.X, 0);
    }

    // Window heights of 720 with the canvas matched to its height give 2/3 pixel per canvas unit and a canvas 1080 high;
    // 960 wide is 4:3 (canvas 1440 wide), 1680 wide is 21:9 (canvas 2520 wide).
    [Theory]
    [InlineData("bottom-left corner", 0f, 0f, 0f, 0f, 0f, 0f, 150f, 60f, 30f, 45f, 960, 20f, 650f, 100f, 40f)]
    [InlineData("bottom-left corner", 0f, 0f, 0f, 0f, 0f, 0f, 150f, 60f, 30f, 45f, 1680, 20f, 650f, 100f, 40f)]
    [InlineData("top-right corner", 1f, 1f, 1f, 1f, 1f, 1f, 300f, 150f, -30f, -60f, 960, 740f, 40f, 200f, 100f)]
    [InlineData("top-right corner", 1f, 1f, 1f, 1f, 1f, 1f, 300f, 150f, -30f, -60f, 1680, 1460f, 40f, 200f, 100f)]
    [InlineData("stretched with insets", 0f, 0f, 1f, 1f, 0.5f, 0.5f, -60f, -90f, 0f, 0f, 960, 20f, 30f, 920f, 660f)]
    [InlineData("stretched with insets", 0f, 0f, 1f, 1f, 0.5f, 0.5f, -60f, -90f, 0f, 0f, 1680, 20f, 30f, 1640f, 660f)]
    [InlineData("centre anchor, top-left pivot", 0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 300f, 150f, 0f, 0f, 960, 480f, 360f, 200f, 100f)]
    [InlineData("centre anchor, top-left pivot", 0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 300f, 150f, 0f, 0f, 1680, 840f, 360f, 200f, 100f)]
    [InlineData("top bar", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 150f, 0f, -15f, 960, 0f, 10f, 960f, 100f)]
    [InlineData("top bar", 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 150f, 0f, -15f, 1680, 0f, 10f, 1680f, 100f)]
    [InlineData("right half", 0.5f, 0f, 1f, 1f, 0.2f, 0.7f, 0f, 0f, 0f, 0f, 1680, 840f, 0f, 840f, 720f)]
    public void Anchors_pivot_size_and_position_give_the_window_rectangle(string what,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY, int windowWidth,
        float x, float y, float w, float h)
    {
        // For the bottom-left case, x is 30 × 2/3 = 20 and the top is 720 − (45 + 60) × 2/3 = 650.
        // For the stretched case at 960 wide, the size is added to the anchor span: (1440 − 60) ×
        // 2/3 = 920. The right half has no size and no offset of its own, so its uneven pivot must
        // make no difference.
        RectTransform? rect = null;
        var ui = new UiTestScene(windowWidth, 720, match: 1f, build: canvas =>
        {
            rect = UiFactory.Rect(canvas.Node, what);
            rect.AnchorMin = new Vector2(minX, minY);
            rect.AnchorMax = new Vector2(maxX, maxY);
            rect.Pivot = new Vector2(pivotX, pivotY);
            rect.SizeDelta = new Vector2(sizeX, sizeY);
            rect.AnchoredPosition = new Vector2(posX, posY);
        });

        AssertRect(new Rect(x, y, w, h), rect!.ScreenRect);
    }

    [Fact]
    public void A_resized_window_keeps_anchored_positions_and_a_tween_like_move_shifts_them()
    {
        RectTransform? rect = null;
        var ui = new UiTestScene(960, 720, match: 1f, build: canvas =>
        {
            rect = UiFactory.Rect(canvas.Node, "TopRight");
            rect.Place(new Vector2(1f, 1f), new Vector2(300f, 150f), new Vector2(-30f, -60f));
        });
        ui.Game.Backend.Graphics.Resize(1680, 720);
        // The right edge stays 30 × 2/3 = 20 pixels from the window's edge: 1680 − 20 − 200 =
        // 1460.
        AssertRect(new Rect(1460f, 40f, 200f, 100f), rect!.ScreenRect);

        // Moving the node must change the anchored position itself. Otherwise the next resize
        // would put the rectangle back at 740 instead of 960 − 30 − 200 = 730.
        rect.Node.LocalPosition += new Vector3(-15f, 0f, 0f);

        Assert.Equal(new Vector2(-45f, -60f), rect.AnchoredPosition);
        ui.Game.Backend.Graphics.Resize(960, 720);
        AssertRect(new Rect(730f, 40f, 200f, 100f), rect.ScreenRect);
    }

    /// <summary>
    /// Rounds each value to one decimal before comparing, since scales such as 2/3 leave small
    /// float errors.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
        Assert.Equal(expected.Width, actual.Width, 1);
        Assert.Equal(expected.Height, actual.Height, 1);
    }
}
