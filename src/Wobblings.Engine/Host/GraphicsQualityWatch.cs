using System.Globalization;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Settings;

namespace Wobblings.Engine.Host;

/// <summary>
/// Automatic quality's look at a run: the renderer's name on the first frame, then the median frame (update and
/// drawing, the swap included) over the first <see cref="GraphicsQualityPolicy.WATCH_SECONDS"/> seconds. A finding
/// that differs from the stored one is handed to <c>remember</c> for the next window and written to the log.
/// </summary>
public sealed class GraphicsQualityWatch
{
    private readonly GameHost _host;
    private readonly bool _msaaOn;
    private readonly Action<GraphicsFinding> _remember;
    private readonly List<double> _frames = new(600);
    private GraphicsFinding _finding;
    private double _watched;

    private GraphicsQualityWatch(GameHost host, GraphicsFinding stored, bool msaaOn, Action<GraphicsFinding> remember)
    {
        _host = host;
        _finding = stored;
        _msaaOn = msaaOn;
        _remember = remember;
    }

    /// <summary>Starts watching <paramref name="host"/>'s frames; it stops by itself once it has judged.</summary>
    public static void Start(GameHost host, GraphicsFinding stored, bool msaaOn, Action<GraphicsFinding> remember)
    {
        var watch = new GraphicsQualityWatch(host, stored, msaaOn, remember);
        host.FrameFinished += watch.FrameFinished;
    }

    private void FrameFinished()
    {
        if (_frames.Count == 0)
        {
            Settle(GraphicsQualityPolicy.Judge(_finding, _host.Backend.RendererName, null, 0, _msaaOn), null);
        }
        _frames.Add(_host.LastUpdateMilliseconds + _host.LastDrawMilliseconds);
        _watched += _host.Time.UnscaledDeltaTime;
        if (_watched < GraphicsQualityPolicy.WATCH_SECONDS)
        {
            return;
        }
        _host.FrameFinished -= FrameFinished;
        double median = BenchReport.Percentile(_frames, 0.5);
        Settle(GraphicsQualityPolicy.Judge(_finding, _host.Backend.RendererName, median, _host.Backend.PacedFrameMilliseconds, _msaaOn), median);
    }

    private void Settle(GraphicsFinding finding, double? median)
    {
        if (finding == _finding)
        {
            return;
        }
        _finding = finding;
        _remember(finding);
        string seen = string.Create(CultureInfo.InvariantCulture,
            $"renderer \"{_host.Backend.RendererName ?? "unknown"}\"{(median is double ms ? $", median frame {ms:0.0} ms over {_frames.Count} frames" : "")}");
        string next = GraphicsQualityPolicy.MsaaAtStart(GraphicsQuality.Auto, finding) ? "4x MSAA on" : "MSAA off";
        EngineLog.Write($"Graphics quality auto: {seen}; the next start opens with {next}");
    }
}
