/*
 * Renders the contact sheets and checks their pixels: the looks must be distinguishable from one
 * another, and no sheet may come out nearly empty. Both tests also write the sheets as PNG files
 * when the output folder is set, and otherwise leave the disk alone.
 */
namespace Wobblings.Tests.Art;

public class ContactSheetTests
{
    /// <summary>Set WOBBLINGS_ART_SHEETS to a folder to get the contact sheets as PNG files to look at.</summary>
    private static readonly string? OutputFolder = Environment.GetEnvironmentVariable("WOBBLINGS_ART_SHEETS");

    [Fact]
    public void EveryNumberOfTheSheetLooksDifferentFromTheOthers()
    {
        // The same canvas size, origin and scale for each look keep the pixels comparable one by
        // one.
        List<byte[]> creatures = ContactSheet.Looks.Select(look =>
        {
            var canvas = new ArtCanvasImage(100, 120, Presentation.Art.GameArt.All(), (255, 255, 255));
            ContactSheet.DrawCreature(canvas, look, 50, 105, 0.5f);
            return canvas.Rgba;
        }).ToList();

        // Looks that differ only in the worn item's colour (the table allows that) still differ, if less.
        for (int a = 0; a < creatures.Count; a++)
            for (int b = a + 1; b < creatures.Count; b++)
            {
                int[] lookA = ContactSheet.Looks[a], lookB = ContactSheet.Looks[b];
                // Leaves out index 3, the item's colour. Looks 6 and 16 differ only there (7
                // against 12), so they need just over 0.5% differing pixels, 60 of 12,000, instead
                // of 5%, which is 600.
                bool onlyItemColour = lookA.Where((v, i) => i != 3).SequenceEqual(lookB.Where((v, i) => i != 3));
                Assert.True(DifferingShare(creatures[a], creatures[b]) > (onlyItemColour ? 0.005 : 0.05), $"{a + 1} and {b + 1} look alike");
            }
        // Reached only once the comparisons above have passed.
        if (OutputFolder is not null)
        {
            ContactSheet.Save(ContactSheet.Numbers(), Path.Combine(OutputFolder, "numbers.png"));
            ContactSheet.Save(ContactSheet.Numbers(0.6f), Path.Combine(OutputFolder, "numbers-small.png"));
            ContactSheet.Save(ContactSheet.Fitting(0.8f, [3, 5, 8, 10], wornItemsOnly: true), Path.Combine(OutputFolder, "fitting-narrow-heads.png"));
        }
    }

    [Fact]
    public void OtherSheetsShowTheirPicturesOverMostOfTheBackground()
    {
        foreach ((string name, ArtCanvasImage sheet) in new[] { ("others", ContactSheet.Others()), ("scales", ContactSheet.Scales()), ("fitting", ContactSheet.Fitting()), ("screens", ContactSheet.Screens()), ("robots", ContactSheet.Robots()) })
        {
            // Saved before the check, so a sheet that fails can still be looked at.
            if (OutputFolder is not null) ContactSheet.Save(sheet, Path.Combine(OutputFolder, name + ".png"));
            byte[] rgba = sheet.Rgba;
            // Takes the top left pixel as background and counts pixels of another colour; more
            // than a fifth must differ.
            int drawn = Enumerable.Range(0, rgba.Length / 4)
                .Count(i => rgba[i * 4] != rgba[0] || rgba[i * 4 + 1] != rgba[1] || rgba[i * 4 + 2] != rgba[2]);
            Assert.True(drawn > rgba.Length / 4 / 5, $"the {name} sheet is nearly empty");
        }
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of pixels whose red, green and blue differences add up to more
    /// than 60. Three differences of 20 do not count yet. Alpha is ignored, and both arrays must be
    /// equally long.
    /// </summary>
    private static double DifferingShare(byte[] a, byte[] b)
    {
        int differing = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60) differing++;
        return differing / (a.Length / 4.0);
    }
}
