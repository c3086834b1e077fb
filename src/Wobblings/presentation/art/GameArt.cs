using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Every built-in picture of the game's creatures, robots, scale and backdrops, registered under its sprite name
/// (the names the game asks for, without the "Img/" folder the picture library adds).
/// Sizes are design units; the art is made for 100 design units to one world unit, so a creature stands about
/// 1.5 units tall. Putting a creature together: every part is drawn around its own pivot; put that pivot on
/// the point <see cref="AttachPointOf"/> names, taken from the body's <see cref="CharacterAnchors"/> (the egg's
/// or ghost's for those), scaled by <see cref="CharacterAnchors.ScaleAt"/>. Tint by multiplying: bodies and feet
/// with the body colour, worn items with their attribute colour, wings with the wing colour, the egg's colour
/// layer and dots with theirs; everything else keeps its own colours. Back to front: wing behind, feet, body,
/// belly, eyes, mouth or beak, worn item, accessory.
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
            .Concat(HandArt.Pictures())
            .Concat(EggArt.Pictures())
            .Concat(GhostArt.Pictures())
            .Concat(ElectrifiedArt.Pictures())
            .Concat(RobotArt.Pictures());

    /// <summary>The board, stand and bumpers of every world, the seat pictures and each world's backdrop.</summary>
    public static IEnumerable<ArtPicture> ScalePictures() => ScaleArt.Pictures().Concat(WorldArt.Pictures());

    public static IEnumerable<ArtPicture> All() => CharacterSheet().Concat(ScalePictures());

    /// <summary>The sprite sheets by resource path, each with the names of the pictures packed into it.</summary>
    public static IReadOnlyDictionary<string, Func<IEnumerable<string>>> Sheets { get; } =
        new Dictionary<string, Func<IEnumerable<string>>>(StringComparer.Ordinal)
        {
            [GamePictures.CHARACTER_SHEET] = () => CharacterSheet().Select(p => p.Name),
            [UiArt.CategoryButtonsSheet] = UiArt.Sheets[UiArt.CategoryButtonsSheet],
            [UiArt.ResultSheet] = UiArt.Sheets[UiArt.ResultSheet],
            [AvatarArt.SheetPath] = () => AvatarArt.Pictures().Select(p => p.Name),
            [StickerArt.SheetPath] = () => StickerArt.Pictures().Select(p => p.Name),
            [StickerArt.WorldSheetPath("park")] = () => StickerArt.WorldPictures(1).Select(p => p.Name),
            [StickerArt.WorldSheetPath("harbour")] = () => StickerArt.WorldPictures(2).Select(p => p.Name),
            [StickerArt.WorldSheetPath("factory")] = () => StickerArt.WorldPictures(3).Select(p => p.Name),
            [StickerArt.WorldSheetPath("jungle")] = () => StickerArt.WorldPictures(4).Select(p => p.Name),
            [StickerArt.WorldSheetPath("space")] = () => StickerArt.WorldPictures(5).Select(p => p.Name),
        };

    /// <summary>
    /// Where a part of a creature goes: put its pivot on this point of the body's anchors (or the egg's or
    /// ghost's), scaled by <see cref="CharacterAnchors.ScaleAt"/>. Bodies, eggs, the ghost sheet, the electrified
    /// look and the feet all share the body's pivot (<see cref="AttachPoint.Origin"/>).
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a part of a creature.</exception>
    public static AttachPoint AttachPointOf(string spriteName)
    {
        if (spriteName.StartsWith("attributes", StringComparison.Ordinal)) return AttributeArt.AttachPointOf(spriteName);
        if (spriteName.StartsWith("characters_eyes_", StringComparison.Ordinal)) return AttachPoint.Eyes;
        if (spriteName.StartsWith("characters_mouth_", StringComparison.Ordinal) || spriteName == BirdArt.BeakName) return AttachPoint.Mouth;
        return spriteName switch
        {
            CharacterArt.BellyName => AttachPoint.Belly,
            BirdArt.WingName or HandArt.WavingArmName => AttachPoint.LeftWing,
            BirdArt.PilotHatName or BirdArt.EggPilotHatName => AttachPoint.HeadTop,
            _ when CharacterSheet().Any(p => p.Name == spriteName) && !RobotArt.BodyNames.Contains(spriteName)
                && !spriteName.StartsWith("characters_robot_", StringComparison.Ordinal) => AttachPoint.Origin,
            _ => throw new ArgumentException($"\"{spriteName}\" is not a part of a creature", nameof(spriteName)),
        };
    }

    /// <summary>Registers every picture with its pivot.</summary>
    /// <exception cref="ArgumentException">A name is registered already.</exception>
    public static void RegisterAll(PictureLibrary library)
    {
        foreach (ArtPicture picture in All())
            library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);
        UiArt.Register(library);
        PeopleArt.RegisterAll(library);
        PanelArt.RegisterAll(library);
        HintArt.RegisterAll(library);
    }
}
