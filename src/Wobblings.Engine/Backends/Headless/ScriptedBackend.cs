namespace Wobblings.Engine.Backends.Headless;

/// <summary>
/// Another back end's drawing and sound with scripted input, so a tool can drive a real window as it drives a
/// headless run. With a fixed step every frame lasts the same game time whatever the frame costs; without one the
/// window's own clock runs.
/// </summary>
public sealed class ScriptedBackend : IBackend, IClock
{
    private readonly IBackend _inner;
    private readonly double? _step;

    public ScriptedBackend(IBackend inner, double? fixedStep = 1.0 / 60.0)
    {
        _inner = inner;
        _step = fixedStep;
    }

    public IGraphics Graphics => _inner.Graphics;
    public IAudio Audio => _inner.Audio;
    public HeadlessInput Input { get; } = new();
    public IClock Clock => _step == null ? _inner.Clock : this;
    public double Seconds { get; private set; }
    public bool CloseRequested => _inner.CloseRequested;
    public bool IsFullscreen => _inner.IsFullscreen;
    public string? RendererName => _inner.RendererName;
    public double PacedFrameMilliseconds => _inner.PacedFrameMilliseconds;

    IInputSource IBackend.Input => Input;

    public void ToggleFullscreen() => _inner.ToggleFullscreen();

    public void Resize(int width, int height) => _inner.Resize(width, height);

    public void BeginFrame()
    {
        _inner.BeginFrame();
        if (_step is double step)
        {
            Seconds += step;
        }
        Input.BeginFrame();
    }

    public void Dispose() => _inner.Dispose();
}
