using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>Avatars, stickers and logos laid out in grids, for people to look at.</summary>
internal static class PeopleContactSheet
{
    /// <summary>
    /// Pictures in rows of <paramref name="columns"/>, each in a square cell of <paramref name="cell"/> pixels; as
    /// flat shadows when <paramref name="silhouettes"/> is set (tinting black multiplies every colour away).
    /// </summary>
    public static ArtCanvasImage Grid(IReadOnlyList<ArtPicture> pictures, int columns, float cell, float pixelsPerUnit,
        (byte R, byte G, byte B) background, bool silhouettes = false)
    {
        int rows = (pictures.Count + columns - 1) / columns;
        var canvas = new ArtCanvasImage((int)(columns * cell), (int)(rows * cell), pictures, background);
        for (int i = 0; i < pictures.Count; i++)
        {
            ArtPicture picture = pictures[i];
            float x = (i % columns + 0.5f) * cell, y = (i / columns + 0.5f) * cell;
            if (silhouettes) canvas.Draw(picture.Name, x, y, pixelsPerUnit, "#000000", 0.35f);
            else canvas.Draw(picture.Name, x, y, pixelsPerUnit);
        }
        return canvas;
    }

    /// <summary>Every world's stickers, a row each, over that world's album background.</summary>
    public static ArtCanvasImage Stickers(float pixelsPerUnit = 0.6f)
    {
        float cell = 2 * StickerArt.HalfSize * pixelsPerUnit * 1.08f;
        List<ArtPicture> pictures = StickerArt.Pictures().Concat(StickerArt.Backgrounds()).ToList();
        var canvas = new ArtCanvasImage((int)(StickerArt.LevelsPerWorld * cell), (int)(StickerArt.WorldCount * cell), pictures, (255, 255, 255));
        for (int world = 1; world <= StickerArt.WorldCount; world++)
        {
            float top = (world - 1) * cell;
            canvas.SetClip(0, top, canvas.Width, cell);
            int tile = (int)MathF.Round(StickerArt.BackgroundTile * pixelsPerUnit);
            for (int x = 0; x < canvas.Width + tile; x += tile)
                canvas.Draw(StickerArt.BackgroundName(world), x, top + cell / 2, pixelsPerUnit);
            for (int level = 1; level <= StickerArt.LevelsPerWorld; level++)
                canvas.Draw(StickerArt.Name(world, level), (level - 0.5f) * cell, top + cell / 2, pixelsPerUnit);
        }
        canvas.SetClip(0, 0, canvas.Width, canvas.Height);
        return canvas;
    }
}
