using System.Collections;
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Animation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Presentation.Art;
using Wobblings.Sound;

namespace Wobblings.Play.Figures;

/// <summary>
/// A function robot: it takes the characters standing on it and weighs a function of their sum. It shows the
/// function's label, turns its rockets over when it makes what it carries heavier, floats when nothing stands
/// on it, vibrates when it carries others, and looks up, down or ahead.
/// </summary>
public sealed class FunctionObject : WeightObject
{
    public const float RESTING_THRUST = 0.3f;
    public const float FLOATING_THRUST = 0.6f;
    public const float FULL_THRUST = 1f;

    /// <summary>How long the electrified look stays.</summary>
    public const float ELECTRIFIED_TIME = 1f;

    /// <summary>The part that bobs while floating or vibrating.</summary>
    public Node body = null!;
    public SpriteRenderer mainBodySR = null!;
    public SpriteRenderer leftRocketSR = null!;
    public SpriteRenderer rightRocketSR = null!;
    public SpriteRenderer leftFlame = null!;
    public SpriteRenderer rightFlame = null!;

    /// <summary>Depth (units) and period (seconds) of the bobbing while carrying others, and while floating.</summary>
    public float vibrationHeight = 0.02f;
    public float vibrationTime = 0.08f;
    public float floatingHeight = 0.08f;
    public float floatingTime = 1.6f;

    public SpriteRenderer leftEye = null!;
    public SpriteRenderer rightEye = null!;
    public SpriteRenderer feet = null!;
    public SpriteRenderer grippingFeet = null!;
    public bool vibrate;
    public bool floating;

    /// <summary>The electrified look.</summary>
    public Node electrified = null!;

    private Routine? _bobbing;

    public void SetWeight(AbstractWeight w)
    {
        if (w is not FunctionWeight function)
        {
            throw new ArgumentException("A robot carries a function weight.", nameof(w));
        }
        weight = w;
        label.Markup = function.GetLabel();
        mainBodySR.Sprite = SpriteManager.GetSprite(function.GetBodyImgName());
        FitCollider();
    }

    public override void PlaySound()
    {
        if (GetWeight() is DivisionFunctionWeight)
        {
            SoundManager.instance?.PlayDivisionLift();
        }
        else
        {
            SoundManager.instance?.PlayFunctionLift();
        }
    }

    public override LiftSound GetLiftSound() =>
        new(GetWeight() is DivisionFunctionWeight ? LiftSoundKind.Division : LiftSoundKind.Function);

    public void SetEyesDirection(EyesDirection dir)
    {
        Sprite? eye = SpriteManager.GetSprite(dir == EyesDirection.Normal ? RobotArt.EyeNormalName : RobotArt.EyeUpName);
        Vector2 scale = dir == EyesDirection.Down ? new Vector2(1f, -1f) : Vector2.One;
        foreach (SpriteRenderer renderer in new[] { leftEye, rightEye })
        {
            renderer.Sprite = eye;
            renderer.Node.LocalScale = scale;
        }
    }

    public void GripFeet(bool grip)
    {
        grippingFeet.Node.Active = grip;
        feet.Node.Active = !grip;
    }

    /// <summary>Turned over (<paramref name="up"/>), the rockets push down: the robot makes its load heavier.</summary>
    public void RotateRockets(bool up)
    {
        Vector2 own = Node.LocalScale;
        Vector2 scale = new(own.X, up ? -MathF.Abs(own.Y) : MathF.Abs(own.Y));
        leftRocketSR.Node.LocalScale = scale;
        rightRocketSR.Node.LocalScale = scale;
    }

    public void StartFloating()
    {
        SetThrust(FLOATING_THRUST);
        vibrate = false;
        floating = true;
        StartBobbing(floatingHeight, floatingTime, () => floating);
    }

    public void StopFloating() => floating = false;

    public void StartVibration()
    {
        SetThrust(FULL_THRUST);
        floating = false;
        vibrate = true;
        StartBobbing(vibrationHeight, vibrationTime, () => vibrate);
    }

    /// <summary>Back to resting: no bobbing, low flames, rockets upright.</summary>
    public void StopRockets()
    {
        floating = false;
        vibrate = false;
        SetThrust(RESTING_THRUST);
        RotateRockets(false);
    }

    /// <summary>The electrified look for a second in place of the body and the feet.</summary>
    public void Electrify()
    {
        bool gripping = grippingFeet.Node.Active;
        body.Active = false;
        feet.Node.Active = false;
        grippingFeet.Node.Active = false;
        electrified.Active = true;
        if (electrified.GetComponent<SpriteAnimator>() is { IsActiveAndEnabled: true } look)
        {
            look.SetTrigger(FigureAnimators.Electrify);
        }
        After(ELECTRIFIED_TIME, () =>
        {
            body.Active = true;
            GripFeet(gripping);
            electrified.Active = false;
        });
    }

    protected override void OnEnable() => SetThrust(RESTING_THRUST);

    private void SetThrust(float thrust)
    {
        leftFlame.Node.LocalScale = new Vector2(1f, thrust);
        rightFlame.Node.LocalScale = new Vector2(1f, thrust);
    }

    // One bobbing routine at a time: the seat restarts it on every change of its stack.
    private void StartBobbing(float height, float period, Func<bool> running)
    {
        _bobbing?.Stop();
        _bobbing = StartRoutine(Bobbing(height, period, running));
    }

    private IEnumerator Bobbing(float height, float period, Func<bool> running)
    {
        float half = period / 2f;
        while (running())
        {
            body.MoveTo(new Vector3(0f, -height, 0f), half, Ease.InOutQuad);
            yield return Wait.Seconds(half);
            body.MoveTo(Vector3.Zero, half, Ease.InOutQuad);
            yield return Wait.Seconds(half);
        }
    }

    private void FitCollider() => FitCollider([mainBodySR, feet, leftRocketSR, rightRocketSR]);
}
