namespace Wobblings.Presentation.Art;

/// <summary>
/// A point in design units relative to a picture's pivot, x to the right and y upwards (as the game's world
/// runs), for placing one part on another.
/// </summary>
public readonly record struct ArtPoint(float X, float Y)
{
    public static ArtPoint operator +(ArtPoint a, ArtPoint b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>The same point mirrored to the other side of the vertical axis.</summary>
    public ArtPoint Mirror() => new(-X, Y);
}
