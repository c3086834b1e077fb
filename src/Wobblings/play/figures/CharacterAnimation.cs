using System.Collections;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Animation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play.Figures;

/// <summary>
/// Brings a character to life: idle animations in the start row, the wide-eyed lift and the drop, a bird's
/// flapping on the scale, the electrified second, and the success dances. Face and feet are sprite animators
/// driven by named triggers and switches; the body and wings move by tweens in local space.
/// </summary>
public sealed partial class CharacterAnimation : Component
{
    /// <summary>Wait before a success animation, and its random spread either way.</summary>
    public const float happyAnimationInitialDelay = 2.2f;
    public const float happyAnimationInitialDelaySpread = 0.1f;

    /// <summary>Wait after an idle animation before the next draw.</summary>
    public const float IDLE_PAUSE = 2f;

    /// <summary>Longest random wait before an idle animation.</summary>
    public const float IDLE_MAX_WAIT = 3f;

    /// <summary>How long the electrified look stays.</summary>
    public const float ELECTRIFIED_TIME = 1f;

    /// <summary>Weights in the idle draw of Blink, Stomp, StompOneFoot, DragOneFoot, Jump and BubbleGum (indices 0 to 5).</summary>
    private static readonly int[] IdleWeights = [31, 16, 16, 16, 16, 5];

    public Node body = null!;
    public SpriteAnimator feetAnimator = null!;
    public SpriteAnimator eyesAnimator = null!;
    public SpriteAnimator mouthAnimator = null!;
    public SpriteRenderer grippingFeetSR = null!;

    /// <summary>Three jumps take this long; one move up or down lasts a sixth of it.</summary>
    public float jumpTime = 0.9f;
    public float jumpHeight = 0.3f;
    public Ease jumpEase1 = Ease.OutQuad;
    public Ease jumpEase2 = Ease.InQuad;

    public float stompTime = 0.8f;
    /// <summary>Degrees.</summary>
    public float stompAngle = 6f;
    public Ease stompEase = Ease.InOutSine;

    public Node leftWing = null!;
    public Node rightWing = null!;
    public Node beak = null!;

    /// <summary>Wing stroke in degrees, body rise and duration of one flap; a flap takes two jump moves, so
    /// a flapping bird that jumps beats its wings down as it rises.</summary>
    public float wingAngle = 35f;
    public float flapHeight = 0.06f;
    public float flapTime = 0.3f;

    /// <summary>The electrified look, with its own animator.</summary>
    public Node electrified = null!;

    public bool isFlapping;
    public CharacterState characterState = CharacterState.Waiting;
    public int lastAnimation = -1;

    private Routine? _idle;
    private Routine? _flapping;
    private bool _jumping;

    private Character? Character => Node.GetComponent<Character>();

    /// <summary>Which idle animation a draw plays: the first whose running sum of weights exceeds it.</summary>
    public static int IdleAnimationFor(int draw)
    {
        int sum = 0;
        for (int i = 0; i < IdleWeights.Length; i++)
        {
            sum += IdleWeights[i];
            if (sum > draw)
            {
                return i;
            }
        }
        return IdleWeights.Length - 1;
    }

    protected override void Awake() => Listen("GAME_COMPLETED", GameCompleted);

    protected override void OnEnable()
    {
        lastAnimation = -1;
        _idle?.Stop();
        _idle = StartRoutine(IdleRoutine());
    }

    /// <summary>Chooses and plays an idle animation; returns its index, or −1 when nothing played.</summary>
    public int PlayRandomIdleAnimation()
    {
        if (IsReady(eyesAnimator) && eyesAnimator.GetBool(FigureAnimators.HangingInAir))
        {
            return -1;
        }
        int draw = characterState == CharacterState.Waiting ? Rnd.Int(0, 99, lastAnimation) : 0;
        int index = IdleAnimationFor(draw);
        lastAnimation = index;
        switch (index)
        {
            case 0: Blink(); break;
            case 1: Stomp(); break;
            case 2: StompOneFoot(); break;
            case 3: DragOneFoot(); break;
            case 4: Jump(); break;
            default: BubbleGum(); break;
        }
        return index;
    }

