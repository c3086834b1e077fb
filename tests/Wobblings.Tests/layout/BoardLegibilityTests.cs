using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.MathText;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Play;
using Wobblings.Tests.Play;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The fullest board, drawn as a child sees it: every number on the game screen stands at least 16 pixels tall in a
/// 1280×720 window and grows with the window, the numbers of neighbouring figures never run into each other, and
/// full stacks on a tilted board stay below the top row at every window shape from 4:3 to 21:9.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BoardLegibilityTests
{
    private const float ReadablePixelsAt720 = 16f;

    // Ten seats a side, four to a stack: a heavy left end and a light right end, which rises.
    private static Puzzle FullestBoard() => new(0, Enumerable.Range(1, 10).ToList(), Enumerable.Range(1, 10).ToList(),
    [
        new RegularWeight(88f), new RegularWeight(new MyFraction(-3, 4)), new RegularWeight(0.25f), new DivisionFunctionWeight(4f),
        new RegularWeight(1f), new RegularWeight(new MyFraction(7, 10)), new RegularWeight(-10f), new SquareFunctionWeight(),
        new RegularWeight(12f), new CubeRootFunctionWeight(), new RegularWeight(55f), new RegularWeight(-7f),
    ])
    { numMovesGoal = 20 };

    // A fraction on a stacked figure stands as tall as a slot allows: in a 4:3 window a slot is 36 pixels, which holds
    // two lines of 14-pixel digits; so does a cube root's index, which sits high on its sign. Everything else keeps to
    // the readable height there too.
    [Theory]
    [InlineData(1280, 720, 16f)]
    [InlineData(1024, 768, 14f)]
    [InlineData(1920, 1080, 24f)]
    [InlineData(2520, 1080, 24f)]
    public void Every_number_on_the_fullest_board_is_readable_and_none_runs_into_another(int width, int height, float fractionPixels)
    {
        using var screen = new PlayScreen();
        screen.Backend.Graphics.Resize(width, height);
        screen.Host.Step(2);
        screen.Play(FullestBoard());
        FillStacks(screen);
        float needed = ReadablePixelsAt720 * height / 720f;

        var drawn = new List<(string Name, Rect Ink)>();
        foreach (MathTextRenderer label in screen.Manager.weights.SelectMany(w => w.GetComponentsInChildren<MathTextRenderer>())
            .Concat(Markers(screen)).Where(label => label.Node.ActiveInHierarchy && label.Markup.Length > 0))
        {
            (MathLayout layout, _) = label.DrawnLayout(screen.Host.Math, screen.Camera.PixelsPerUnit, height);
            float digits = layout.SmallestDigitHeight(screen.Host.Math.Metrics);
            bool twoStoreys = label.Markup.Contains("\\frac", StringComparison.Ordinal) || label.Markup.Contains("\\root[", StringComparison.Ordinal);
            float least = twoStoreys ? fractionPixels : needed;
            Assert.True(digits >= least - 0.01f, $"\"{label.Markup}\" on {label.Node.Parent?.Parent?.Name}: digits {digits:0.0} px, under {least:0.0}");
            drawn.Add((label.Markup, InkOnScreen(screen, label, layout)));
        }
        for (int i = 0; i < drawn.Count; i++)
        {
            for (int j = i + 1; j < drawn.Count; j++)
            {
                Assert.False(Overlap(drawn[i].Ink, drawn[j].Ink), $"\"{drawn[i].Name}\" at {drawn[i].Ink} runs into \"{drawn[j].Name}\" at {drawn[j].Ink}");
            }
        }

        // Sums too large for the window at the readable size shrink until the longer one spans the window's width or
        // the taller one reaches down to the start row.
        MathTextRenderer[] sides = [screen.Manager.leftExprTEX!, screen.Manager.rightExprTEX!];
        var layouts = sides.Select(side => screen.Host.Math.Layout(side.Markup, side.Size * screen.Camera.PixelsPerUnit * side.Node.WorldScale.Y)).ToArray();
        Rect panel = screen.Host.Scenes.Current!.Root.GetComponentInChildren<ExpressionsFit>()!.panel!.WorldRect;
        TiledSpriteRenderer strip = screen.Manager.interfaceAreaTiledSR!;
        bool fillTheWidth = sides.Zip(layouts).Any(pair =>
            MathF.Abs(screen.Camera.WorldToScreen(new Vector2(pair.First.Node.Position.X, 0f)).X - width / 2f) + pair.Second.Width
                >= width / 2f - ExpressionsFit.MARGIN * screen.Camera.PixelsPerUnit - 2f)
            || panel.Y <= strip.Node.Position.Y + strip.Size.Y * strip.Node.WorldScale.Y + 0.02f;
        foreach ((MathTextRenderer side, MathLayout layout) in sides.Zip(layouts))
        {
            float digits = layout.SmallestDigitHeight(screen.Host.Math.Metrics);
            Assert.True(digits >= needed - 0.01f || fillTheWidth, $"\"{side.Markup}\": digits {digits:0.0} px, under {needed:0.0}");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1152, 864)]
    [InlineData(1280, 800)]
    [InlineData(1440, 900)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1680, 720)]
    [InlineData(2520, 1080)]
    public void Full_stacks_on_a_tilted_board_stay_below_the_top_row_and_the_sums_above_the_start_row(int width, int height)
    {
        using var screen = new PlayScreen(pictures: true);
        screen.Backend.Graphics.Resize(width, height);
        screen.Host.Step(2);
        screen.Play(FullestBoard());
        FillStacks(screen);
        screen.Host.Step(60);
        Assert.NotEqual(0, screen.Scale.scaleState);

        float topRow = TopRowBottom(screen);
        foreach (Node figure in Seated(screen))
        {
            float top = figure.GetComponentsInChildren<SpriteRenderer>().Where(part => part.Node.ActiveInHierarchy && part.Sprite != null)
                .Min(part => screen.Camera.WorldToScreen(new Vector2(0f, part.WorldBounds.Bottom)).Y);
            Assert.True(top >= topRow, $"{figure.Name} reaches up to {top:0.0} px, into the top row ending at {topRow:0.0} px");
        }

        MathTextRenderer left = screen.Manager.leftExprTEX!;
        ExpressionsFit fit = screen.Host.Scenes.Current!.Root.GetComponentInChildren<ExpressionsFit>()!;
        Rect panel = fit.panel!.WorldRect;
        TiledSpriteRenderer strip = screen.Manager.interfaceAreaTiledSR!;
        float startRowTop = strip.Node.Position.Y + strip.Size.Y * strip.Node.WorldScale.Y;
        Assert.True(panel.Y >= startRowTop - 0.05f, $"the sums' panel ends at {panel.Y:0.00}, in the start row's strip reaching up to {startRowTop:0.00}");
        Assert.True(panel.Bottom < ((TeeterScale)screen.Scale).board!.Position.Y, $"the sums' panel reaches up to {panel.Bottom:0.00}, over the board");
        Assert.True(left.Markup.Length > 0);
    }

    private static void FillStacks(PlayScreen screen)
    {
        List<Node> row = screen.Manager.weights.ToList();
        WeightPlaceHolder leftEnd = screen.Left[9], rightEnd = screen.Right[9], leftInner = screen.Left[4], rightInner = screen.Right[0];
        WeightPlaceHolder[] seats = [leftEnd, leftEnd, leftEnd, leftEnd, rightEnd, rightEnd, rightEnd, rightEnd, leftInner, leftInner, rightInner, rightInner];
        // Put down at the top of each stack the way a drop does, so every window size builds the same stacks.
        for (int i = 0; i < row.Count; i++)
        {
            Vector2 top = screen.OverSlot(seats[i], seats[i].GetNumWeights());
            row[i].Position = new Vector3(top, row[i].Position.Z);
            row[i].GetComponent<PlaceableObject>()!.DropOn(seats[i]);
            screen.Host.Step();
        }
        screen.Host.Step(60);
        Assert.Equal(4, leftEnd.GetNumWeights());
        Assert.Equal(4, rightEnd.GetNumWeights());
    }

    private static List<Node> Seated(PlayScreen screen) =>
        screen.Manager.weights.Where(w => w.GetComponent<PlaceableObject>()!.currentPlaceHolder != null).ToList();

    private static IEnumerable<MathTextRenderer> Markers(PlayScreen screen) =>
        screen.Left.Concat(screen.Right).SelectMany(seat => seat.Node.Parent!.GetComponentsInChildren<PositionSeat>())
            .Distinct().Select(marker => marker.distanceLabel!);

    private static Rect InkOnScreen(PlayScreen screen, MathTextRenderer label, MathLayout layout)
    {
        Rect ink = layout.InkBounds(screen.Host.Math.Metrics);
        Vector2 anchor = screen.Camera.WorldToScreen(new Vector2(label.Node.Position.X, label.Node.Position.Y));
        float left = anchor.X - layout.Width * label.Pivot.X, top = anchor.Y - layout.Height * (1f - label.Pivot.Y);
        return new Rect(left + ink.X, top + ink.Y, ink.Width, ink.Height);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    // The lowest edge, in window pixels, of the buttons and the information panel along the top.
    private static float TopRowBottom(PlayScreen screen)
    {
        Scene scene = screen.Host.Scenes.Current!;
        RectTransform[] pieces =
        [
            Named(scene, "MenuButton").GetComponent<RectTransform>()!, Named(scene, "InfoButton").GetComponent<RectTransform>()!,
            .. scene.Root.GetComponentInChildren<InfoPanelLayout>()!.content.Node.GetComponentsInChildren<RectTransform>().Skip(1),
        ];
        return pieces.Where(piece => piece.Node.ActiveInHierarchy).Max(piece => piece.ScreenRect.Bottom);
    }

    private static Node Named(Scene scene, string name) => scene.Nodes.First(node => node.Name == name);
}
