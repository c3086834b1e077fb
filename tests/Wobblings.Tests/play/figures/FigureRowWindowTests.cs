using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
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
    public static readonly string ScreenshotPath = Path.Combine(Path.GetTempPath(), "wobblings-figures.png");

    public static readonly string CloseUpPath = Path.Combine(Path.GetTempPath(), "wobblings-figures-close.png");

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_of_figure_is_drawn_in_a_window(bool closeUp)
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        string path = closeUp ? CloseUpPath : ScreenshotPath;
        File.Delete(path);
        const int width = 1600, height = 900;
        float cameraSize = closeUp ? 3.1f : 5.2f;
        SpriteManager.Reset();
        try
        {
            using var host = new GameHost(new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, VSync = false }));
            GamePictures.Install(host.Backend.Graphics, host.ResourceRoot!, height / (2f * cameraSize));
            host.Scenes.Register("Figures", scene =>
            {
                if (closeUp)
                {
                    BuildCloseUp(scene, cameraSize);
                }
                else
                {
                    Build(scene, cameraSize);
                }
            });
            host.Scenes.Load("Figures");
            host.RunBench(closeUp ? 40 : 10, path);
        }
        finally
        {
            SpriteManager.Reset();
        }

        RasterImage shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 17)
        {
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the figures are missing");
    }

    private static void Build(Scene scene, float cameraSize)
    {
        SpriteManager.LoadSpriteSheet(GamePictures.CharacterSheet);
        scene.Add("Main Camera").AddComponent(new Camera { Size = cameraSize, Background = new Color(200, 230, 250) });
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
        second[5].Node.GetComponent<Ghost>()!.ShowAsRevealedGhost();
        foreach (FunctionObject robot in second.OfType<FunctionObject>())
        {
            robot.RotateRockets(((FunctionWeight)robot.GetWeight()).IsIncreasingWeight());
        }
        second.OfType<FunctionObject>().First().SetEyesDirection(Wobblings.Play.EyesDirection.Down);
    }

    /// <summary>Moments caught mid-way: a flapping bird, a robot pushing down, a floating one, a gripping and an electrified character.</summary>
    private static void BuildCloseUp(Scene scene, float cameraSize)
    {
        SpriteManager.LoadSpriteSheet(GamePictures.CharacterSheet);
        scene.Add("Main Camera").AddComponent(new Camera { Size = cameraSize, Background = new Color(200, 230, 250) });
        List<WeightObject> figures = Row(scene, 0f,
        [
            new RegularWeight(7), new RegularWeight(-7), Fed(new SquareFunctionWeight(), 3), new DivisionFunctionWeight(4),
            new RegularWeight(-2), new RegularWeight(23),
        ], spacing: 1.75f, scale: 1f);
        figures[1].Node.GetComponent<CharacterAnimation>()!.StartFlapping();
        var pushing = (FunctionObject)figures[2];
        pushing.RotateRockets(true);
        pushing.SetEyesDirection(Wobblings.Play.EyesDirection.Down);
        pushing.StartVibration();
        ((FunctionObject)figures[3]).StartFloating();
        figures[4].Node.GetComponent<CharacterAnimation>()!.GripFeet(true);
        figures[5].Node.GetComponent<CharacterAnimation>()!.Electrify();
    }

    private static List<WeightObject> Row(Scene scene, float y, List<AbstractWeight> weights, float spacing = 1.32f, float scale = 0.72f)
    {
        Node row = scene.Add("Row");
        row.LocalPosition = new Vector3(-spacing * (weights.Count - 1) / 2f, y, 0f);
        return weights.Select((w, i) =>
        {
            WeightObject figure = FigureFactory.Create(row, w);
            figure.Node.LocalPosition = new Vector3(i * spacing, 0f, -i * 0.001f);
            figure.Node.LocalScale = new Vector2(scale);
            return figure;
        }).ToList();
    }

    private static FunctionWeight Fed(FunctionWeight robot, float input)
    {
        robot.AddWeight(new MyFloat(input));
        return robot;
    }
}
