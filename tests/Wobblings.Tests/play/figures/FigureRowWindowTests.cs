/*
 * Draws the figures with the real art in a real window and saves one screenshot per view. The test
 * registers each view as a scene whose builder fills it, runs it for a while, and writes the
 * picture to the temp folder. BuildRow and BuildCloseUp lay out their figures with Row, while
 * BuildStacks drops them onto seats. Once the window is closed, the test only checks each
 * picture's size and number of colours; judging the look is left to a person.
 */
using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Play.Figures;
using Wobblings.Presentation;

namespace Wobblings.Tests.Play.Figures;

/// <summary>
/// A developer's look at the figures in a real window: the numbers 1 to 12, eggs, birds, a ghost before and
/// after its reveal, and every robot, drawn with the art and written to a screenshot.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FigureRowWindowTests
{

    private static readonly string[] Views = ["row", "close", "stacks"];

    /// <summary>One window for all three views (opening many windows in one run makes the display flaky).</summary>
    [SkippableFact]
    public void Every_kind_of_figure_is_drawn_in_a_window()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        const int width = 1600, height = 900;
        using (var folder = new TemporaryDataFolder())
        {
            // Declared inside the folder's block, so the host and its window are disposed before
            // the folder is removed, and before the pictures are decoded.
            using var host = new GameHost(new RaylibBackend(TestWindow.Options(width, height)));
            GamePictures.Install(host);
            SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);
            foreach (string view in Views)
            {
                host.Scenes.Register(view, scene =>
                {
                    scene.Add("Main Camera").AddComponent(new Camera { Size = view == "row" ? 5.2f : 3.1f, Background = new Color(200, 230, 250) });
                    Action<Scene> build = view switch
                    {
                        "row" => BuildRow,
                        "close" => BuildCloseUp,
                        _ => BuildStacks,
                    };
                    build(scene);
                });
                string path = ShotPath(view);
                // Without this, a picture left by an earlier run could pass the check although
                // nothing was saved this time. Deleting a file that does not exist is harmless.
                File.Delete(path);
                host.Scenes.Load(view);
                // The close-up and the stacks get the longer run because their builders start
                // movements or drop figures from above, which need time to develop before the
                // shot.
                host.RunBench(view == "row" ? 10 : 40, path);
            }
        }

        foreach (string view in Views)
        {
            RasterImage shot = PngCodec.Decode(File.ReadAllBytes(ShotPath(view)));
            Assert.Equal((width, height), (shot.Width, shot.Height));
            var colours = new HashSet<int>();
            // Looks at every 17th pixel of four bytes, about 84,700 of the 1,440,000. 17 does not
            // divide the width of 1600, so the sampled columns shift from row to row and do not
            // miss the same strips. An empty scene shows little more than its background colour
            // and stays far below 200.
            for (int i = 0; i < shot.Rgba.Length; i += 4 * 17)
            {
                colours.Add(BitConverter.ToInt32(shot.Rgba, i));
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours in {view}: the figures are missing");
        }
    }

    // Two test runs on one machine must not share the pictures.
    private static string ShotPath(string view) => Path.Combine(Path.GetTempPath(), $"wobblings-figures-{Environment.ProcessId}-{view}.png");

    private static void BuildRow(Scene scene)
    {
        Row(scene, 2.4f, Enumerable.Range(1, 12).Select(n => (AbstractWeight)new RegularWeight(n)).ToList());
        var ghost = new RegularWeight(Polynomial.Unknown("x", 4));
        var revealed = new RegularWeight(Polynomial.Unknown("y", new MyFraction(3, 4)));
        List<WeightObject> second = Row(scene, -2.6f,
        [
            RegularWeight.FractionWeight(1, 2), new RegularWeight(0.25f), new RegularWeight(-3), RegularWeight.FractionWeight(-1, 2),
            ghost, revealed, new RegularWeight(100),
            Fed(new SquareFunctionWeight(), 3), Fed(new CubicFunctionWeight(), 2), Fed(new RootFunctionWeight(), 9), new CubeRootFunctionWeight(),
            new PowerOfTwoFunctionWeight(), new PercentFunctionWeight(0.5f), new DivisionFunctionWeight(2),
        ]);
        // Index 5 is the 3/4 unknown in the list above, shown as revealed beside the unrevealed
        // ghost at index 4. Inserting a figure before it shifts this index.
        second[5].Node.GetComponent<Ghost>()!.ShowAsRevealedGhost();
        // Turns each robot's rockets to suit its own weight, so robots that raise and lower their
        // input can be told apart.
        foreach (FunctionObject robot in second.OfType<FunctionObject>())
        {
            robot.RotateRockets(((FunctionWeight)robot.GetWeight()).IsIncreasingWeight());
        }
        second.OfType<FunctionObject>().First().SetEyesDirection(EyesDirection.Down);
    }

    /// <summary>Moments caught mid-way: a flapping bird, a robot pushing down, a floating one, a gripping and an electrified character.</summary>
    private static void BuildCloseUp(Scene scene)
    {
        List<WeightObject> figures = Row(scene, 0f,
        [
            new RegularWeight(7), new RegularWeight(-7), Fed(new SquareFunctionWeight(), 3), new DivisionFunctionWeight(4),
            new RegularWeight(-2), new RegularWeight(23),
        ], spacing: 1.75f, scale: 1f);
        // The indices and casts below follow the order of the list above: 1 and 4 are birds, 2 and
        // 3 robots, 5 a plain character. Reordering the list breaks a cast or animates the wrong
        // figure.
        figures[1].Node.GetComponent<CharacterAnimation>()!.StartFlapping();
        var pushing = (FunctionObject)figures[2];
        pushing.RotateRockets(true);
        pushing.SetEyesDirection(EyesDirection.Down);
        pushing.StartVibration();
        ((FunctionObject)figures[3]).StartFloating();
        figures[4].Node.GetComponent<CharacterAnimation>()!.GripFeet(true);
        figures[5].Node.GetComponent<CharacterAnimation>()!.Electrify();
    }

    /// <summary>Stacks on seats as on the board: a robot fed by two characters, birds holding on, a robot floating on top.</summary>
    private static void BuildStacks(Scene scene)
    {
        var factory = new FigureFactory();
        AbstractWeight[][] stacks =
        [
            [new SquareFunctionWeight(), new RegularWeight(3), new RegularWeight(4)],
            [new RegularWeight(5), new RegularWeight(-2), new RegularWeight(-4)],
            [new RegularWeight(6), new RootFunctionWeight()],
            [RegularWeight.FractionWeight(3, 4), new RegularWeight(9), new RegularWeight(0.5f)],
        ];
        for (int s = 0; s < stacks.Length; s++)
        {
            Node seatNode = scene.Add("Seat");
            // Four seats 2.6 apart starting at -3.9 stand at -3.9, -1.3, 1.3 and 3.9, centred
            // under the camera.
            seatNode.LocalPosition = new Vector3(-3.9f + s * 2.6f, -2.9f, 0f);
            // A figure's position is its middle, so the first one starts half a figure up to put
            // its soles on the seat. Later figures go on top, which makes the order within a stack
            // matter.
            var seat = seatNode.AddComponent(new FlexibleVerticalWeightPlaceHolder
            {
                startLocalY = FigureFactory.FIGURE_HALF_HEIGHT,
                weightHeight = 1.56f,
            });
            foreach (AbstractWeight weight in stacks[s])
            {
                Node figure = factory.Create(weight, null);
                scene.Root.AddChild(figure);
                // Starts the figure 8 units above the seat, so PlaceObject has to bring it down
                // from there.
                figure.Position = seatNode.Position + new Vector3(0f, 8f, 0f);
                seat.PlaceObject(figure);
            }
        }
    }

    private static List<WeightObject> Row(Scene scene, float y, List<AbstractWeight> weights, float spacing = 1.32f, float scale = 0.72f)
    {
        Node row = scene.Add("Row");
        // Centres the row on x = 0: twelve figures 1.32 apart run from -7.26 to 7.26.
        row.LocalPosition = new Vector3(-spacing * (weights.Count - 1) / 2f, y, 0f);
        return weights.Select((w, i) =>
        {
            WeightObject figure = FigureFactory.Create(row, w);
            // The small step in depth gives neighbours that overlap distinct depths, too small to
            // be seen as distance.
            figure.Node.LocalPosition = new Vector3(i * spacing, 0f, -i * 0.001f);
            figure.Node.LocalScale = new Vector2(scale);
            return figure;
        }).ToList();
    }

    /// <summary>
    /// Gives the robot an input before its figure is created and returns the same instance, so it
    /// can be used inside a list.
    /// </summary>
    private static FunctionWeight Fed(FunctionWeight robot, float input)
    {
        robot.AddWeight(new MyFloat(input));
        return robot;
    }
}
