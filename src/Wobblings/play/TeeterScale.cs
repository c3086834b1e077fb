/*
 * Balance turns the sign of SidesDifference into a state and a board angle: positive gives -1 and
 * maxAngle, negative gives 1 and -maxAngle, zero gives 0 and level. It acts only when the state
 * changes, so the size of the difference never alters the tilt. The state is set at once, while
 * the board may still be turning, so SolvedTest need not wait for the animation.
 */
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play;

/// <summary>The teeter-board: tilts its board towards the heavier side and springs back level when balanced.</summary>
public sealed class TeeterScale : Scale
{
    public const float TILT_DURATION = 0.4f;
    public const float SWING_DURATION = 0.8f;
    public const float LEVEL_DURATION = 3.2f;

    public Node? board;

    /// <summary>Degrees the board tilts towards a heavier side.</summary>
    public float maxAngle = 6f;

    private Tween? _turn;

    public override void Balance()
    {
        float difference = SidesDifference();
        int newState;
        float angle;
        float duration;
        if (difference > 0 && scaleState != -1)
        {
            (newState, angle, duration) = (-1, maxAngle, scaleState == 1 ? SWING_DURATION : TILT_DURATION);
        }
        else if (difference < 0 && scaleState != 1)
        {
            (newState, angle, duration) = (1, -maxAngle, scaleState == -1 ? SWING_DURATION : TILT_DURATION);
        }
        else if (difference == 0 && scaleState != 0)
        {
            (newState, angle, duration) = (0, 0f, LEVEL_DURATION);
        }
        else
        {
            return;
        }
        scaleState = newState;
        // Two turns running together would both set the board's rotation.
        _turn?.Kill();
        if (NextBalanceNotAnimated)
        {
            // Used up only by a real change of state; a call that returned above leaves the flag
            // set for the next one.
            NextBalanceNotAnimated = false;
            if (board != null)
            {
                board.LocalRotation = angle;
            }
        }
        else if (board != null)
        {
            _turn = board.RotateTo(angle, duration, angle != 0f ? easeTypeNotEquilibrium : easeTypeEquilibrium);
        }
        if (angle > 0f)
        {
            Sounds.Manager?.PlayTeeterRotateLeft();
        }
        else
        {
            Sounds.Manager?.PlayTeeterRotateRight();
        }
    }
}
