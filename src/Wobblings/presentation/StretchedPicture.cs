using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Presentation;

/// <summary>Pictures meant to stretch (banners, buttons, ticks) put on an image with the art's nine-slice borders.</summary>
public static class StretchedPicture
{
    /// <summary>
    /// A picture from the resources, nine-sliced when the art says where its fixed edges are; while it is missing the
    /// image keeps its plain look. Returns whether the picture was found.
    /// </summary>
    public static bool Show(Image image, string path)
    {
        if (SpriteManager.LoadResourceSprite(path) is not { } sprite)
        {
            return false;
        }
        image.Sprite = sprite;
        image.Color = Color.White;
        string name = path.StartsWith("Img/", StringComparison.Ordinal) ? path["Img/".Length..] : path;
        if (UiArt.SliceBorders.TryGetValue(name, out var border))
        {
            image.Type = ImageType.Sliced;
            image.Border = new Padding(border.Left, border.Right, border.Top, border.Bottom);
        }
        return true;
    }
}
