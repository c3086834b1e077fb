namespace Wobblings.Engine.UI;

/// <summary>
/// A graphic whose content has a natural size that layouts and size fitters use (a text, a picture, a formula).
/// Sizes are in canvas units.
/// </summary>
public interface ILayoutContent
{
    float PreferredWidth { get; }

    /// <summary>The height the content needs at a given width (a wrapped text grows taller when narrower).</summary>
    float PreferredHeightFor(float width);
}
