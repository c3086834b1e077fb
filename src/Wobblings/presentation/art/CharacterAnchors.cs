namespace Wobblings.Presentation.Art;

/// <summary>
/// The places on one body shape where the separate parts go, in design units from the body's pivot (the middle
/// of its bottom), y upwards. Every face, worn item and bird part is drawn around its own pivot so that it sits
/// right when that pivot is put on its attach point; head-top items are also scaled by <see cref="HatScale"/>,
/// because heads differ in width.
/// </summary>
public sealed record CharacterAnchors(
    ArtPoint HeadTop, ArtPoint Eyes, ArtPoint Mouth, ArtPoint Neck, ArtPoint Belly, ArtPoint LeftWing, float HatScale)
{
    public ArtPoint this[AttachPoint point] => point switch
    {
        AttachPoint.Origin => new ArtPoint(0, 0),
        AttachPoint.HeadTop => HeadTop,
        AttachPoint.Eyes => Eyes,
        AttachPoint.Mouth => Mouth,
        AttachPoint.Neck => Neck,
        AttachPoint.Belly => Belly,
        AttachPoint.LeftWing => LeftWing,
        _ => throw new ArgumentOutOfRangeException(nameof(point), point, null),
    };

    /// <summary>The scale a part fastened at <paramref name="point"/> takes on this body.</summary>
    public float ScaleAt(AttachPoint point) => point == AttachPoint.HeadTop ? HatScale : 1f;
}
