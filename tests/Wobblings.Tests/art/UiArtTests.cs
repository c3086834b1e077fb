/*
 * Tests the interface art: that the paths screens ask for are registered, that pictures show
 * something, and that sheets pack at full density. It also guards the geometry that stretching and
 * joining depend on, by reading pixels next to the slice borders and along the edges of table
 * rows. The last test builds the sheets of UiContactSheet, which exercises its drawing code even
 * when nothing is saved.
 */
using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

public class UiArtTests
{
    /// <summary>Set WOBBLINGS_ART_SHEETS to a folder to get the contact sheets as PNG files to look at.</summary>
    private static readonly string? OutputFolder = Environment.GetEnvironmentVariable("WOBBLINGS_ART_SHEETS");

    /// <summary>The picture paths the menus, result, dialogs, settings, tables and party ask for.</summary>
    public static IEnumerable<string> RequiredPaths()
    {
        // Five paths for each of five worlds; with the symbols, table cells and single pictures
        // below, the list comes to 56.
        for (int n = 1; n <= 5; n++)
        {
            yield return "Img/button_categories" + n;
            yield return "Img/category_banner-" + n;
            yield return $"Img/Backgrounds/levelpage_attributes_{n}-tile";
            yield return "Img/Backgrounds/levelpage_attributes_" + n;
            yield return "Img/UI/Levels/button_levels" + n;
        }
        for (int n = 1; n <= 10; n++) yield return "Img/math_symbol_" + n;
        foreach (string symbol in new[] { "player", "language", "sound", "debug", "expressions", "help", "info", "sum" })
            yield return "Img/UI/Menu/symbol_menu_" + symbol;
        foreach (string place in new[] { "single", "top", "middle", "bottom" })
            yield return $"Img/Table/table_{place}_cell";
        yield return "Img/UI/Levels/star_levels";
        yield return "Img/UI/Levels/symbol_balanced";
        yield return "Img/UI/Levels/symbol_stickers";
        yield return "Img/UI/Result/star_result";
        yield return "Img/UI/Buttons/symbol_checkmark";
        yield return "Img/UI/Buttons/symbol_next";
        yield return "Img/UI/Buttons/button_black_ext";
        yield return "Img/UI/Buttons/button_red_ext";
        yield return "Img/GameCompleted/game_completed_star";
    }

    /// <summary>
    /// Passes names, and the test looks the picture up again with Single, so two pictures sharing a
    /// name would fail there.
    /// </summary>
    public static TheoryData<string> PictureNames() => new(UiArt.All().Select(p => p.Name));

