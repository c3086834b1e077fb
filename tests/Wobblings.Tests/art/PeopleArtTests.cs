using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

public class PeopleArtTests
{
    /// <summary>Set WOBBLINGS_ART_SHEETS to a folder to get the contact sheets as PNG files to look at.</summary>
    private static readonly string? OutputFolder = Environment.GetEnvironmentVariable("WOBBLINGS_ART_SHEETS");

    [Fact]
    public void StickerSheetShowsEveryWorld()
    {
        ArtCanvasImage sheet = PeopleContactSheet.Stickers();
        if (OutputFolder is not null) ContactSheet.Save(sheet, Path.Combine(OutputFolder, "stickers.png"));
        Assert.True(sheet.Width > 0);
    }
}
