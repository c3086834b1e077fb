using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play;

/// <summary>
/// A board filled with every creature that does not balance gets a gentle answer: the teeter wobbles, a soft
/// "try again" plays and the heavier side's expression swells once. Nothing is taken off the board.
/// </summary>
public sealed class UnbalancedBoardFeedback : Component
{
    public const float WOBBLE_DEGREES = 1.6f;
    public const float WOBBLE_SECONDS = 0.7f;
    public const float PULSE_SCALE = 1.25f;

    public ScaleLevelManager? manager;
    public Node? teeter;

    private bool _wasFullAndUnbalanced;
    private object? _puzzle;

    /// <summary>Each time the board becomes full without balancing.</summary>
    public event Action? BoardFilledUnbalanced;

    /// <summary>How many times that happened in the current puzzle.</summary>
    public int TimesThisPuzzle { get; private set; }

    protected override void LateUpdate()
    {
        if (manager?.scale is not { } scale || manager.currentPuzzle is not { } puzzle)
        {
            return;
        }
        if (!ReferenceEquals(puzzle, _puzzle))
        {
            _puzzle = puzzle;
            TimesThisPuzzle = 0;
            _wasFullAndUnbalanced = false;
        }
        // Full as the solved test counts it: every creature standing in exactly one stack.
        bool full = manager.weights.Count > 0 && BoardCensus.Take(scale, manager.weights).AllSeated;
        bool fullAndUnbalanced = full && scale.scaleState != 0 && !manager.puzzleCompleted;
        if (fullAndUnbalanced && !_wasFullAndUnbalanced)
        {
            Play(scale.scaleState);
            TimesThisPuzzle++;
            BoardFilledUnbalanced?.Invoke();
        }
        _wasFullAndUnbalanced = fullAndUnbalanced;
    }

    private void Play(int scaleState)
    {
        teeter?.ShakeRotation(WOBBLE_DEGREES, WOBBLE_SECONDS, vibrato: 6);
        Sounds.Manager?.PlayTryAgain();
        Node? heavier = (scaleState < 0 ? manager!.leftExprTEX : manager!.rightExprTEX)?.Node;
        if (heavier == null)
        {
            return;
        }
        heavier.KillTweens();
        heavier.LocalScale = Vector2.One;
        heavier.ScaleTo(PULSE_SCALE, 0.25f, Ease.OutQuad).OnComplete(() => heavier.ScaleTo(1f, 0.35f, Ease.InOutQuad));
    }
}
