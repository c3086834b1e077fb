using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The pictures of players and rewards: avatars, stickers with the album backgrounds, the logos and the app icon.</summary>
public static class PeopleArt
{
    public static IEnumerable<ArtPicture> All() =>
        AvatarArt.Pictures().Concat(StickerArt.Pictures()).Concat(StickerArt.Backgrounds()).Concat(LogoArt.Pictures()).Append(IconArt.Picture());

    /// <summary>Registers every picture with its pivot.</summary>
    /// <exception cref="ArgumentException">A name is registered already.</exception>
    public static void RegisterAll(PictureLibrary library)
    {
        foreach (ArtPicture picture in All())
            library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);
    }
}
