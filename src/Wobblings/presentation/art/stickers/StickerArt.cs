using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The stickers "badge{world}-{level}" (world 1 … 5, level 1 … 10): a motif of its world, die-cut with a pale
/// margin edged in the world's colour that follows the motif, so an unearned sticker's flat silhouette still
/// shows what it will be. Also the album's page backgrounds. Pivots are the middle.
/// </summary>
public static class StickerArt
{
    public const int WorldCount = 5;
    public const int LevelsPerWorld = 10;

    /// <summary>Half the side of a sticker's square, in design units.</summary>
    public const float HalfSize = 100f;

    /// <summary>Every sticker, for the result screen's message.</summary>
    public const string SheetPath = "Img/Badges/badges";

    /// <summary>Side of an album background tile, in design units.</summary>
    public const float BackgroundTile = 256f;

    private const float Margin = 9f;
    private const float EdgeWidth = 3f;

    private static readonly IReadOnlyList<Action<ArtPen>>[] Motifs =
        [ParkStickers.Motifs, HarbourStickers.Motifs, FactoryStickers.Motifs, JungleStickers.Motifs, SpaceStickers.Motifs];

    private static readonly (string Light, string Dark)[] Margins =
    [
        ("#d9f5c4", "#9fdc7c"), ("#d4efff", "#8ccdf5"), ("#ffe9cf", "#f5c08a"), ("#eaf7b8", "#3f9a35"), ("#5b4fb0", "#2c2870"),
    ];

    /// <summary>The sticker of a world's level, both counted from 1.</summary>
    public static string Name(int world, int level) => $"badge{world}-{level}";

    /// <summary>
    /// A world's own sticker sheet (its ten stickers, for the level menu), by the world's picture suffix: the
    /// catalogue's background ("park", "harbour", "factory", "jungle", "space").
    /// </summary>
    public static string WorldSheetPath(string worldSuffix) => "Img/Badges/badges_" + worldSuffix;

    /// <summary>The album page background of world 1 … 5, a square tile that repeats in both directions.</summary>
    public static string BackgroundName(int world) => "Backgrounds/badges_background-" + world;

    public static IEnumerable<ArtPicture> Backgrounds() =>
        Enumerable.Range(1, WorldCount).Select(world => ArtPicture.Create(BackgroundName(world),
            ArtBox.Centred(BackgroundTile / 2, BackgroundTile / 2, BackgroundTile / 2), svg => StickerBackgrounds.Draw(svg, world, BackgroundTile)));

    public static IEnumerable<ArtPicture> Pictures() =>
        Enumerable.Range(1, WorldCount).SelectMany(WorldPictures);

    /// <summary>The ten stickers of world 1 … 5.</summary>
    public static IEnumerable<ArtPicture> WorldPictures(int world)
    {
        if (world is < 1 or > WorldCount) throw new ArgumentOutOfRangeException(nameof(world), world, "worlds run from 1 to 5");
        for (int level = 1; level <= LevelsPerWorld; level++)
        {
            Action<ArtPen> motif = Motifs[world - 1][level - 1];
            (string light, string dark) = Margins[world - 1];
            // Motifs reach a little past 90 units and their margin adds more, so they are drawn slightly smaller.
            yield return ArtPicture.Create(Name(world, level), ArtBox.Centred(HalfSize, HalfSize, HalfSize),
                svg => svg.Group(SvgTransform.Scale(0.88f), inner => Draw(new ArtPen(inner), motif, SvgColor.FromHex(light), SvgColor.FromHex(dark))));
        }
    }

    private static void Draw(ArtPen pen, Action<ArtPen> motif, SvgColor light, SvgColor dark)
    {
        motif(pen.Cut(dark, Margin + EdgeWidth));
        motif(pen.Cut(light.Mix(SvgColor.White, 0.6f), Margin));
        motif(pen);
    }
}
