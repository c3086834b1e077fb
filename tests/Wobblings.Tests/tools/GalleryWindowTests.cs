/*
 * Opens the gallery in a real window through the command line, has it save a screenshot after a
 * few frames, and checks the picture's size and colours. It is skipped where no window can be
 * opened.
 */
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Pictures;
using Wobblings.Launcher;

namespace Wobblings.Tests.Tools;

public class GalleryWindowTests
{
    [SkippableTheory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1024, 768)]
    public void The_gallery_opens_in_a_window_and_its_screenshot_is_the_window(int page, int width, int height)
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        string path = Path.Combine(Path.GetTempPath(), $"wobblings-gallery-{Environment.ProcessId}-{page}.png");
        // A picture left by an earlier run under the same process id would otherwise pass for this
        // one; deleting a file that is not there does nothing.
        File.Delete(path);

        int status = CommandLine.Run(
            ["gallery", "--page", $"{page}", "--width", $"{width}", "--height", $"{height}", "--screenshot", path, "--frames", "5"],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, status);
        RasterImage shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var colours = new HashSet<int>();
        // Four bytes make a pixel, so this samples each 31st one: 29,730 of the 921,600 in a 1280
        // by 720 window. The step must stay a multiple of 4, or the reads would straddle two
        // pixels.
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 31)
        {
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        // Paper, ink and the anti-aliased edges of text and curves: a blank or one-colour frame fails.
        Assert.True(colours.Count > 10, $"only {colours.Count} colours in the screenshot");
    }
}
