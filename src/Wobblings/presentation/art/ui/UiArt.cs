using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// Every built-in picture of the menus, result screen, dialogs, settings, tables and the party, registered under
/// the names the screens ask for (without the "Img/" folder the picture library adds), and their two sheets.
/// Pictures that stretch are nine-sliced; <see cref="SliceBorders"/> gives their borders in design units. An
/// image's border in sprite pixels is the design border × the sprite's pixels per unit / 100, since the art is
/// rasterised at a density that follows the window.
/// </summary>
public static class UiArt
{
    public const string CategoryButtonsSheet = "Img/category_buttons";
    public const string ResultSheet = ResultArt.SheetPath;

    /// <summary>Pictures loaded one by one from their resource path.</summary>
    public static IEnumerable<ArtPicture> Pictures() =>
        CategoryArt.Cards()
            .Concat(CategoryArt.Pictures())
            .Concat(LevelArt.Pictures())
            .Concat(ResultArt.Pictures())
            .Concat(ButtonArt.Pictures())
            .Concat(MenuSymbolArt.Pictures())
            .Concat(MathSymbolArt.Pictures())
            .Concat(TableArt.Pictures())
            .Concat(PlayerArt.Pictures())
            .Concat(PartyArt.Pictures());

    /// <summary>Everything registered, the sheet sprites included.</summary>
    public static IEnumerable<ArtPicture> All() => Pictures().Concat(ResultArt.SheetPictures());

    /// <summary>The sheets by resource path, each with the names of its sprites.</summary>
    public static IReadOnlyDictionary<string, Func<IEnumerable<string>>> Sheets { get; } =
        new Dictionary<string, Func<IEnumerable<string>>>(StringComparer.Ordinal)
        {
            [CategoryButtonsSheet] = () => CategoryArt.Cards().Select(p => p.Name),
            [ResultSheet] = () => ResultArt.SheetPictures().Select(p => p.Name),
        };

    /// <summary>Nine-slice borders (left, top, right, bottom) in design units of the pictures meant to stretch.</summary>
    public static IReadOnlyDictionary<string, (float Left, float Top, float Right, float Bottom)> SliceBorders { get; } = BuildSliceBorders();

    /// <summary>Registers every picture with its pivot.</summary>
    /// <exception cref="ArgumentException">A name is registered already.</exception>
    public static void Register(PictureLibrary library)
    {
        foreach (ArtPicture picture in All())
            library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);
    }

    private static Dictionary<string, (float, float, float, float)> BuildSliceBorders()
    {
        var borders = new Dictionary<string, (float, float, float, float)>(StringComparer.Ordinal);
        foreach (UiWorld world in UiWorld.All)
            borders[CategoryArt.BannerName(world.Number)] = (170, 0, 170, 0);
        foreach ((string name, _) in ButtonArt.DialogButtons)
            borders[name] = ButtonArt.PillBorder;
        borders[ButtonArt.BlackWideName] = ButtonArt.PillBorder;
        borders[ButtonArt.RedWideName] = ButtonArt.PillBorder;
        borders[ButtonArt.PanelName] = (70, 70, 70, 80);
        borders[PlayerArt.SelectionName] = (56, 56, 56, 56);
        foreach (string place in TableArt.Places)
            borders[TableArt.CellName(place)] = (34, 34, 34, 34);
        return borders;
    }
}
