/*
 * Renders real levels in a Raylib window while a scripted backend supplies the finger input. One
 * window and one host serve all the worlds: PlayLevel sets the static level choice, loads the
 * scene, opens a gap in a stack, finishes the puzzle and takes a picture at three stages.
 * Placement decides which character goes where, and its order matters, because the first two moves
 * are also used to make the gap. The checks are few: the gap exists, the puzzle gets solved and
 * the pictures can be decoded.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Presentation;
using Xunit.Abstractions;

namespace Wobblings.Tests.Play;

/// <summary>
/// Plays a level of each world in a real window with scripted fingers and writes what it looks like at the start,
/// in the middle of a move with a gap open and when solved with its stars (PNG files in a folder of the run's own
/// under the temporary folder, named in the test's output).
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameViewWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The process number keeps the pictures of separate test runs apart.
    /// </summary>
    private readonly string _shots = Path.Combine(Path.GetTempPath(), $"wobblings-gameview-{Environment.ProcessId}");

    /// <summary>
    /// Numbers count from one, as a player would; PlayLevel subtracts one from both before they
    /// become indexes.
    /// </summary>
    private static readonly (int World, int Level)[] Levels = [(1, 9), (2, 7), (3, 2), (4, 4), (5, 2)];

    [SkippableFact]
    public void A_level_of_each_world_plays_in_one_window()
    {
        // On a machine without a display the test is reported as skipped and not as failed.
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        var backend = new ScriptedBackend(new RaylibBackend(TestWindow.Options(960, 540)));
        using var host = new GameHost(backend);
        // The game is installed, a player created and the scenes registered before the first Load,
        // which looks for all of these.
        GameRun.Install(host, TestRun.Bare(folder.Path) with { Pictures = true });
        GameData.CreatePlayer("Tester", 0);
        GameViewScene.Register(host);
        ResultStandInScene.Register(host);
        Directory.CreateDirectory(_shots);
        output.WriteLine($"Pictures in {_shots}");
        foreach ((int world, int level) in Levels)
        {
            PlayLevel(host, backend, world, level);
        }
    }

    private void PlayLevel(GameHost host, ScriptedBackend backend, int world, int level)
    {
        // The scene takes its level from these statics, so they have to be set before Load.
        GameManager.currentCategory = world - 1;
        GameManager.currentLevelNumber = level - 1;
        host.Scenes.Load(SceneNames.GAME_VIEW);
        host.Step(3);
        ScaleLevelManager manager = host.Scenes.Current!.Find("GameController")!.GetComponent<ScaleLevelManager>()!;
        // World 5 gets a fixed puzzle in place of its catalogue one. Placement's branch for
        // functions is written for exactly these weights, so the two must be changed together.
        if (world == 5)
        {
            manager.PlayPuzzles([new Puzzle(0, [1, 2, 3], [1, 2, 3], [new SquareFunctionWeight(), new RegularWeight(3f), new RegularWeight(9f), new RegularWeight(6f), new RegularWeight(3f)]) { numMovesGoal = 5 }]);
        }
        host.Step(30);
        Shoot(host, world, "start");

        List<(Node Character, WeightPlaceHolder Seat)> moves = Placement(manager);
        var stack = (FlexibleVerticalWeightPlaceHolder)moves[0].Seat;
        Drag(host, backend, moves[0].Character, OverSlot(stack, 0), release: true);
        // The finger stays down over slot 0, which the first character already holds, so the stack
        // has to open a gap for the second.
        Drag(host, backend, moves[1].Character, OverSlot(stack, 0), release: false);
        host.Step(20);
        Assert.True(stack.gapExists);
        Shoot(host, world, "gap");
        // The held character is carried home and let go there, which ends the gap. The loop below
        // then seats it properly along with the rest.
        Vector3 home = moves[1].Character.GetComponent<PlaceableObject>()!.startPos;
        backend.Input.Move(0, host.MainCamera!.WorldToScreen(new Vector2(home.X, home.Y)));
        host.Step(2);
        backend.Input.Release(0);
        host.Step(15);
        foreach ((Node character, WeightPlaceHolder seat) in moves.Skip(1))
        {
            // A character that is already on its seat is left alone; the others go to the next
            // free slot, which for a robot's stack means on top of it.
            if (character.GetComponent<PlaceableObject>()!.currentPlaceHolder != seat)
            {
                Drag(host, backend, character, OverSlot(seat, seat.GetNumWeights()), release: true);
            }
        }
        // Waits up to 600 steps, ten seconds at 60 steps a second, so a wrong placement ends in a
        // failed check and not in an endless loop.
        for (int i = 0; i < 600 && !manager.puzzleCompleted; i++)
        {
            host.Step();
        }
        Assert.True(manager.puzzleCompleted);
        // 225 steps are 3.75 seconds, long enough for the stars to be in the picture.
        host.Step(60 * 3 + 45);
        Shoot(host, world, "solved");
    }

    /// <summary>
    /// Lists the moves in playing order. The robot comes before the 3 it carries because stacks are
    /// filled from the bottom up.
    /// </summary>
    private static List<(Node, WeightPlaceHolder)> Placement(ScaleLevelManager manager)
    {
        Scale scale = manager.scale!;
        if (manager.currentPuzzle!.ContainsFunction())
        {
            // Left: the square robot carrying 3 at 2 (18) and 6 at 1; right: 9 and 3 at 2. Both sides weigh 24.
            WeightPlaceHolder L(int d) => scale.leftPlaceHolders.First(s => s.GetDistance() == d);
            WeightPlaceHolder R(int d) => scale.rightPlaceHolders.First(s => s.GetDistance() == d);
            // The puzzle has two characters weighing 3; passing the one already chosen as not
            // makes the second search return the other.
            Node Of(Func<AbstractWeight, bool> test, Node? not = null) =>
                manager.weights.First(w => w != not && test(w.GetComponent<IPlayFigure>()!.GetWeight()));
            Node robot = Of(w => w is FunctionWeight);
            Node three = Of(w => w is RegularWeight r && r.GetWeightNumber().GetFloat() == 3f);
            Node otherThree = Of(w => w is RegularWeight r && r.GetWeightNumber().GetFloat() == 3f, three);
            return [(robot, L(2)), (three, L(2)), (Of(w => w is RegularWeight r && r.GetWeightNumber().GetFloat() == 6f), L(1)),
                (Of(w => w is RegularWeight r && r.GetWeightNumber().GetFloat() == 9f), R(2)), (otherThree, R(2))];
        }
        List<float> placement = SolverPlacement.Find(manager.currentPuzzle!);
        // A positive number is a distance on the left and a negative one a distance on the right:
        // -2 gives the right seat at distance 2. The type test keeps seats that are not stacks out
        // of the search.
        return manager.weights.Select((w, i) => (w, placement[i] > 0
            ? scale.leftPlaceHolders.First(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == placement[i])
            : scale.rightPlaceHolders.First(s => s is FlexibleVerticalWeightPlaceHolder && s.GetDistance() == -placement[i]))).ToList();
    }

    /// <summary>
    /// The slot is worked out in the seat's own space and then turned into world space, so it stays
    /// right while the board is tilted.
    /// </summary>
    private static Vector2 OverSlot(WeightPlaceHolder seat, int slot) =>
        seat.Node.LocalToWorld(new Vector2(0f, ((FlexibleVerticalWeightPlaceHolder)seat).startLocalY + slot * ((FlexibleVerticalWeightPlaceHolder)seat).weightHeight));

    /// <summary>
    /// Travels in twelve equal parts with a step after each, so the game sees a moving finger and
    /// not a jump. Without release the finger stays down, and the caller has to lift it before the
    /// next drag.
    /// </summary>
    private static void Drag(GameHost host, ScriptedBackend backend, Node character, Vector2 world, bool release)
    {
        var camera = host.MainCamera!;
        Vector2 from = new(character.Position.X, character.Position.Y);
        backend.Input.Move(0, camera.WorldToScreen(from));
        host.Step();
        for (int i = 1; i <= 12; i++)
        {
            backend.Input.Move(0, camera.WorldToScreen(Vector2.Lerp(from, world, i / 12f)));
            host.Step();
        }
        if (release)
        {
            backend.Input.Release(0);
            host.Step(10);
        }
    }

    private void Shoot(GameHost host, int world, string stage)
    {
        string path = Path.Combine(_shots, $"world{world}-{stage}.png");
        // A picture left from earlier would let the check below pass although nothing new was
        // drawn.
        File.Delete(path);
        host.Backend.Graphics.RequestScreenshot(path);
        // The request is carried out while the next step is drawn, so the file can be read only
        // after it.
        host.Step();
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}
