using System.Numerics;

namespace Wobblings.Engine.Animation;

/// <summary>
/// A key of a transform clip at a time in seconds: an offset from the node's rest position, a rotation offset
/// in degrees, and a scale factor on its rest scale. Values between keys are interpolated linearly.
/// </summary>
public readonly record struct TransformKey(float Time, Vector2 Position, float Rotation, Vector2 Scale)
{
    public static TransformKey Rest(float time) => new(time, Vector2.Zero, 0f, Vector2.One);

    public static TransformKey Lerp(TransformKey a, TransformKey b, float t) => new(
        float.Lerp(a.Time, b.Time, t), Vector2.Lerp(a.Position, b.Position, t),
        float.Lerp(a.Rotation, b.Rotation, t), Vector2.Lerp(a.Scale, b.Scale, t));
}
