/*
 * Checks that SheetPacker.TryPack puts a list of pictures on one sheet without overlap, keeps
 * their pixels, and surrounds a frame with a border of repeated edge pixels. The tests read the
 * result through Frames, which is keyed by picture name, and compare pixels of the source with
 * pixels of the sheet at the frame's offset. Two kinds of refusal are pinned as well: null when
 * the pictures do not fit, and an ArgumentException when two share a name.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Tests.Pictures;

public class SheetPackerTests
{
    /// <summary>
    /// Random pixels make a shifted, flipped or swapped copy show up in the pixel comparison, which
    /// a plain colour would hide.
    /// </summary>
    private static RasterImage Noise(int width, int height, Random random)
    {
        byte[] rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        return new RasterImage(width, height, rgba);
    }

    [Fact]
    public void FramesLieInsideTheSheetDoNotOverlapAndHoldTheirPictures()
    {
        // The fixed seed keeps a failure repeatable. Upper bounds of Next are exclusive, so widths
        // run from 1 to 119 and heights from 1 to 89.
        var random = new Random(7);
        List<SheetPicture> pictures = Enumerable.Range(0, 60)
            .Select(i => new SheetPicture($"p{i}", Noise(random.Next(1, 120), random.Next(1, 90), random)))
            .ToList();

        PictureSheet sheet = SheetPacker.TryPack(pictures)!;

        Assert.NotNull(sheet);
        Assert.Equal(pictures.Count, sheet.Frames.Count);
        const int pad = SheetPacker.DefaultPadding;
        // Cells are frames widened by the padding on all four sides, so the checks below cover the
        // borders too, not just the pictures.
        var cells = sheet.Frames.Values
            .Select(f => (f.Name, Left: f.X - pad, Top: f.Y - pad, Right: f.X + f.Width + pad, Bottom: f.Y + f.Height + pad))
            .ToList();
        foreach (var cell in cells)
        {
            Assert.True(cell.Left >= 0 && cell.Top >= 0, $"{cell.Name} starts outside");
            Assert.True(cell.Right <= sheet.Image.Width && cell.Bottom <= sheet.Image.Height, $"{cell.Name} ends outside");
        }
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                var a = cells[i];
                var b = cells[j];
                // Strict comparisons let cells touch: a Right of 10 beside a Left of 10 is no
                // overlap.
                bool overlap = a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        foreach (SheetPicture picture in pictures)
        {
            SheetFrame frame = sheet.Frames[picture.Name];
            Assert.Equal((picture.Image.Width, picture.Image.Height), (frame.Width, frame.Height));
            for (int y = 0; y < frame.Height; y++)
                for (int x = 0; x < frame.Width; x++)
                    Assert.Equal(PixelAssert.At(picture.Image, x, y), PixelAssert.At(sheet.Image, frame.X + x, frame.Y + y));
        }
    }

    [Fact]
    public void TheBorderRepeatsTheEdgePixels()
    {
        byte[] rgba = new byte[2 * 2 * 4];
        // The four pixels get 10, 20, 30 and 40 in their first and last bytes, so a border copied
        // from the wrong corner is noticed.
        for (int i = 0; i < 4; i++) rgba[i * 4] = rgba[i * 4 + 3] = (byte)(10 * (i + 1));
        var picture = new SheetPicture("checker", new RasterImage(2, 2, rgba), 0.25f, 1f);

        PictureSheet sheet = SheetPacker.TryPack([picture])!;

        SheetFrame frame = sheet.Frames["checker"];
        Assert.Equal((0.25f, 1f), (frame.PivotX, frame.PivotY));
        // Walks outwards through the whole padding: diagonally from two corners, straight up from
        // the right column and straight left from the bottom row.
        for (int d = 1; d <= SheetPacker.DefaultPadding; d++)
        {
            Assert.Equal(PixelAssert.At(picture.Image, 0, 0), PixelAssert.At(sheet.Image, frame.X - d, frame.Y - d));
            Assert.Equal(PixelAssert.At(picture.Image, 1, 0), PixelAssert.At(sheet.Image, frame.X + 1, frame.Y - d));
            Assert.Equal(PixelAssert.At(picture.Image, 1, 1), PixelAssert.At(sheet.Image, frame.X + 1 + d, frame.Y + 1 + d));
            Assert.Equal(PixelAssert.At(picture.Image, 0, 1), PixelAssert.At(sheet.Image, frame.X - d, frame.Y + 1));
        }
    }

    [Fact]
    public void PicturesThatCannotFitGiveNoSheet()
    {
        var tooWide = new SheetPicture("wide", new RasterImage(4095, 1, new byte[4095 * 4]));
        var many = Enumerable.Range(0, 5).Select(i => new SheetPicture($"big{i}", new RasterImage(2000, 2000, new byte[2000 * 2000 * 4]))).ToList();

        Assert.Null(SheetPacker.TryPack([tooWide]));
        Assert.Null(SheetPacker.TryPack(many));
        // Four of the same pictures fit, so the null for five comes from lack of room and not from
        // the size of a single one.
        Assert.NotNull(SheetPacker.TryPack(many.Take(4).ToList()));
    }

    [Fact]
    public void TwoPicturesWithOneNameAreRefused()
    {
        RasterImage image = PixelAssert.Solid(1, 1, 0, 0, 0);

        // Both entries share one image, which leaves the name as the only possible cause. Frames
        // are looked up by name, so a duplicate could not be told apart.
        Assert.Throws<ArgumentException>(() => SheetPacker.TryPack([new SheetPicture("a", image), new SheetPicture("a", image)]));
    }
}
