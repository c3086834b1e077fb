using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// One built-in picture: its sprite name, how to compose its SVG, and its pivot (0..1 from the left and from
/// the top, as the picture library takes it).
/// </summary>
public sealed record ArtPicture(string Name, Func<string> ComposeSvg, float PivotX, float PivotY)
{
    /// <summary>
    /// A picture drawn in local design units around its pivot: x to the right, y downwards as in SVG (so "up" is
    /// negative y). The box is the drawn area in those units and must contain the pivot.
    /// </summary>
    internal static ArtPicture Create(string name, ArtBox box, Action<SvgBuilder> draw) =>
        new(name, () => Compose(box, draw), -box.Left / box.Width, -box.Top / box.Height);

    private static string Compose(ArtBox box, Action<SvgBuilder> draw)
    {
        var document = new SvgBuilder(box.Width, box.Height);
        ArtKit.AddSharedGradients(document);
        document.Group(SvgTransform.Translate(-box.Left, -box.Top), draw);
        return document.ToString();
    }
}
