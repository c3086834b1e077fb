using Wobblings.Engine.Animation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;

namespace Wobblings.Play.Figures;

/// <summary>
/// Turns the art's clips into the face and feet animators' states and ways between them. Each trigger leads to
/// the clip of its name; "HangingInAir" holds while its switch is on; a clip that plays once hands back to
/// "Idle". The happy clips are final: once a character celebrates, no idle trigger takes its smile away.
/// </summary>
internal static class FigureAnimators
{
    public const string EyesBlink = "EyesBlink";
    public const string EyesSide = "EyesSide";
    public const string EyesDown = "EyesDown";
    public const string EyesWideOpen = "EyesWideOpen";
    public const string EyesHappy = "EyesHappy";
    public const string MouthRound1 = "MouthRound1";
    public const string MouthSkewed = "MouthSkewed";
    public const string MouthBubble = "MouthBubble";
    public const string MouthRound2 = "MouthRound2";
    public const string MouthHappy = "MouthHappy";
    public const string FeetTapping = "FeetTapping";
    public const string FeetRubbing = "FeetRubbing";
    public const string FeetLifting = "FeetLifting";
    public const string FeetJumping = "FeetJumping";
    public const string FeetStomping = "FeetStomping";
    public const string FeetHappyJumping = "FeetHappyJumping";
    public const string FeetHappyStomping = "FeetHappyStomping";
    public const string HangingInAir = CharacterClips.HangingInAir;
    public const string Electrify = "electrify";

    private const string Off = "Off";

    private static readonly HashSet<string> Switches = [HangingInAir, FeetHappyJumping, FeetHappyStomping];
    private static readonly HashSet<string> Final = [EyesHappy, MouthHappy, FeetHappyJumping, FeetHappyStomping];

    /// <summary>Fills an animator with the clips; the idle clip is the start state.</summary>
    public static void Fill(SpriteAnimator animator, IReadOnlyList<CharacterClip> clips)
    {
        CharacterClip idle = clips.Single(clip => clip.Name == CharacterClips.Idle);
        animator.AddState(idle.Name, ToClip(idle));
        foreach (CharacterClip clip in clips.Where(clip => clip != idle))
        {
            animator.AddState(clip.Name, ToClip(clip));
        }
        List<string> happySwitches = clips.Select(c => c.Name).Where(name => name != HangingInAir && Switches.Contains(name)).ToList();
        List<string> triggers = clips.Select(c => c.Name).Where(name => name != CharacterClips.Idle && !Switches.Contains(name)).ToList();
        foreach (CharacterClip from in clips.Where(clip => !Final.Contains(clip.Name)))
        {
            foreach (string target in happySwitches)
            {
                animator.AddTransition(new AnimatorTransition(from.Name, target, Bool: target));
            }
            foreach (string target in triggers)
            {
                animator.AddTransition(new AnimatorTransition(from.Name, target, Trigger: target));
            }
            if (from.Name != HangingInAir)
            {
                animator.AddTransition(new AnimatorTransition(from.Name, HangingInAir, Bool: HangingInAir));
            }
            if (from.Name == HangingInAir || (from.Loop && from != idle))
            {
                animator.AddTransition(new AnimatorTransition(from.Name, CharacterClips.Idle, Bool: HangingInAir, BoolValue: false));
            }
            else if (!from.Loop)
            {
                animator.AddTransition(new AnimatorTransition(from.Name, CharacterClips.Idle));
            }
        }
    }

    /// <summary>The electrified look: nothing until "electrify", then its flicker once.</summary>
    public static void FillElectrified(SpriteAnimator animator, bool robot)
    {
        CharacterClip flicker = CharacterClips.Electrify(robot);
        animator.AddState(Off, AnimationClip.FromFrames(Off, [], 0f));
        animator.AddState(flicker.Name, ToClip(flicker));
        animator.AddTransition(new AnimatorTransition(Off, flicker.Name, Trigger: Electrify));
        animator.AddTransition(new AnimatorTransition(flicker.Name, flicker.Name, Trigger: Electrify));
        animator.AddTransition(new AnimatorTransition(flicker.Name, Off));
    }

    // A missing frame borrows the last frame found before it (or the first found at all), so the clip keeps its
    // timing; a clip with no picture at all has no frames and ends at once.
    private static AnimationClip ToClip(CharacterClip clip)
    {
        List<Sprite?> found = clip.Frames.Select(SpriteManager.GetSprite).ToList();
        Sprite? fallback = found.FirstOrDefault(sprite => sprite != null);
        var frames = new List<Sprite>(found.Count);
        foreach (Sprite? sprite in found)
        {
            fallback = sprite ?? fallback;
            if (fallback != null)
            {
                frames.Add(fallback);
            }
        }
        return AnimationClip.FromFrames(clip.Name, frames, CharacterClips.FramesPerSecond, clip.Loop);
    }
}
