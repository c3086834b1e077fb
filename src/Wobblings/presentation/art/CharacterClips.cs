/*
 * Lists the frame sequences for eyes, mouth and feet, and builds the electrified clip on request.
 * Timing is expressed only by repeating frame names: Hold turns seconds into a number of copies,
 * Repeat strings a whole pattern together several times, and the resulting arrays go into
 * CharacterClip records. The three lists are built once, when the class is initialised, from names
 * held by FaceArt and FeetArt.
 */
namespace Wobblings.Presentation.Art;

/// <summary>
/// The frames behind the animators' triggers and switches. Each clip is named after the trigger or switch that
/// starts it ("Idle" is the resting clip); "HangingInAir" runs while that switch is on and its end returns to
/// "Idle"; the happy clips and the feet's happy switches loop for good.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// Hold follows this rate, but frames listed singly and Electrify's pattern do not: at 24 the
    /// blink and the electrified flicker would run twice as fast.
    /// </summary>
    public const float FramesPerSecond = 12f;

    public const string Idle = "Idle";
    public const string HangingInAir = "HangingInAir";

    /// <summary>
    /// EyesSide comes to 14 + 1 + 5 = 20 frames, about 1.7 seconds, with one open frame between the
    /// two glances.
    /// </summary>
    public static IReadOnlyList<CharacterClip> Eyes { get; } =
    [
        new(Idle, [FaceArt.EyesOpen], Loop: true),
        new("EyesBlink", [FaceArt.EyesHalf, FaceArt.EyesClosed, FaceArt.EyesClosed, FaceArt.EyesHalf], Loop: false),
        new("EyesSide", [.. Hold(FaceArt.EyesSide, 1.2f), FaceArt.EyesOpen, .. Hold(FaceArt.EyesSide, 0.4f)], Loop: false),
        new("EyesDown", [FaceArt.EyesHalf, .. Hold(FaceArt.EyesDown, 1.4f)], Loop: false),
        new("EyesWideOpen", [FaceArt.EyesWide], Loop: true),
        new("EyesHappy", [FaceArt.EyesHappy], Loop: true),
        new(HangingInAir, [.. Hold(FaceArt.EyesWide, 1.5f), FaceArt.EyesHalf, FaceArt.EyesClosed, FaceArt.EyesHalf], Loop: true),
    ];

    public static IReadOnlyList<CharacterClip> Mouth { get; } =
    [
        new(Idle, [FaceArt.MouthSmile], Loop: true),
        new("MouthRound1", Hold(FaceArt.MouthRoundSmall, 1.4f), Loop: false),
        new("MouthSkewed", Hold(FaceArt.MouthSkewed, 1.4f), Loop: false),
        new("MouthBubble",
            [.. Hold(FaceArt.MouthRoundSmall, 0.2f), .. Hold(FaceArt.MouthBubble[0], 0.3f), .. Hold(FaceArt.MouthBubble[1], 0.3f),
             .. Hold(FaceArt.MouthBubble[2], 0.5f), .. Hold(FaceArt.MouthBubble[3], 0.25f), .. Hold(FaceArt.MouthWorried, 0.3f)],
            Loop: false),
        new("MouthRound2", [FaceArt.MouthRoundBig], Loop: true),
        new("MouthHappy", [FaceArt.MouthHappy], Loop: true),
        new(HangingInAir, [FaceArt.MouthRoundBig], Loop: true),
    ];

    /// <summary>
    /// Short holds round to whole frames: in FeetStomping both 0.12 and 0.08 seconds become one
    /// frame, so its three rounds of four take 12 frames, one second. The happy clips hold a single
    /// round and rely on looping.
    /// </summary>
    public static IReadOnlyList<CharacterClip> Feet { get; } =
    [
        new(Idle, [FeetArt.Standing], Loop: true),
        new("FeetTapping", Repeat([.. Hold(FeetArt.LeftUp, 0.17f), .. Hold(FeetArt.Standing, 0.17f)], 4), Loop: false),
        new("FeetRubbing", Repeat([.. Hold(FeetArt.RubOut, 0.25f), .. Hold(FeetArt.RubIn, 0.25f)], 3), Loop: false),
        new("FeetLifting", [FeetArt.Dangling], Loop: true),
        new("FeetJumping", Repeat([.. Hold(FeetArt.Jumping, 0.25f), .. Hold(FeetArt.Standing, 0.08f)], 3), Loop: false),
        new("FeetStomping", Repeat([.. Hold(FeetArt.LeftUp, 0.12f), .. Hold(FeetArt.Standing, 0.08f), .. Hold(FeetArt.RightUp, 0.12f), .. Hold(FeetArt.Standing, 0.08f)], 3), Loop: false),
        new(HangingInAir, [FeetArt.Dangling], Loop: true),
        new("FeetHappyJumping", [.. Hold(FeetArt.Jumping, 0.25f), .. Hold(FeetArt.Standing, 0.08f)], Loop: true),
        new("FeetHappyStomping", [.. Hold(FeetArt.LeftUp, 0.15f), .. Hold(FeetArt.RightUp, 0.15f)], Loop: true),
    ];

    /// <summary>The electrified look's clip ("electrify"): the two x-ray frames flickering for a second.</summary>
    public static CharacterClip Electrify(bool robot)
    {
        IReadOnlyList<string> frames = robot ? ElectrifiedArt.RobotFrames : ElectrifiedArt.CharacterFrames;
        // Twelve frames in all, with the first picture shown twice as long as the second. Only the
        // first two entries of the list are used, and it must have both.
        return new CharacterClip("electrify", Repeat([frames[0], frames[0], frames[1]], 4), Loop: false);
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 0.4 seconds is 4.8, so 5 copies. The minimum of 1 keeps a
    /// very short hold from vanishing.
    /// </summary>
    private static string[] Hold(string frame, float seconds) =>
        Enumerable.Repeat(frame, Math.Max(1, (int)MathF.Round(seconds * FramesPerSecond))).ToArray();

    private static string[] Repeat(string[] frames, int times) =>
        Enumerable.Repeat(frames, times).SelectMany(f => f).ToArray();
}
