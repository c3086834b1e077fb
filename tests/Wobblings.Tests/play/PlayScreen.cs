using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Presentation;

namespace Wobblings.Tests.Play;

/// <summary>The game screen on a headless host with a player of its own, driven by scripted fingers.</summary>
public sealed class PlayScreen : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    /// <param name="beforeOpen">Runs just before the screen opens, e.g. to watch the pictures it asks for.</param>
    /// <param name="pictures">Draws the game's real pictures, for what depends on their sizes.</param>
    /// <param name="withHistory">Keeps the play history of the run, as the game does.</param>
    public PlayScreen(int category = 0, int level = 0, Action? beforeOpen = null, bool pictures = false, bool withHistory = false)
    {
        Backend = new HeadlessBackend(1280, 720);
        Host = new GameHost(Backend);
        // Tutorials would open a dialog over the board and block the scripted drags.
        GameRun.Install(Host, TestRun.Bare(_folder.Path) with { History = withHistory });
        GameData.CreatePlayer("Tester", 0);
        GameManager.currentCategory = category;
        GameManager.currentLevelNumber = level;
        // The screen alone, without the in-game menu, and a stand-in for the results.
        GameViewScene.Register(Host);
        ResultStandInScene.Register(Host);
        if (pictures)
        {
            GamePictures.Install(Host);
        }
        beforeOpen?.Invoke();
        Host.Scenes.Load(SceneNames.GAME_VIEW);
        Host.Step(2);
    }

    public string DataFolder => _folder.Path;

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }

    /// <summary>What the tools see of the screen.</summary>
    public LevelScreenView Level => LevelScreenView.Of(Host)!;

    /// <summary>The screen's controller, for the tests of what it does inside.</summary>
    public ScaleLevelManager Manager => Host.Scenes.Current!.Find("GameController")!.GetComponent<ScaleLevelManager>()!;

    public Scale Scale => Manager.scale!;

    public Wobblings.Play.HintController Hints => Host.Scenes.Current!.Find("GameController")!.GetComponent<Wobblings.Play.HintController>()!;

    public Camera Camera => Host.MainCamera!;

    public float Now => Host.Time.Now;

    public IReadOnlyList<WeightPlaceHolder> Left => Level.LeftSeats;

    public IReadOnlyList<WeightPlaceHolder> Right => Level.RightSeats;

    /// <summary>Starts the given puzzles on the screen in place of the level's.</summary>
    public void Play(params Puzzle[] puzzles)
    {
        Level.PlayPuzzles(puzzles);
        Host.Step(2);
    }

    public Node Character(int index) => Level.Characters[index];

    public Node CharacterWeighing(float value) =>
        Level.Characters.First(w => w.GetComponent<IPlayFigure>()!.GetWeight() is RegularWeight r && r.GetWeightNumber().GetFloat() == value);

    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>A point over the seat at the height of its slot <paramref name="slot"/>.</summary>
    public Vector2 OverSlot(WeightPlaceHolder seat, int slot)
    {
        float y = seat is FlexibleVerticalWeightPlaceHolder stack ? stack.startLocalY + slot * stack.weightHeight : 0.4f;
        return seat.Node.LocalToWorld(new Vector2(0f, y));
    }

    /// <summary>Presses on the character, drags it over a few frames to the world point and lets go.</summary>
    public void Drag(Node character, Vector2 world, int finger = 0)
    {
        Vector3 from = character.Position;
        Backend.Input.Press(finger, ScreenOf(new Vector2(from.X, from.Y)));
        Host.Step();
        for (int i = 1; i <= 4; i++)
        {
            Backend.Input.Move(finger, ScreenOf(Vector2.Lerp(new Vector2(from.X, from.Y), world, i / 4f)));
            Host.Step();
        }
        Backend.Input.Release(finger);
        Host.Step(2);
    }

    public void Drop(Node character, WeightPlaceHolder seat, int finger = 0) =>
        Drag(character, OverSlot(seat, seat.GetNumWeights()), finger);

    /// <summary>The stacking seat at a signed distance: positive on the left arm, negative on the right (as <see cref="SolverPlacement"/> gives them).</summary>
    public WeightPlaceHolder SeatAt(float position) => position > 0
        ? Left.First(seat => seat is FlexibleVerticalWeightPlaceHolder && seat.GetDistance() == position)
        : Right.First(seat => seat is FlexibleVerticalWeightPlaceHolder && seat.GetDistance() == -position);

    /// <summary>Places every start-row character of the current puzzle on the solver's seats, one drag each, and waits for the solved puzzle.</summary>
    public void SolveByDrags()
    {
        List<float> placement = SolverPlacement.Find(Manager.currentPuzzle!);
        List<Node> row = Manager.weights.ToList();
        for (int i = 0; i < row.Count; i++)
        {
            Drop(row[i], SeatAt(placement[i]));
        }
        StepUntil(() => Manager.puzzleCompleted);
    }

    /// <summary>Steps until the condition holds (at most ten seconds of game time).</summary>
    public void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++)
        {
            Host.Step();
        }
        Assert.True(condition(), "the screen never reached the expected state");
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
