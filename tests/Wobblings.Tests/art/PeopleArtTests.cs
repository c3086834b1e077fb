/*
 * Tests the avatars, stickers, badge backgrounds and logos, from their registered names to the
 * sprites a screen loads. Most tests fill a PictureLibrary through GameArt.RegisterAll and
 * rasterise or pack from it; others draw the art straight onto a canvas and compare pixels or
 * widths. Where the library's log callback is Assert.Fail, a logged message fails the test. With
 * WOBBLINGS_ART_SHEETS set, two of the tests also save contact sheets.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

public class PeopleArtTests
{
    /// <summary>Set WOBBLINGS_ART_SHEETS to a folder to get the contact sheets as PNG files to look at.</summary>
    private static readonly string? OutputFolder = Environment.GetEnvironmentVariable("WOBBLINGS_ART_SHEETS");

    /// <summary>
    /// These words complete the logo names, as in logo/logo_no_shadow_Danish, so the spelling has
    /// to match the registered names.
    /// </summary>
    private static readonly string[] Languages = ["Danish", "German", "English", "Spanish", "Dutch", "Norwegian", "Finnish", "Swedish"];

    /// <summary>The names the player, reward and menu screens ask for.</summary>
    public static TheoryData<string> RequiredNames() => new(
        Enumerable.Range(1, 57).Select(id => $"avatar{id}")
            .Concat(Enumerable.Range(1, 5).SelectMany(w => Enumerable.Range(1, 10).Select(l => $"badge{w}-{l}")))
            .Concat(Enumerable.Range(1, 5).Select(w => $"Backgrounds/badges_background-{w}"))
            .Concat(Languages.Select(language => $"logo/logo_no_shadow_{language}")));

    /// <summary>
    /// Runs 120 cases: 57 avatars, 5 times 10 badges, 5 backgrounds and 8 logos. A case builds its
    /// own library, so one broken picture fails under its own name.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void EveryRequiredNameIsRegisteredAndRasterisesToSomethingVisible(string name)
    {
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), message => Assert.Fail(message));
        GameArt.RegisterAll(library);

        Assert.True(library.Contains(name), name);
        RasterImage image = library.Rasterize(name, RasterSize.ByScale(0.5f));
        // Counts pixels by alpha, the fourth byte of four; 32 or less is too faint to count. More
        // than an eighth must remain, so a 100 by 100 picture needs at least 1251.
        int visible = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Rgba[i * 4 + 3] > 32);
        Assert.True(visible > image.Width * image.Height / 8, $"{name} shows only {visible} of {image.Width * image.Height} pixels");
    }

    [Fact]
    public void AvatarsAndStickersAreEachUnlikeEveryOther()
    {
        // Side is the full width in art units, twice the half size, so the scale 64 / side below
        // fits a picture's whole square to the 64 pixel canvas. Avatars are compared only with
        // avatars, and stickers with stickers.
        foreach ((List<ArtPicture> set, float side) in new[] { (AvatarArt.Pictures().ToList(), 2 * AvatarArt.HalfSize), (StickerArt.Pictures().ToList(), 2 * StickerArt.HalfSize) })
        {
            // Both pictures of a pair lie on white, so places where neither draws anything count
            // as equal and pull the distance down.
            List<byte[]> small = set.Select(picture =>
            {
                var canvas = new ArtCanvasImage(64, 64, [picture], (255, 255, 255));
                canvas.Draw(picture.Name, 32, 32, 64f / side);
                return canvas.Rgba;
            }).ToList();
            // Starting b after a meets a pair once and skips a picture against itself: 50 pictures
            // make 1225 pairs. The limit of 0.03 is a mean difference of about 7.7 out of 255 per
            // colour channel.
            for (int a = 0; a < set.Count; a++)
                for (int b = a + 1; b < set.Count; b++)
                    Assert.True(MeanColourDistance(small[a], small[b]) > 0.03, $"{set[a].Name} and {set[b].Name} look alike");
        }
        // Reached only when the comparisons above have passed, so a pair that looks alike leaves
        // no sheets behind.
        if (OutputFolder is not null)
        {
            List<ArtPicture> avatars = AvatarArt.Pictures().ToList();
            ContactSheet.Save(PeopleContactSheet.Grid(avatars, 10, 140, 1f, (255, 255, 255)), Path.Combine(OutputFolder, "avatars.png"));
            ContactSheet.Save(PeopleContactSheet.Grid(avatars, 10, 96, 0.7f, (0xf4, 0xf0, 0xe6)), Path.Combine(OutputFolder, "avatars-small.png"));
            ContactSheet.Save(PeopleContactSheet.Stickers(), Path.Combine(OutputFolder, "stickers.png"));
            for (int world = 1; world <= StickerArt.WorldCount; world++)
                ContactSheet.Save(PeopleContactSheet.Grid(StickerArt.WorldPictures(world).ToList(), 5, 240, 1.15f, (0xf4, 0xf0, 0xe6)),
                    Path.Combine(OutputFolder, $"stickers-{world}.png"));
            ContactSheet.Save(PeopleContactSheet.Grid(StickerArt.Pictures().ToList(), 10, 130, 0.6f, (0xf4, 0xf0, 0xe6), silhouettes: true),
                Path.Combine(OutputFolder, "stickers-unearned.png"));
        }
    }

    [Fact]
    public void EachSheetOfPlayersAndStickersFitsOneTextureAtTwoPixelsPerUnit()
    {
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), message => Assert.Fail(message));
        GameArt.RegisterAll(library);
        // The five words are the worlds' names in sheet paths, not their numbers. With the two
        // full sheets they make seven sheets to pack.
        string[] sheets = [AvatarArt.SheetPath, StickerArt.SheetPath, .. new[] { "park", "harbour", "factory", "jungle", "space" }.Select(StickerArt.WorldSheetPath)];

        foreach (string sheet in sheets)
        {
            Assert.True(GameArt.Sheets.ContainsKey(sheet), sheet);
            List<string> names = GameArt.Sheets[sheet]().ToList();
            // The full sheets hold 57 avatars and 50 stickers; a world's sheet holds its 10
            // levels.
            Assert.Equal(sheet == AvatarArt.SheetPath ? 57 : sheet == StickerArt.SheetPath ? 50 : 10, names.Count);
            // The library logs (and the test fails) when it has to shrink a sheet to make it fit.
            PictureSheet packed = library.BuildSheet(names, 2f);
            // Getting back the density that was asked for shows the sheet was not shrunk. The
            // frame count then shows that no name was lost in packing.
            Assert.Equal(2f, packed.PixelsPerUnit);
            Assert.Equal(names.Count, packed.Frames.Count);
        }
    }

    [Fact]
    public void ScreensFindTheSheetsAndTheLogoByTheirResourcePaths()
    {
        // Goes through GamePictures, as screens do, so the paths here carry the Img/ prefix that
        // the library's own names lack.
        var pictures = new GamePictures(new HeadlessGraphics(1200, 900), Path.Combine(Path.GetTempPath(), "wobblings-no-resources"));

        IReadOnlyList<Sprite> avatars = pictures.LoadSheet("Img/avatars/avatars");
        IReadOnlyList<Sprite> stickers = pictures.LoadSheet("Img/Badges/badges");
        IReadOnlyList<Sprite> harbour = pictures.LoadSheet("Img/Badges/badges_harbour");
        Sprite? logo = pictures.LoadPicture("Img/logo/logo_no_shadow_English");
        Sprite? background = pictures.LoadPicture("Img/Backgrounds/badges_background-3");

        Assert.Contains(avatars, s => s.Name == "avatar57");
        Assert.Contains(stickers, s => s.Name == "badge5-10");
        // Harbour is world 2. Both sides are sorted because the order of sprites within a sheet is
        // not part of the check.
        Assert.Equal(Enumerable.Range(1, 10).Select(l => $"badge2-{l}").Order(), harbour.Select(s => s.Name).Order());
        Assert.NotNull(logo);
        Assert.True(logo.Rect.Width > 2 * logo.Rect.Height, "the logo is a wide word");
        Assert.NotNull(background);
    }

    [Fact]
    public void LogosSpellEachLanguagesOwnProductName()
    {
        Dictionary<string, string> tables = new()
        {
            ["Localizable/Localizable_German"] = "// German\n_OK=OK\n_WOBBLINGS=Die Wackelinge\n",
            ["Localizable/Localizable_Swedish"] = "_WOBBLINGS=Wobblings\n",
        };
        // Gives null for a language without a table, which is the case the Finnish line below
        // relies on.
        string? Read(string path) => tables.GetValueOrDefault(path);

        // The German table puts a comment and another key ahead of _WOBBLINGS, so the lookup has
        // to find the key and not just take the first line.
        Assert.Equal("Die Wackelinge", LogoArt.ProductName("German", Read));
        Assert.Equal("Wobblings", LogoArt.ProductName("Swedish", Read));
        Assert.Equal("Wobblings", LogoArt.ProductName("Finnish", Read));
        // English keeps the built-in name even though this reader offers a different one.
        Assert.Equal("Wobblings", LogoArt.ProductName("English", _ => "_WOBBLINGS=Something else"));

        // Measures the composed SVG's design width, so a longer name must really widen the
        // drawing: 14 characters against 9 must give more than 1.3 times the width.
        float WidthOf(string productName) => SvgRasterizer.DesignSize(LogoArt.Logo("logo", () => productName).ComposeSvg()).Width;
        Assert.True(WidthOf("Die Wackelinge") > WidthOf("Wobblings") * 1.3f);
        Assert.True(WidthOf("Vippeløsninger Åä") > WidthOf("Vippelosninger"));

        if (OutputFolder is not null)
        {
            // The index makes the picture names unique, since the canvas finds a picture by its
            // name.
            List<ArtPicture> logos = new[] { "Wobblings", "Die Wackelinge", "Wåbblingar", "Los Bamboleos", "Wiebelingen", "Vippeløsninger", "Heiluriñé" }
                .Select((n, i) => LogoArt.Logo("logo" + i, () => n)).ToList();
            var canvas = new ArtCanvasImage(1100, logos.Count * 190, logos, (0x8f, 0xd0, 0xf5));
            for (int i = 0; i < logos.Count; i++) canvas.Draw(logos[i].Name, 550, 95 + i * 190, 0.6f);
            ContactSheet.Save(canvas, Path.Combine(OutputFolder, "logos.png"));
            var english = new ArtCanvasImage(1200, 420, logos, (0x8f, 0xd0, 0xf5));
            english.Draw(logos[0].Name, 600, 210, 1.3f);
            ContactSheet.Save(english, Path.Combine(OutputFolder, "logo-english.png"));
        }
    }

    /// <summary>How far apart two pictures of one size are, 0 (the same) to 1 (black against white everywhere).</summary>
    private static double MeanColourDistance(byte[] a, byte[] b)
    {
        // Adds up the differences of red, green and blue and leaves out alpha. For 64 by 64 pixels
        // that is 12288 values, and dividing by 12288 * 255 brings the sum into 0 to 1. Both
        // arrays must have the same length, and not be empty.
        long total = 0;
        for (int i = 0; i < a.Length; i++)
            if (i % 4 != 3) total += Math.Abs(a[i] - b[i]);
        return total / (a.Length / 4 * 3 * 255.0);
    }
}
