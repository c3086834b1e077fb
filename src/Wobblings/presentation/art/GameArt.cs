using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Every built-in picture of the game's creatures, robots and scale, registered under its sprite name.
/// Sizes are design units; the art is made for 100 design units to one world unit, so a creature stands about
/// 1.5 units tall.
/// </summary>
public static class GameArt
{
    /// <summary>Every picture of the sheet "Img/Characters/characters".</summary>
    public static IEnumerable<ArtPicture> CharacterSheet() =>
        CharacterArt.Pictures()
            .Concat(FaceArt.Pictures())
            .Concat(FeetArt.Pictures())
            .Concat(AttributeArt.Pictures())
            .Concat(BirdArt.Pictures())
            .Concat(EggArt.Pictures())
            .Concat(GhostArt.Pictures())
            .Concat(ElectrifiedArt.Pictures())
            .Concat(RobotArt.Pictures());

    /// <summary>The board, stand and bumpers of every world and the seat pictures.</summary>
    public static IEnumerable<ArtPicture> ScalePictures() => ScaleArt.Pictures();

    public static IEnumerable<ArtPicture> All() => CharacterSheet().Concat(ScalePictures());

    /// <summary>Registers every picture with its pivot.</summary>
    /// <exception cref="ArgumentException">A name is registered already.</exception>
    public static void RegisterAll(PictureLibrary library)
    {
        foreach (ArtPicture picture in All())
            library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);
    }
}
