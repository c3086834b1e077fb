/*
 * Plays one level from an empty tray to a solved scale in a real window, with a screenshot taken
 * partway and another at the end. The test boots a host with a temporary data folder, loads the
 * game scene and asks SolverPlacement for an answer. It then seats the weights in row order
 * through the same seats the game uses. Each seating is followed by some frames, so the figures
 * react to a growing stack. The test is skipped where no window can be opened.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Play.Figures;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Tests.Play;

namespace Wobblings.Tests.Play.Figures;

/// <summary>A level on the game screen played with the animated figures, in a real window.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FiguresOnGameScreenWindowTests
{
    /// <summary>A park level with birds; the game screen's own screenshot test covers the other worlds' start rows.</summary>
    [SkippableFact]
    public void A_level_half_placed_and_then_solved_shows_stacks_and_dances()
    {
        const int category = 0, level = 5;
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        string mid = Path.Combine(Path.GetTempPath(), $"wobblings-figures-mid-{Environment.ProcessId}-{category}-{level}.png");
        string solved = Path.Combine(Path.GetTempPath(), $"wobblings-figures-solved-{Environment.ProcessId}-{category}-{level}.png");
        using var folder = new TemporaryDataFolder();
        // Seeds the generator with 0 * 100 + 5 = 5 before the host is built, so random draws start
        // from a known state.
        Rnd.Seed(category * 100 + level);
        using var host = new GameHost(new RaylibBackend(TestWindow.Options(1280, 720)));
        GameRun.Install(host, TestRun.Bare(folder.Path) with { Pictures = true });
        GameData.CreatePlayer("Tester", 0);
        GameManager.currentCategory = category;
        GameManager.currentLevelNumber = level;
        GameViewScene.Register(host);
        ResultStandInScene.Register(host);
        host.Scenes.Load(SceneNames.GAME_VIEW);
        host.Step(2);
        ScaleLevelManager manager = host.Scenes.Current!.Find("GameController")!.GetComponent<ScaleLevelManager>()!;
        List<float> placement = SolverPlacement.Find(manager.currentPuzzle!);
        List<Node> row = manager.weights.ToList();
        for (int i = 0; i < row.Count; i++)
        {
            // With four weights this fires at index 3, once three are seated. A row of one or two
            // never reaches it, and the check for the mid picture at the end would fail.
            if (i == row.Count / 2 + 1)
            {
                host.RunBench(5, mid);
            }
            // The sign picks the side, positive for left, and the magnitude must equal a seat's
            // distance exactly.
            List<WeightPlaceHolder> side = placement[i] > 0 ? manager.scale!.leftPlaceHolders : manager.scale!.rightPlaceHolders;
            var seat = (FlexibleVerticalWeightPlaceHolder)side.First(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == MathF.Abs(placement[i]));
            // Sets the figure on top of the stack, one weightHeight per weight already there, and
            // keeps its own Z.
            row[i].Position = seat.Node.LocalToWorld(new Vector2(0f, seat.startLocalY + seat.GetNumWeights() * seat.weightHeight)) is var at
                ? new Vector3(at, row[i].Position.Z) : row[i].Position;
            Assert.Null(seat.PlaceObject(row[i]));
            row[i].GetComponent<PlaceableObject>()!.currentPlaceHolder = seat;
            host.Step(20);
        }
        // Waits on the host's clock, long enough for the delayed success dances to be under way in
        // the picture.
        double until = host.Time.NowExact + 3.2;
        while (host.Time.NowExact < until)
        {
            host.Step();
        }
        Assert.True(manager.puzzleCompleted);
        host.RunBench(1, solved);
        Assert.True(File.Exists(mid) && File.Exists(solved));
    }
}
