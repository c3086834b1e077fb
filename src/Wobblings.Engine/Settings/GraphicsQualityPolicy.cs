using System.Globalization;

namespace Wobblings.Engine.Settings;

/// <summary>
/// The stored graphics quality and what automatic quality found, and how they choose MSAA. MSAA is fixed when the
/// window opens, so what a run finds takes effect at the next start.
/// </summary>
public static class GraphicsQualityPolicy
{
    public const string QUALITY_KEY = "GraphicsQuality";
    public const string FINDING_KEY = "GraphicsAutoFinding";

    /// <summary>A median frame above this is slow (when the screen's refresh does not already pace frames longer).</summary>
    public const double SLOW_FRAME_MILLISECONDS = 12.0;

    /// <summary>How long automatic quality watches the frames of a run.</summary>
    public const double WATCH_SECONDS = 5.0;

    private static readonly string[] SoftwareRendererMarks = ["llvmpipe", "softpipe", "swrast", "software"];

    public static GraphicsQuality ParseQuality(string stored) =>
        Enum.TryParse(stored, ignoreCase: true, out GraphicsQuality quality) && Enum.IsDefined(quality) ? quality : GraphicsQuality.Auto;

    public static GraphicsFinding ParseFinding(string stored) =>
        Enum.TryParse(stored, ignoreCase: true, out GraphicsFinding finding) && Enum.IsDefined(finding) ? finding : GraphicsFinding.None;

    public static string StoredName(GraphicsQuality quality) => quality.ToString().ToLowerInvariant();

    public static string StoredName(GraphicsFinding finding) => finding == GraphicsFinding.None ? "" : finding.ToString();

    /// <summary>Whether the window opens with 4× MSAA.</summary>
    public static bool MsaaAtStart(GraphicsQuality quality, GraphicsFinding finding) => quality switch
    {
        GraphicsQuality.High => true,
        GraphicsQuality.Low => false,
        _ => finding == GraphicsFinding.None,
    };

    /// <summary>True for the names software OpenGL renderers give (Mesa's llvmpipe, softpipe, swrast, "Software Rasterizer"...).</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer != null && SoftwareRendererMarks.Any(mark => renderer.Contains(mark, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Slow when the median frame is above <see cref="SLOW_FRAME_MILLISECONDS"/>; when vsync paces frames to the
    /// screen (<paramref name="pacedMilliseconds"/> &gt; 0), a frame waits for the next refresh anyway, so only a median
    /// that misses refreshes (over one and a half of them) is slow.
    /// </summary>
    public static bool IsSlow(double medianMilliseconds, double pacedMilliseconds) =>
        medianMilliseconds > Math.Max(SLOW_FRAME_MILLISECONDS, 1.5 * pacedMilliseconds);

    /// <summary>
    /// What automatic quality keeps after a run: a software renderer always counts; slow frames count only when
    /// MSAA was on (without it nothing says whether MSAA would be slow, so an earlier slow finding stays); a
    /// software finding goes once the renderer is no longer one. <paramref name="medianMilliseconds"/> is null
    /// until the frames have been watched long enough.
    /// </summary>
    public static GraphicsFinding Judge(GraphicsFinding previous, string? renderer, double? medianMilliseconds, double pacedMilliseconds, bool msaaOn)
    {
        if (IsSoftwareRenderer(renderer))
        {
            return GraphicsFinding.SoftwareRenderer;
        }
        if (medianMilliseconds is not double median)
        {
            return previous;
        }
        if (msaaOn)
        {
            return IsSlow(median, pacedMilliseconds) ? GraphicsFinding.SlowFrames : GraphicsFinding.None;
        }
        return previous == GraphicsFinding.SlowFrames ? GraphicsFinding.SlowFrames : GraphicsFinding.None;
    }

    /// <summary>The developer log's line for the window's MSAA choice.</summary>
    public static string Describe(GraphicsQuality quality, GraphicsFinding finding)
    {
        string msaa = MsaaAtStart(quality, finding) ? "4x MSAA on" : "MSAA off";
        string why = (quality, finding) switch
        {
            (GraphicsQuality.Auto, GraphicsFinding.SoftwareRenderer) => "an earlier run found a software renderer",
            (GraphicsQuality.Auto, GraphicsFinding.SlowFrames) => string.Create(CultureInfo.InvariantCulture,
                $"an earlier run's median frame took over {SLOW_FRAME_MILLISECONDS} ms with MSAA"),
            (GraphicsQuality.Auto, _) => "nothing found against it yet",
            _ => "chosen in the settings",
        };
        return $"Graphics quality {StoredName(quality)}: {msaa} ({why})";
    }
}
