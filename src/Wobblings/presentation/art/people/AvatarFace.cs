namespace Wobblings.Presentation.Art;

/// <summary>Where a head's face and hat go, in the avatar's drawing units (±100, y downwards).</summary>
internal readonly record struct AvatarFace(float EyeY, float EyeGap, float EyeSize, float MouthY, float MouthWidth, float Top, float HeadWidth);
