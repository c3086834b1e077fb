namespace Wobblings.Engine.Backends.Headless;

/// <summary>
/// A back end without a window: records draw calls, plays nothing, takes scripted input and moves time
/// by a fixed step each frame, so a scene runs the same in every test.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly HeadlessClock _clock;

    public HeadlessBackend(int width = 1280, int height = 720, double fixedStep = 1.0 / 60.0)
    {
        Graphics = new HeadlessGraphics(width, height);
        _clock = new HeadlessClock(fixedStep);
    }

    public HeadlessGraphics Graphics { get; }
    public HeadlessAudio Audio { get; } = new();
    public HeadlessInput Input { get; } = new();
    public HeadlessClock Clock => _clock;

    IGraphics IBackend.Graphics => Graphics;
    IAudio IBackend.Audio => Audio;
    IInputSource IBackend.Input => Input;
    IClock IBackend.Clock => _clock;

    /// <summary>Set to end <c>GameHost.Run</c>.</summary>
    public bool CloseRequested { get; set; }

    public bool IsFullscreen { get; private set; }

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;

    public void Resize(int width, int height) => Graphics.Resize(width, height);

    public void BeginFrame()
    {
        _clock.Advance();
        Input.BeginFrame();
    }

    public void Dispose()
    {
    }
}