    public void Blink() => Trigger(eyesAnimator, FigureAnimators.EyesBlink);

    public void Stomp()
    {
        Trigger(feetAnimator, FigureAnimators.FeetStomping);
        StartRoutine(StompRocking());
    }

    public void StompOneFoot()
    {
        Trigger(feetAnimator, FigureAnimators.FeetTapping);
        Trigger(eyesAnimator, FigureAnimators.EyesSide);
        Trigger(mouthAnimator, FigureAnimators.MouthRound1);
    }

    public void DragOneFoot()
    {
        Trigger(feetAnimator, FigureAnimators.FeetRubbing);
        Trigger(eyesAnimator, FigureAnimators.EyesDown);
        Trigger(mouthAnimator, FigureAnimators.MouthSkewed);
    }

    public void Jump()
    {
        Trigger(feetAnimator, FigureAnimators.FeetJumping);
        StartFlapping();
        StartRoutine(ThreeJumps());
    }

    public void BubbleGum() => Trigger(mouthAnimator, FigureAnimators.MouthBubble);

    /// <summary>A finger lifts the character: wide eyes and mouth, feet dangling, no flapping or gripping.</summary>
    public void Lift()
    {
        StopFlapping();
        GripFeet(false);
        Hang(eyesAnimator, FigureAnimators.EyesWideOpen);
        Hang(mouthAnimator, FigureAnimators.MouthRound2);
        Hang(feetAnimator, FigureAnimators.FeetLifting);
    }

    public void Drop()
    {
        foreach (SpriteAnimator animator in new[] { eyesAnimator, mouthAnimator, feetAnimator })
        {
            Switch(animator, FigureAnimators.HangingInAir, false);
        }
    }

    /// <summary>Toes curled round what the character holds on to, in place of the standing feet.</summary>
    public void GripFeet(bool grip)
    {
        grippingFeetSR.Node.Active = grip;
        feetAnimator.Node.Active = !grip;
    }

    /// <summary>Only birds have wings to flap.</summary>
    public void StartFlapping()
    {
        if (!leftWing.Active)
        {
            return;
        }
        isFlapping = true;
        // One flapping routine at a time: a bird put down again before its last stroke ended must not beat twice.
        _flapping?.Stop();
        _flapping = StartRoutine(Flapping());
    }

    public void StopFlapping() => isFlapping = false;

    /// <summary>The electrified look for a second in place of the body and the feet.</summary>
    public void Electrify()
    {
        body.Active = false;
        feetAnimator.Node.Active = false;
        float scale = Character?.GetWeight().GetWeightNumber() is MyFraction ? 0.9f : 1f;
        electrified.LocalScale = new Vector2(scale);
        electrified.Active = true;
        if (electrified.GetComponent<SpriteAnimator>() is { } look)
        {
            Trigger(look, FigureAnimators.Electrify);
        }
        After(ELECTRIFIED_TIME, () =>
        {
            body.Active = true;
            feetAnimator.Node.Active = !grippingFeetSR.Node.Active;
            electrified.Active = false;
        });
    }

    /// <summary>Wings in the bird's colour; a whole bird gets a beak in place of its mouth.</summary>
    public void SetUpBird()
    {
        leftWing.Active = true;
        rightWing.Active = true;
        Character character = Character ?? throw new InvalidOperationException($"\"{Node.Name}\" has no character.");
        MyNumber n = character.GetShownNumber();
        float value = n.GetFloat();
        Color wingColor;
        if (n is MyFraction || n is MyFloat { } f && f.IsDecimal())
        {
            var digits = new MyFloat(value);
            int a = digits.FirstDecimal(), b = digits.SecondDecimal();
            wingColor = FigureUnits.ToColor(CharacterManager.GetBodyColor((a + b + 1) % 10 + 1));
        }
        else
        {
            beak.Active = true;
            mouthAnimator.Node.Active = false;
            wingColor = FigureUnits.ToColor(CharacterManager.GetBodyColor((int)value));
        }
        foreach (Node wing in new[] { leftWing, rightWing })
        {
            if (wing.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Color = wingColor;
            }
        }
    }

