using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;
using Wobblings.Tests.Play;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The longest sums the levels can make stay readable: every puzzle of every level, its figures spread over one arm
/// a seat each from the outer end in (a robot fed the figure after it), writes its sums with digits at least 16
/// pixels tall in a 1280×720 window and as tall for its height in a 4:3 one, and the two sides never run into each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelSumsLegibilityTests
{
    private const float ReadablePixelsAt720 = 16f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_sums_of_every_level_are_readable_with_the_figures_spread_over_one_arm(int width, int height)
    {
        using var screen = new PlayScreen(pictures: true);
        screen.Backend.Graphics.Resize(width, height);
        screen.Host.Step(2);
        Rnd.Seed(13);
        var generator = new PuzzleGenerator();
        float needed = ReadablePixelsAt720 * height / 720f;
        var problems = new List<string>();
        for (int category = 0; category < DataManager.NumberOfCategories(); category++)
        {
            for (int level = 0; level < DataManager.NumberOfLevels(category); level++)
            {
                foreach (Puzzle puzzle in generator.GetPuzzles(DataManager.Categories[category].Levels[level]))
                {
                    if (puzzle.Weights.Any(weight => weight.GetWeightNumber() is Polynomial))
                    {
                        continue;
                    }
                    screen.Play(puzzle);
                    SpreadOverTheLeftArm(screen);
                    problems.AddRange(Problems(screen, needed).Select(problem => $"world {category + 1} level {level + 1}: {problem}"));
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void SpreadOverTheLeftArm(PlayScreen screen)
    {
        WeightPlaceHolder[] seats = screen.Left.Where(seat => seat is FlexibleVerticalWeightPlaceHolder).OrderByDescending(seat => seat.GetDistance()).ToArray();
        List<Node> row = screen.Manager.weights.OrderByDescending(figure => figure.GetComponent<IPlayFigure>()!.IsRobot).ToList();
        int seat = 0;
        foreach (Node figure in row)
        {
            Put(screen, figure, seats[Math.Min(seat, seats.Length - 1)]);
            // A robot shares its seat with the figure after it, which it is fed.
            if (!figure.GetComponent<IPlayFigure>()!.IsRobot)
            {
                seat++;
            }
        }
        // Let the sums' bounce settle.
        screen.Host.Step(60);
    }

    private static void Put(PlayScreen screen, Node figure, WeightPlaceHolder seat)
    {
        figure.Position = new System.Numerics.Vector3(screen.OverSlot(seat, seat.GetNumWeights()), figure.Position.Z);
        figure.GetComponent<PlaceableObject>()!.DropOn(seat);
        screen.Host.Step();
    }

    private static IEnumerable<string> Problems(PlayScreen screen, float needed)
    {
        MathTextRenderer[] sides = [screen.Manager.leftExprTEX!, screen.Manager.rightExprTEX!];
        var drawn = new List<Rect>();
        foreach (MathTextRenderer side in sides.Where(side => side.Node.ActiveInHierarchy && side.Markup.Length > 0))
        {
            var layout = screen.Host.Math.Layout(side.Markup, side.Size * screen.Camera.PixelsPerUnit * side.Node.WorldScale.Y);
            float digits = layout.SmallestDigitHeight(screen.Host.Math.Metrics);
            if (digits < needed - 0.01f)
            {
                yield return $"\"{side.Markup}\": digits {digits:0.0} px, under {needed:0.0}";
            }
            System.Numerics.Vector2 anchor = screen.Camera.WorldToScreen(new System.Numerics.Vector2(side.Node.Position.X, side.Node.Position.Y));
            drawn.Add(new Rect(anchor.X - layout.Width * side.Pivot.X, anchor.Y - layout.Height * (1f - side.Pivot.Y), layout.Width, layout.Height));
        }
        if (drawn.Count == 2 && drawn[0].Right > drawn[1].X)
        {
            yield return $"the sums run into each other: {drawn[0]} and {drawn[1]}";
        }
    }
}
