namespace Wobblings.Presentation.Art;

/// <summary>Where on a body a part is fastened; every body shape gives each point (see <see cref="CharacterAnchors"/>).</summary>
public enum AttachPoint
{
    /// <summary>The pivot itself: the middle of the body's bottom, where the feet join.</summary>
    Origin,
    /// <summary>The middle of the top of the head, where hats sit.</summary>
    HeadTop,
    /// <summary>The point between the two eyes.</summary>
    Eyes,
    /// <summary>The middle of the mouth.</summary>
    Mouth,
    /// <summary>Below the mouth, where a bow tie or a scarf goes.</summary>
    Neck,
    /// <summary>The middle of the belly patch, where the number sits.</summary>
    Belly,
    /// <summary>
    /// The creature's own left shoulder, on the right of the screen as it faces us, where the left wing's pivot
    /// goes; the right wing is the same picture mirrored on the mirrored point. So a positive (anticlockwise)
    /// turn raises the left wing and a negative turn the right one.
    /// </summary>
    LeftWing,
}