    /// <summary>An egg has no face.</summary>
    public void SetUpEgg()
    {
        mouthAnimator.Node.Active = false;
        eyesAnimator.Node.Active = false;
    }

    /// <summary>Undoes <see cref="SetUpBird"/> and <see cref="SetUpEgg"/> before a new look.</summary>
    internal void ResetBirdAndEgg()
    {
        leftWing.Active = false;
        rightWing.Active = false;
        beak.Active = false;
        mouthAnimator.Node.Active = true;
        eyesAnimator.Node.Active = true;
    }

    private IEnumerator IdleRoutine()
    {
        while (characterState != CharacterState.Success)
        {
            yield return Wait.Seconds(FigureRandom.Range(0f, IDLE_MAX_WAIT));
            PlayRandomIdleAnimation();
            yield return Wait.Seconds(IDLE_PAUSE);
        }
    }

    private IEnumerator StompRocking()
    {
        (float Angle, float Share)[] steps = [(-stompAngle, 1f / 8f), (stompAngle, 1f / 4f), (-stompAngle, 1f / 4f), (stompAngle, 1f / 4f), (0f, 1f / 8f)];
        foreach ((float angle, float share) in steps)
        {
            yield return Finished(body.RotateTo(angle, stompTime * share, stompEase));
        }
    }

    private IEnumerator ThreeJumps()
    {
        float move = jumpTime / 6f;
        _jumping = true;
        for (int jump = 0; jump < 3; jump++)
        {
            yield return Finished(body.MoveTo(new Vector3(0f, jumpHeight, 0f), move, jumpEase1));
            if (jump == 2)
            {
                StopFlapping();
            }
            yield return Finished(body.MoveTo(Vector3.Zero, move, jumpEase2));
        }
        _jumping = false;
    }

    /// <summary>
    /// Waits until a move has had its time, so the next one starts where this one ended. A move replaced by
    /// another of the same part counts as ended.
    /// </summary>
    private static Wait Finished(Tween tween) => Wait.Until(() => !tween.IsAlive);

    private IEnumerator Flapping()
    {
        float half = flapTime / 2f;
        while (isFlapping)
        {
            leftWing.RotateTo(0f, half);
            rightWing.RotateTo(0f, half);
            MoveBodyUnlessJumping(Vector3.Zero, half, jumpEase2);
            yield return Wait.Seconds(half);
            leftWing.RotateTo(wingAngle, half);
            rightWing.RotateTo(-wingAngle, half);
            MoveBodyUnlessJumping(new Vector3(0f, flapHeight, 0f), half, jumpEase1);
            yield return Wait.Seconds(half);
        }
    }

    // A jump carries the body itself; the wings' strokes alone go with it.
    private void MoveBodyUnlessJumping(Vector3 to, float duration, Ease ease)
    {
        if (!_jumping)
        {
            body.MoveTo(to, duration, ease);
        }
    }

    private static void Hang(SpriteAnimator animator, string trigger)
    {
        Trigger(animator, trigger);
        Switch(animator, FigureAnimators.HangingInAir, true);
    }

    /// <summary>Only an animator that is running takes a trigger, as a hidden face (an egg's) has none.</summary>
    private static void Trigger(SpriteAnimator animator, string name)
    {
        if (IsReady(animator))
        {
            animator.SetTrigger(name);
        }
    }

    private static void Switch(SpriteAnimator animator, string name, bool on)
    {
        if (IsReady(animator))
        {
            animator.SetBool(name, on);
        }
    }

    private static bool IsReady(SpriteAnimator animator) => animator.IsActiveAndEnabled;
}
