namespace Wobblings.Presentation.Art;

/// <summary>The drawn area of a picture in its local design units, pivot at (0, 0), y downwards.</summary>
internal readonly record struct ArtBox(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    /// <summary>A box centred on the pivot horizontally, reaching <paramref name="up"/> above and <paramref name="down"/> below it.</summary>
    public static ArtBox Centred(float halfWidth, float up, float down) => new(-halfWidth, -up, halfWidth, down);
}