    [Fact]
    public void EveryPathTheScreensAskForIsRegisteredAlongsideTheCreatureArt()
    {
        // Messages are dropped because this test asks only which names are known and rasterises
        // nothing.
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), _ => { });
        GameArt.RegisterAll(library);

        // Library names have no Img/ prefix, so its four characters are cut off: Img/math_symbol_3
        // is looked up as math_symbol_3. The full path stays as the failure message.
        Assert.All(RequiredPaths(), path => Assert.True(library.Contains(path["Img/".Length..]), path));
        Assert.All(ButtonArt.DialogButtons, button => Assert.True(library.Contains(button.Name), button.Name));
        Assert.Contains("symbol_next", UiArt.Sheets[UiArt.ResultSheet]());
    }

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void EveryPictureRasterisesToSomethingVisible(string name)
    {
        ArtPicture picture = UiArt.All().Single(p => p.Name == name);
        // Only the one picture is registered, with its pivot, so a failure cannot come from other
        // art.
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), message => Assert.Fail(message));
        library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);

        RasterImage image = library.Rasterize(name, RasterSize.ByScale(0.5f));

        int visible = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Rgba[i * 4 + 3] > 32);
        // The limit is a fortieth of the area, low enough for thin shapes: a 200 by 100 image
        // needs more than 500 visible pixels.
        Assert.True(visible > image.Width * image.Height / 40, $"{name} shows only {visible} of {image.Width * image.Height} pixels");
        // Pivots are fractions of the picture's size, so they have to lie between 0 and 1.
        Assert.InRange(picture.PivotX, 0f, 1f);
        Assert.InRange(picture.PivotY, 0f, 1f);
    }

    [Theory]
    [InlineData(UiArt.CategoryButtonsSheet)]
    [InlineData(UiArt.ResultSheet)]
    public void EachSheetPacksIntoOneTextureAtTheHighestDensity(string sheetPath)
    {
        // Messages are gathered here and checked after packing, so a failing Assert.Empty shows
        // what the library reported.
        var log = new List<string>();
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), log.Add);
        GameArt.RegisterAll(library);
        List<string> names = GameArt.Sheets[sheetPath]().ToList();

        PictureSheet sheet = library.BuildSheet(names, 2f);

        Assert.Empty(log);
        Assert.Equal(2f, sheet.PixelsPerUnit);
        // Compares sorted names, so a missing, extra or repeated name fails whatever order the
        // packer used.
        Assert.Equal(names.Order(), sheet.Frames.Keys.Order());
    }

    [Fact]
    public void SliceBordersLeaveAStretchableMiddleAndTheMiddleIsEvenAcross()
    {
        foreach ((string name, (float left, float top, float right, float bottom)) in UiArt.SliceBorders)
        {
            ArtPicture picture = UiArt.All().Single(p => p.Name == name);
            System.Drawing.SizeF size = SvgRasterizer.DesignSize(picture.ComposeSvg());
            // More than 8 design units must remain between the borders both ways; this also keeps
            // the two columns compared below inside the middle and in order.
            Assert.True(left + right < size.Width - 8 && top + bottom < size.Height - 8, $"{name}: the borders leave no middle");
            // The stretched middle column must look the same all along, or stretching would smear a motif.
            RasterImage image = SvgRasterizer.RasterizeToPixels(picture.ComposeSvg(), (int)size.Width, (int)size.Height);
            // Both columns lie one pixel inside the middle's edges, clear of blending with the
            // borders. With a width of 100 and borders of 20 they are 21 and 78. These two are
            // compared row by row, and a channel may differ by up to 24.
            int first = (int)left + 1, last = (int)(size.Width - right) - 2;
            for (int y = 0; y < image.Height; y++)
                for (int c = 0; c < 4; c++)
                    Assert.True(Math.Abs(image.Rgba[(y * image.Width + first) * 4 + c] - image.Rgba[(y * image.Width + last) * 4 + c]) <= 24,
                        $"{name}: the middle changes across at row {y}");
        }
    }

    [Fact]
    public void TableRowsJoinWithoutAGapAtTheirSides()
    {
        // Rasterises a cell at one pixel per design unit, so the last and first pixel rows are the
        // edges that meet in a list.
        RasterImage Cell(string place)
        {
            ArtPicture picture = UiArt.All().Single(p => p.Name == TableArt.CellName(place));
            return SvgRasterizer.RasterizeToPixels(picture.ComposeSvg(), (int)TableArt.Width, (int)TableArt.Height);
        }
        // Where a top or middle row meets the next one, both are opaque across the whole width of the card.
        foreach ((string upper, string lower) in new[] { ("top", "middle"), ("middle", "middle"), ("middle", "bottom") })
        {
            RasterImage above = Cell(upper), below = Cell(lower);
            // Samples every eighth column and leaves out 4 pixels at either side, where the
            // outline may be soft.
            for (int x = 4; x < above.Width - 4; x += 8)
            {
                // Reads the alpha of the upper cell's last row; the next check reads the lower
                // cell's first row. Over 200 of 255 counts as opaque.
                Assert.True(above.Rgba[((above.Height - 1) * above.Width + x) * 4 + 3] > 200, $"{upper} row is open at its bottom, x {x}");
                Assert.True(below.Rgba[x * 4 + 3] > 200, $"{lower} row is open at its top, x {x}");
            }
        }
    }

    [Fact]
    public void ContactSheetsShowTheirPictures()
    {
        foreach ((string name, ArtCanvasImage sheet) in new[]
                 {
                     ("ui-menus", UiContactSheet.Menus()), ("ui-cards", UiContactSheet.Cards()), ("ui-decorations", UiContactSheet.Decorations()), ("ui-levelpages", UiContactSheet.LevelPages()),
                     ("ui-dialogs", UiContactSheet.Dialogs()), ("ui-rewards", UiContactSheet.Rewards()),
                 })
        {
            // Saves before checking, so a sheet that fails as nearly empty can still be looked at.
            if (OutputFolder is not null) ContactSheet.Save(sheet, Path.Combine(OutputFolder, name + ".png"));
            byte[] rgba = sheet.Rgba;
            // The top-left pixel's colour stands for the ground, and a pixel counts as drawn if
            // red, green or blue differs from it. More than a fifth must differ: for the 1600 by
            // 1260 menus sheet, over 403200 pixels.
            int drawn = Enumerable.Range(0, rgba.Length / 4)
                .Count(i => rgba[i * 4] != rgba[0] || rgba[i * 4 + 1] != rgba[1] || rgba[i * 4 + 2] != rgba[2]);
            Assert.True(drawn > rgba.Length / 4 / 5, $"the {name} sheet is nearly empty");
        }
    }
}
