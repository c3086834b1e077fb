using Wobblings.Core.Puzzles;
using Wobblings.Engine.Host;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Play;

/// <summary>
/// What the tools and the tests read of an open game screen: the level's puzzles, the one being played, its moves
/// and stars, the characters and seats on the board. Reading it changes nothing; the one thing it does is play other
/// puzzles, for the benches and the tour's fullest board.
/// </summary>
public sealed class LevelScreenView
{
    private readonly ScaleLevelManager _level;

    private LevelScreenView(ScaleLevelManager level) => _level = level;

    /// <summary>The game screen open on the host, or null while another screen shows.</summary>
    public static LevelScreenView? Of(GameHost host) =>
        host.Scenes.Current?.Root.GetComponentInChildren<ScaleLevelManager>() is { } level ? new LevelScreenView(level) : null;

    /// <summary>True once the level's puzzles are made and the first one is on the board.</summary>
    public bool Started => _level.totalPuzzles > 0;

    public IReadOnlyList<Puzzle> Puzzles => _level.puzzles;

    /// <summary>Counted from 0.</summary>
    public int PuzzleNumber => _level.currentPuzzleNumber;

    public int PuzzleCount => _level.totalPuzzles;

    public Puzzle? Puzzle => _level.currentPuzzle;

    public int Moves => _level.numMoves;

    /// <summary>The stars of the puzzle just solved.</summary>
    public int Stars => _level.numStars;

    public bool Solved => _level.puzzleCompleted;

    /// <summary>Hints shown in this attempt at the puzzle on the board; a puzzle solved after one earns two stars at most.</summary>
    public int HintsUsedThisAttempt => _level.HintsUsedThisAttempt;

    /// <summary>The stars of the level so far, every solved puzzle's.</summary>
    public int TotalStars => _level.totalStars;

    /// <summary>The stars of the solved puzzle have grown in on the information panel.</summary>
    public bool StarsShown => Solved && Stars > 0 && _level.puzzleInfo is { } panel
        && panel.stars.Take(Stars).All(star => star.LocalScale.X >= 0.99f);

    /// <summary>The characters of the puzzle, in the order of its start row.</summary>
    public IReadOnlyList<Node> Characters => _level.weights;

    public IReadOnlyList<WeightPlaceHolder> LeftSeats => _level.scale?.leftPlaceHolders ?? [];

    public IReadOnlyList<WeightPlaceHolder> RightSeats => _level.scale?.rightPlaceHolders ?? [];

    public IEnumerable<WeightPlaceHolder> Seats => LeftSeats.Concat(RightSeats);

    /// <summary>The button that goes on after a solved puzzle (shown a moment after the stars).</summary>
    public Button? NextButton => _level.nextButton;

    /// <summary>The two-step placement by keys and gamepad on this screen.</summary>
    public KeyboardPlacement? Placement => _level.Node.GetComponent<KeyboardPlacement>();

    /// <summary>Plays these puzzles from the first instead of the level's own.</summary>
    public void PlayPuzzles(IEnumerable<Puzzle> puzzles) => _level.PlayPuzzles(puzzles.ToList());
}
