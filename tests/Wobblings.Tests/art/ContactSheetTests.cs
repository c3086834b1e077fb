namespace Wobblings.Tests.Art;

public class ContactSheetTests
{
    /// <summary>Set WOBBLINGS_ART_SHEETS to a folder to get the contact sheets as PNG files to look at.</summary>
    private static readonly string? OutputFolder = Environment.GetEnvironmentVariable("WOBBLINGS_ART_SHEETS");

    [Fact]
    public void NumbersSheetComposes()
    {
        ArtCanvasImage sheet = ContactSheet.Numbers();
        if (OutputFolder is not null) ContactSheet.Save(sheet, Path.Combine(OutputFolder, "numbers.png"));
        Assert.True(sheet.Width > 0);
    }

    [Fact]
    public void OthersAndScalesSheetsCompose()
    {
        ArtCanvasImage others = ContactSheet.Others();
        ArtCanvasImage scales = ContactSheet.Scales();
        if (OutputFolder is not null)
        {
            ContactSheet.Save(others, Path.Combine(OutputFolder, "others.png"));
            ContactSheet.Save(scales, Path.Combine(OutputFolder, "scales.png"));
        }
        Assert.True(others.Width > 0 && scales.Width > 0);
    }
}
