using System.Collections;
using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Routines;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play.Figures;

/// <summary>The celebrations: on a solved puzzle each character dances by where it stands in its stack.</summary>
public sealed partial class CharacterAnimation
{
    /// <summary>Longest random wait before a party dance starts.</summary>
    public const float PARTY_MAX_DELAY = 0.2f;

    /// <summary>
    /// "GAME_COMPLETED": the top of a stack jumps, a character holding a bird up stands happily, every
    /// other one stomps. A character with no placement to ask dances as the top of a stack.
    /// </summary>
    public void GameCompleted()
    {
        IStackPlacement? placement = Node.GetComponent<IStackPlacement>();
        if (placement == null || placement.IsTopOfStack())
        {
            HappyJumping();
        }
        else if (placement.IsBirdAbove())
        {
            HappyStanding();
        }
        else
        {
            HappyStomping();
        }
    }

    public void HappyJumping() => Celebrate(HappyJumpingRoutine());

    public void HappyStanding() => Celebrate(HappyStandingRoutine());

    public void HappyStomping() => Celebrate(HappyStompingRoutine());

    /// <summary>The game-completed screen's dance: jumping or stomping at random, maybe with a happy face.</summary>
    public void PartyDance() => StartRoutine(PartyDanceRoutine());

    private void Celebrate(IEnumerator routine)
    {
        if (characterState == CharacterState.Success)
        {
            return;
        }
        characterState = CharacterState.Success;
        StartRoutine(routine);
    }

    private static Wait HappyDelay() => Wait.Seconds(FigureRandom.Range(
        happyAnimationInitialDelay - happyAnimationInitialDelaySpread, happyAnimationInitialDelay + happyAnimationInitialDelaySpread));

    private IEnumerator HappyJumpingRoutine()
    {
        yield return HappyDelay();
        HappyFace();
        Switch(feetAnimator, FigureAnimators.FeetHappyJumping, true);
        if (Character?.IsBird() == true)
        {
            yield break;
        }
        yield return JumpForEver();
    }

    private IEnumerator HappyStandingRoutine()
    {
        yield return HappyDelay();
        HappyFace();
        Switch(feetAnimator, FigureAnimators.FeetHappyJumping, true);
    }

    private IEnumerator HappyStompingRoutine()
    {
        yield return HappyDelay();
        HappyFace();
        Switch(feetAnimator, FigureAnimators.FeetHappyStomping, true);
        yield return RockForEver();
    }

    private IEnumerator PartyDanceRoutine()
    {
        yield return Wait.Seconds(FigureRandom.Range(0f, PARTY_MAX_DELAY));
        characterState = CharacterState.Success;
        // The dance sets the feet's switch even on an animator not yet running, so it dances once shown.
        if (Rnd.Int(0, 1) == 0)
        {
            feetAnimator.SetBool(FigureAnimators.FeetHappyJumping, true);
            StartRoutine(JumpForEver());
        }
        else
        {
            feetAnimator.SetBool(FigureAnimators.FeetHappyStomping, true);
            StartRoutine(RockForEver());
        }
        if (Rnd.Bool())
        {
            Trigger(eyesAnimator, FigureAnimators.EyesHappy);
        }
        if (Rnd.Bool())
        {
            Trigger(mouthAnimator, FigureAnimators.MouthHappy);
        }
    }

    private void HappyFace()
    {
        Trigger(eyesAnimator, FigureAnimators.EyesHappy);
        Trigger(mouthAnimator, FigureAnimators.MouthHappy);
    }

    /// <summary>Ends only with the character.</summary>
    private IEnumerator JumpForEver()
    {
        float move = jumpTime / 6f;
        _jumping = true;
        while (true)
        {
            yield return Finished(body.MoveTo(new Vector3(0f, jumpHeight, 0f), move, jumpEase1));
            yield return Finished(body.MoveTo(Vector3.Zero, move, jumpEase2));
        }
    }

    /// <summary>Rocks to one side, then back and forth for as long as the character lives.</summary>
    private IEnumerator RockForEver()
    {
        yield return Finished(body.RotateTo(-stompAngle, stompTime / 8f, stompEase));
        body.RotateTo(stompAngle, stompTime / 4f, stompEase).SetLoops(-1, LoopType.PingPong);
    }
}
