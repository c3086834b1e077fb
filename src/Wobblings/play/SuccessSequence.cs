/*
 * Play starts up to three routines on the level, for the stars, the expressions and the next
 * button, which keep in step only through their waiting times. Skip stops them and writes the end
 * state directly, so a change to what the routines leave behind has to be made there too. The
 * bounce moves the two sums: RememberExpressionLayout must run before Play, and
 * RestoreExpressionLayout before the next puzzle is played.
 */
using System.Collections;
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;

namespace Wobblings.Play;

/// <summary>
/// What follows a solved puzzle: the stars pop on the panel, the two sums and the sign bounce and show the solution,
/// and the next button comes up. A tap or a key jumps to its end.
/// </summary>
public sealed class SuccessSequence
{
    private readonly ScaleLevelManager _level;
    private readonly List<Routine> _routines = [];
    private Vector2 _leftExpressionPosition;
    private Vector2 _rightExpressionPosition;

    public SuccessSequence(ScaleLevelManager level) => _level = level;

    /// <summary>
    /// The button's pop is a tween started by the last step of its routine, so it may still be
    /// moving when this turns false.
    /// </summary>
    public bool IsRunning => _routines.Any(routine => routine.IsRunning);

    /// <summary>Where the sums stand between puzzles, to return them there after their bounce.</summary>
    public void RememberExpressionLayout()
    {
        _leftExpressionPosition = Flat(_level.leftExprTEX?.Node.LocalPosition);
        _rightExpressionPosition = Flat(_level.rightExprTEX?.Node.LocalPosition);
    }

    public void Play(int stars)
    {
        _routines.Clear();
        if (_level.puzzleInfo != null)
        {
            _routines.Add(_level.StartRoutine(_level.puzzleInfo.PresentStars(0, stars, 2.2f, 0.3f)));
        }
        _routines.Add(_level.StartRoutine(BounceExpressions()));
        _routines.Add(_level.StartRoutine(ShowNextButton(stars)));
    }

    /// <summary>Jumps to the end: expressions final, the stars won shown, the next button up.</summary>
    public void Skip(int stars)
    {
        // The routines stop before anything is set, or a step still waiting would later bounce a
        // text or swap its markup again.
        foreach (Routine routine in _routines)
        {
            routine.Stop();
        }
        _routines.Clear();
        foreach (Node? text in new[] { _level.leftExprTEX?.Node, _level.rightExprTEX?.Node, _level.opText?.Node })
        {
            if (text != null)
            {
                text.KillTweens();
                text.LocalScale = Vector2.One;
            }
        }
        // Hidden expressions become visible during the bounce, so skipping it has to show them as
        // well.
        if (!ScaleLevelManager.ExpressionsShown())
        {
            _level.SetExpressionAlpha(1f);
        }
        _level.UpdateTexts();
        if (_level.puzzleInfo != null)
        {
            Node[] panelStars = _level.puzzleInfo.stars;
            for (int i = 0; i < panelStars.Length; i++)
            {
                panelStars[i].KillTweens();
                // With two stars won out of three, the scales become 1, 1 and 0.
                panelStars[i].LocalScale = new Vector2(i < stars ? 1f : 0f);
            }
        }
        if (_level.nextButton != null)
        {
            // A pop under way would go on changing the scale set on the next line.
            _level.nextButton.Node.KillTweens();
            _level.nextButton.Node.LocalScale = Vector2.One;
            _level.nextButton.Node.Active = true;
        }
    }

    /// <summary>The sums back beside the sign, as they stand while a puzzle is played.</summary>
    public void RestoreExpressionLayout()
    {
        if (_level.leftExprTEX is { } left)
        {
            // Undoes the centred pivot: the left sum ends at its position with its right edge, the
            // right sum starts there with its left edge. Only x and y were remembered, so z is
            // kept.
            left.Pivot = left.Pivot with { X = 1f };
            left.Node.LocalPosition = new Vector3(_leftExpressionPosition, left.Node.LocalPosition.Z);
        }
        if (_level.rightExprTEX is { } right)
        {
            right.Pivot = right.Pivot with { X = 0f };
            right.Node.LocalPosition = new Vector3(_rightExpressionPosition, right.Node.LocalPosition.Z);
        }
    }

    /// <summary>
    /// Counted from the initial delay, the left sum bounces at 0 s, the sign at 0.4 s together with
    /// the left sum's new markup, the right sum at 0.8 s, and its new markup follows at 1.2 s. The
    /// parts are checked for null after each wait.
    /// </summary>
    private IEnumerator BounceExpressions()
    {
        // Comes before the markup changes, so the widths measured are those of the sums as played.
        CentreExpressionPivots();
        bool hidden = !ScaleLevelManager.ExpressionsShown();
        yield return Wait.Seconds(ScaleLevelManager.bounceInitialDelay);
        if (_level.leftExprTEX != null)
        {
            if (hidden)
            {
                _level.leftExprTEX.Color = Color.White;
            }
            PuzzleInfoController.BounceBack(_level.leftExprTEX.Node);
        }
        yield return Wait.Seconds(0.4f);
        if (_level.opText != null)
        {
            PuzzleInfoController.BounceBack(_level.opText.Node);
        }
        if (_level.leftExprTEX != null && _level.scale != null)
        {
            _level.leftExprTEX.Markup = _level.scale.GetLeftExpressionTEX(_level.puzzleCompleted);
        }
        yield return Wait.Seconds(0.4f);
        if (_level.rightExprTEX != null)
        {
            if (hidden)
            {
                _level.rightExprTEX.Color = Color.White;
            }
            PuzzleInfoController.BounceBack(_level.rightExprTEX.Node);
        }
        yield return Wait.Seconds(0.4f);
        if (_level.rightExprTEX != null && _level.scale != null)
        {
            _level.rightExprTEX.Markup = _level.scale.GetRightExpressionTEX(_level.puzzleCompleted);
        }
    }

    private IEnumerator ShowNextButton(int stars)
    {
        // Waits longer for more stars: 2.6 s for none, 3.5 s for three. The 0.3 matches the value
        // Play passes to PresentStars.
        yield return Wait.Seconds(2.6f + 0.3f * stars);
        if (_level.nextButton == null)
        {
            yield break;
        }
        Node button = _level.nextButton.Node;
        button.Active = true;
        button.ScaleTo(ScaleLevelManager.NEXT_BUTTON_POP_SCALE, 0.2f).OnComplete(() => button.ScaleTo(1f, 0.2f));
    }

    // The expressions grow about their middles while they bounce, hanging from their tops as always; they stand beside the sign otherwise.
    private void CentreExpressionPivots()
    {
        if (_level.Host.MainCamera is not { } camera)
        {
            return;
        }
        foreach ((MathTextRenderer? text, float side) in new[] { (_level.leftExprTEX, -1f), (_level.rightExprTEX, 1f) })
        {
            if (text == null)
            {
                continue;
            }
            float width = text.MeasureWorld(_level.Host.Math, camera.PixelsPerUnit).X;
            text.Pivot = text.Pivot with { X = 0.5f };
            // Moving by half the width makes up for the new pivot. A left sum 4 wide at x = -1
            // covers -5 to -1; at x = -3 with a centred pivot it covers the same. The move is
            // added to the current position, so a second call without restoring the layout would
            // shift the sums further.
            text.Node.LocalPosition += new Vector3(side * width / 2f, 0f, 0f);
        }
    }

    private static Vector2 Flat(Vector3? position) => position is { } p ? new Vector2(p.X, p.Y) : Vector2.Zero;
}
