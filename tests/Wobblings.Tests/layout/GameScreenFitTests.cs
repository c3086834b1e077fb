/*
 * Checks that the game screen's information panel and its expressions adapt to the window and to
 * long texts. Each test opens a PlayScreen, changes the window size or the texts, and steps the
 * host so that the layout catches up before any rectangle or scale is read. The panel is compared
 * in screen pixels, the expressions in the camera's world units.
 */
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Play;
using Wobblings.Tests.Play;

namespace Wobblings.Tests.Layout;

[Collection(GameStateCollection.Name)]
public sealed class GameScreenFitTests
{
    /// <summary>
    /// The narrower the window for its height, the more lines: 16:9 gives one, 4:3 two and 3:4
    /// three.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 2)]
    [InlineData(900, 1200, 3)]
    public void The_panel_wraps_its_groups_in_taller_windows_and_stays_right_of_the_buttons(int width, int height, int lines)
    {
        using var screen = new PlayScreen();
        screen.Backend.Graphics.Resize(width, height);
        screen.Host.Step(2);

        InfoPanelLayout panel = screen.Host.Scenes.Current!.Root.GetComponentInChildren<InfoPanelLayout>()!;
        Assert.Equal(lines, panel.Lines);
        // Wrapping has to make enough room that the panel shrinks by no more than a fifth.
        Assert.InRange(panel.Scale, 0.8f, 1f);
        Rect info = Find(screen, "InfoButton").GetComponent<RectTransform>()!.ScreenRect;
        foreach (Label label in panel.Node.GetComponentsInChildren<Label>())
        {
            Rect text = label.RectTransform.ScreenRect;
            Assert.True(text.X >= info.Right, $"\"{label.Text}\" starts at {text.X}, left of the info button's edge {info.Right}");
            Assert.True(text.Right <= width && text.Y >= 0f, $"\"{label.Text}\" at {text} leaves the window");
        }
    }

    [Fact]
    public void A_panel_too_long_for_its_room_shrinks_as_a_whole_and_keeps_its_order()
    {
        using var screen = new PlayScreen();
        InfoPanelLayout panel = screen.Host.Scenes.Current!.Root.GetComponentInChildren<InfoPanelLayout>()!;
        PuzzleInfoController info = screen.Manager.puzzleInfo!;
        // Sixty wide letters overfill the panel's room without any change of window size.
        info.levelLabel!.Text = new string('W', 60);
        screen.Host.Step(2);

        Assert.InRange(panel.Scale, 0.05f, 0.99f);
        Rect level = info.levelLabel.RectTransform.ScreenRect, moves = info.movesLabel!.RectTransform.ScreenRect;
        Rect goal = info.oneStarLabel!.RectTransform.ScreenRect;
        // Each label must end before the next begins, so shrinking may neither overlap nor reorder
        // them.
        Assert.True(level.Right <= moves.X && moves.Right <= goal.X, $"level {level}, moves {moves}, last goal {goal}");
        Assert.True(goal.Right <= screen.Backend.Graphics.Width + 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 1200)]
    public void Long_expressions_shrink_to_the_window_and_short_ones_keep_their_size(int width, int height)
    {
        using var screen = new PlayScreen();
        screen.Backend.Graphics.Resize(width, height);
        // No figure has been put down yet, so the expressions are short and the scale must be
        // exactly 1.
        screen.Play(new Puzzle(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], [100f, 100f]));
        screen.Host.Step(2);
        ExpressionsFit fit = screen.Host.Scenes.Current!.Root.GetComponentInChildren<ExpressionsFit>()!;
        Assert.Equal(1f, fit.Scale);

        MathTextRenderer left = screen.Manager.leftExprTEX!;
        // Writes the markup directly instead of seating figures: ten terms from "1 × 100" to "10 ×
        // 100", the same on both sides.
        screen.Manager.rightExprTEX!.Markup = left.Markup = string.Join(" + ", Enumerable.Range(1, 10).Select(d => $"{d} × 100"));
        screen.Host.Step(2);

        Assert.True(fit.Scale < 1f);
        Camera camera = screen.Camera;
        // The measured width leaves out the fit's shrinking, so it is multiplied in here.
        float drawnWidth = left.MeasureWorld(screen.Host.Math, camera.PixelsPerUnit).X * fit.Scale;
        // The pivot is the share of the width lying left of the node: at 1 the whole text does, at
        // 0.5 half of it.
        float leftEdge = left.Node.Position.X - drawnWidth * left.Pivot.X;
        // The lower bound is the left border of the camera's view; the upper one keeps the text
        // starting left of the world's x = 0.
        Assert.InRange(leftEdge, camera.Node.Position.X - camera.HalfWidth, 0f);
    }

    private static Node Find(PlayScreen screen, string name) =>
        screen.Host.Scenes.Current!.Nodes.First(node => node.Name == name);
}
