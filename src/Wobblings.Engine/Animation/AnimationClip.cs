/*
 * Holds one animation's frames and keys and answers what it shows at a given moment. The factories
 * go through the private constructor, which sorts the keys and derives the cycle length. Callers
 * turn a running state time into a clip time with ClipTime, then pass that to FrameAt and
 * SampleKeys, which return null when the clip has no frames or no keys.
 */
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Animation;

/// <summary>A named animation: a sequence of sprite frames at a frame rate, or transform keys over time, or both.</summary>
public sealed class AnimationClip
{
    private AnimationClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, IReadOnlyList<TransformKey> keys, bool loop)
    {
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        // SampleKeys needs ascending times; the sort is stable, so keys sharing a time keep their
        // given order.
        Keys = keys.OrderBy(key => key.Time).ToArray();
        Loop = loop;
        float frameLength = framesPerSecond > 0f ? frames.Count / framesPerSecond : 0f;
        // The longer part sets the cycle: 3 frames at 12 per second last 0.25 s, but a last key at
        // 0.5 s makes it 0.5.
        Length = MathF.Max(frameLength, Keys.Count > 0 ? Keys[^1].Time : 0f);
    }

    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true) =>
        new(name, frames, framesPerSecond, [], loop);

    public static AnimationClip FromKeys(string name, IReadOnlyList<TransformKey> keys, bool loop = true) =>
        new(name, [], 0f, keys, loop);

    public static AnimationClip Combined(string name, IReadOnlyList<Sprite> frames, float framesPerSecond,
        IReadOnlyList<TransformKey> keys, bool loop = true) => new(name, frames, framesPerSecond, keys, loop);

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; }
    public IReadOnlyList<TransformKey> Keys { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }

    /// <summary>The clip time for a state time: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime(float stateTime) =>
        Length <= 0f ? 0f : Loop ? stateTime % Length : MathF.Min(stateTime, Length);

    public Sprite? FrameAt(float clipTime)
    {
        if (Frames.Count == 0)
        {
            return null;
        }
        int index = (int)MathF.Floor(clipTime * FramesPerSecond);
        // A clip held at its end reaches 0.25 * 12 = index 3 of 3 frames, so the clamp keeps the
        // last one.
        return Frames[Math.Clamp(index, 0, Frames.Count - 1)];
    }

    public TransformKey? SampleKeys(float clipTime)
    {
        if (Keys.Count == 0)
        {
            return null;
        }
        if (clipTime <= Keys[0].Time)
        {
            return Keys[0];
        }
        // The first key at or after clipTime closes the segment: between keys at 1 and 3, time 1.5
        // blends by 0.25.
        for (int i = 1; i < Keys.Count; i++)
        {
            if (clipTime <= Keys[i].Time)
            {
                TransformKey a = Keys[i - 1];
                TransformKey b = Keys[i];
                float span = b.Time - a.Time;
                return TransformKey.Lerp(a, b, span <= 0f ? 1f : (clipTime - a.Time) / span);
            }
        }
        return Keys[^1];
    }
}
