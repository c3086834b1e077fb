namespace Wobblings.Presentation.Art;

/// <summary>
/// One clip of a face, feet or electrified animator: the frames in order, each shown for
/// 1 / <see cref="CharacterClips.FramesPerSecond"/> seconds (a frame that stays longer is repeated).
/// <see cref="Loop"/> clips repeat while their state lasts; the others play once and hand back to the idle clip.
/// </summary>
public sealed record CharacterClip(string Name, IReadOnlyList<string> Frames, bool Loop);
