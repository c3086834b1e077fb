/*
 * Checks how MSAA is chosen from the stored quality setting and from what a run finds out about
 * the machine. The policy is pure input and output: parse the setting, decide MSAA at start, then
 * judge renderer name and frame times into a finding that the next start uses. The last test runs
 * the watch, which does the judging on a live host and hands the finding to a callback.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Settings;

namespace Wobblings.Engine.Tests.Settings;

public sealed class GraphicsQualityPolicyTests
{
    /// <summary>
    /// The name contains "LLVM" just as the llvmpipe one does, so a check for that word alone would
    /// take this hardware driver for a software renderer.
    /// </summary>
    private const string Hardware = "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)";

    /// <summary>
    /// The stored setting, what the first run sees (renderer, median frame, the refresh vsync paces to), and the MSAA
    /// of the first window and of the next one.
    /// </summary>
    [Theory]
    [InlineData("auto", Hardware, 6.0, 0.0, true, true)]
    [InlineData("auto", Hardware, 13.0, 0.0, true, false)]
    [InlineData("auto", Hardware, 16.7, 16.7, true, true)]
    [InlineData("auto", Hardware, 33.3, 16.7, true, false)]
    [InlineData("auto", "llvmpipe (LLVM 15.0.6, 256 bits)", 6.0, 0.0, true, false)]
    [InlineData("auto", "softpipe", 6.0, 0.0, true, false)]
    [InlineData("auto", "Mesa X11 swrast", 6.0, 0.0, true, false)]
    [InlineData("auto", "Apple Software Renderer", 6.0, 0.0, true, false)]
    [InlineData("auto", null, 6.0, 0.0, true, true)]
    [InlineData("", Hardware, 6.0, 0.0, true, true)]
    [InlineData("nonsense", "llvmpipe", 6.0, 0.0, true, false)]
    [InlineData("high", "llvmpipe", 40.0, 0.0, true, true)]
    [InlineData("HIGH", Hardware, 40.0, 0.0, true, true)]
    [InlineData("low", Hardware, 2.0, 0.0, false, false)]
    public void The_quality_setting_and_what_a_run_sees_choose_msaa(string stored, string? renderer, double medianMs, double pacedMs,
        bool msaaFirst, bool msaaNext)
    {
        GraphicsQuality quality = GraphicsQualityPolicy.ParseQuality(stored);
        // The first run has no earlier finding, so automatic quality begins with MSAA on, even on
        // a software renderer.
        bool first = GraphicsQualityPolicy.MsaaAtStart(quality, GraphicsFinding.None);
        // Automatic quality is the only one that looks at the run.
        GraphicsFinding found = quality == GraphicsQuality.Auto
            ? GraphicsQualityPolicy.Judge(GraphicsFinding.None, renderer, medianMs, pacedMs, first)
            : GraphicsFinding.None;
        // For example, 13 ms without pacing is slow, so the pair is (true, false). 16.7 ms paced
        // to 16.7 ms is merely vsync and keeps MSAA, while 33.3 ms at that pace has missed a
        // refresh.
        Assert.Equal((msaaFirst, msaaNext), (first, GraphicsQualityPolicy.MsaaAtStart(quality, found)));
    }

    /// <summary>
    /// Fast frames measured with MSAA off do not clear SlowFrames, as they say nothing about the
    /// cost of MSAA. A software finding goes once a hardware renderer has been measured; without a
    /// median it stays. A software renderer name is enough for a finding even without a median.
    /// </summary>
    [Theory]
    [InlineData(GraphicsFinding.SlowFrames, Hardware, 3.0, false, GraphicsFinding.SlowFrames)]
    [InlineData(GraphicsFinding.SoftwareRenderer, Hardware, 3.0, false, GraphicsFinding.None)]
    [InlineData(GraphicsFinding.SoftwareRenderer, Hardware, null, false, GraphicsFinding.SoftwareRenderer)]
    [InlineData(GraphicsFinding.SoftwareRenderer, "llvmpipe", 3.0, false, GraphicsFinding.SoftwareRenderer)]
    [InlineData(GraphicsFinding.None, "llvmpipe", null, true, GraphicsFinding.SoftwareRenderer)]
    [InlineData(GraphicsFinding.None, Hardware, null, true, GraphicsFinding.None)]
    public void A_later_run_keeps_or_drops_what_an_earlier_one_found(GraphicsFinding previous, string renderer, double? medianMs, bool msaaOn,
        GraphicsFinding kept) =>
        Assert.Equal(kept, GraphicsQualityPolicy.Judge(previous, renderer, medianMs, 0, msaaOn));

    [Fact]
    public void Stored_names_read_back_and_anything_else_reads_as_auto_and_nothing_found()
    {
        foreach (GraphicsQuality quality in Enum.GetValues<GraphicsQuality>())
        {
            Assert.Equal(quality, GraphicsQualityPolicy.ParseQuality(GraphicsQualityPolicy.StoredName(quality)));
        }
        foreach (GraphicsFinding finding in Enum.GetValues<GraphicsFinding>())
        {
            Assert.Equal(finding, GraphicsQualityPolicy.ParseFinding(GraphicsQualityPolicy.StoredName(finding)));
        }
        // Enum.TryParse takes any number as text, even one that matches no member, so numeric text
        // has to be turned away explicitly.
        Assert.Equal(GraphicsQuality.Auto, GraphicsQualityPolicy.ParseQuality("7"));
        Assert.Equal(GraphicsFinding.None, GraphicsQualityPolicy.ParseFinding("-1"));
    }

    [Fact]
    public void The_watch_judges_once_after_its_seconds_and_then_stops()
    {
        using var host = new GameHost(new HeadlessBackend(640, 480));
        var remembered = new List<GraphicsFinding>();
        GraphicsQualityWatch.Start(host, GraphicsFinding.SlowFrames, msaaOn: true, remembered.Add);

        // Stops ten frames short of the watch time at 60 frames a second, when nothing may have
        // been reported.
        host.Step((int)(GraphicsQualityPolicy.WATCH_SECONDS * 60) - 10);
        Assert.Empty(remembered);
        // Goes far beyond the end of the watch, so a second judgement would show up as a second
        // entry.
        host.Step(400);

        // Headless frames are fast, so with MSAA on the earlier slow finding goes, once.
        Assert.Equal([GraphicsFinding.None], remembered);
    }
}
