/*
 * Lays named pictures out in one RGBA sheet and records where each landed. TryPackNative does the
 * work: it checks names, sorts the pictures, has PlaceOnShelves try a series of sheet widths,
 * keeps the layout with the smallest area, then lets CopyExtruded write the pixels. TryPack runs
 * the same path and converts the result before disposing the native sheet. Layout deals in cells,
 * meaning a picture plus padding on all four sides, while the frames handed out describe the
 * picture without its padding.
 */
namespace Wobblings.Engine.Pictures;

/// <summary>
/// Packs pictures into one sheet on shelves, tallest first. Each picture gets a border of its own edge pixels
/// repeated outwards, so filtered sampling at a frame's edge never picks up a neighbour.
/// </summary>
public static class SheetPacker
{
    public const int MaxSheetSize = 4096;
    public const int DefaultPadding = 2;

    /// <summary>The packed sheet, or null when the pictures do not fit into <paramref name="maxSize"/>².</summary>
    /// <exception cref="ArgumentException">Two pictures share a name.</exception>
    public static PictureSheet? TryPack(
        IReadOnlyList<SheetPicture> pictures, float pixelsPerUnit = 1, int maxSize = MaxSheetSize, int padding = DefaultPadding)
    {
        using PackedSheet? packed = TryPackNative(pictures, pixelsPerUnit, maxSize, padding);
        return packed?.ToPictureSheet();
    }

    /// <summary>As <see cref="TryPack"/>, the sheet's pixels outside the managed heap; the caller disposes it.</summary>
    /// <exception cref="ArgumentException">Two pictures share a name.</exception>
    public static PackedSheet? TryPackNative(
        IReadOnlyList<SheetPicture> pictures, float pixelsPerUnit = 1, int maxSize = MaxSheetSize, int padding = DefaultPadding)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (SheetPicture picture in pictures)
            if (!names.Add(picture.Name))
                throw new ArgumentException($"two pictures are named \"{picture.Name}\"", nameof(pictures));

        // Tallest first, so the first cell on a shelf sets its height and later ones waste little.
        // Names are unique by now, so the last key makes the layout independent of the input
        // order.
        List<SheetPicture> order = pictures
            .OrderByDescending(p => p.Image.Height).ThenByDescending(p => p.Image.Width).ThenBy(p => p.Name, StringComparer.Ordinal)
            .ToList();
        int widestCell = order.Count == 0 ? 1 : order.Max(p => p.Image.Width + 2 * padding);
        if (widestCell > maxSize) return null;

        Placement? best = null;
        // Widths double from 64 and end exactly on maxSize: a limit of 100 tries 64, then 100.
        // Since widestCell is at most maxSize, the last width is always tried.
        for (int width = Math.Min(64, maxSize); ; width = Math.Min(width * 2, maxSize))
        {
            if (width >= widestCell)
            {
                Placement placement = PlaceOnShelves(order, width, padding);
                // The strict comparison keeps the narrower attempt when areas tie.
                if (placement.Height <= maxSize && (best is null || placement.Area < best.Area)) best = placement;
            }
            if (width == maxSize) break;
        }
        if (best is null) return null;

        var pixels = new NativePixels(best.Width, best.Height);
        Span<byte> rgba = pixels.Rgba;
        var frames = new Dictionary<string, SheetFrame>(StringComparer.Ordinal);
        for (int i = 0; i < order.Count; i++)
        {
            // Cells run parallel to order, so both must be indexed alike.
            SheetPicture picture = order[i];
            (int cellX, int cellY) = best.Cells[i];
            CopyExtruded(picture.Image, rgba, best.Width, cellX, cellY, padding);
            frames.Add(picture.Name, new SheetFrame(picture.Name, cellX + padding, cellY + padding,
                picture.Image.Width, picture.Image.Height, picture.PivotX, picture.PivotY));
        }
        return new PackedSheet(pixels, frames, pixelsPerUnit);
    }

    private sealed record Placement(int Width, int Height, List<(int X, int Y)> Cells)
    {
        /// <summary>
        /// Widened before multiplying, because a caller's larger maxSize could overflow an int.
        /// </summary>
        public long Area => (long)Width * Height;
    }

    /// <summary>
    /// With sheetWidth 64 and padding 2, three 28×20 pictures make 32×24 cells at (0,0), (32,0) and
    /// (0,24), giving a 64×48 sheet. The width returned is the width used, not sheetWidth; no
    /// pictures gives 1×1.
    /// </summary>
    private static Placement PlaceOnShelves(List<SheetPicture> order, int sheetWidth, int padding)
    {
        var cells = new List<(int, int)>(order.Count);
        int x = 0, shelfTop = 0, shelfHeight = 0, usedWidth = 1;
        foreach (SheetPicture picture in order)
        {
            int cellWidth = picture.Image.Width + 2 * padding;
            int cellHeight = picture.Image.Height + 2 * padding;
            if (x > 0 && x + cellWidth > sheetWidth)
            {
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            cells.Add((x, shelfTop));
            x += cellWidth;
            usedWidth = Math.Max(usedWidth, x);
            shelfHeight = Math.Max(shelfHeight, cellHeight);
        }
        return new Placement(usedWidth, Math.Max(1, shelfTop + shelfHeight), cells);
    }

    private static void CopyExtruded(IRgbaPixels image, Span<byte> sheet, int sheetWidth, int cellX, int cellY, int padding)
    {
        int rowBytes = image.Width * 4;
        for (int row = -padding; row < image.Height + padding; row++)
        {
            // Clamping repeats the first and last rows into the padding: for height 3 and padding
            // 2, rows -2 to 4 read 0, 0, 0, 1, 2, 2, 2. The corners are filled this way too.
            ReadOnlySpan<byte> source = image.Pixels.Slice(Math.Clamp(row, 0, image.Height - 1) * rowBytes, rowBytes);
            Span<byte> target = sheet.Slice(((cellY + padding + row) * sheetWidth + cellX) * 4, rowBytes + 2 * padding * 4);
            for (int column = 0; column < padding; column++)
            {
                source[..4].CopyTo(target[(column * 4)..]);
                source[^4..].CopyTo(target[((padding + image.Width + column) * 4)..]);
            }
            source.CopyTo(target[(padding * 4)..]);
        }
    }
}
