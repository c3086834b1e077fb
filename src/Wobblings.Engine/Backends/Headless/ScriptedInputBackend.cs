namespace Wobblings.Engine.Backends.Headless;

/// <summary>
/// A real back end (a window) whose input is scripted like the headless one's: drawing, sound and time are the
/// window's, touches, keys and typing come from <see cref="Input"/>.
/// </summary>
public sealed class ScriptedInputBackend : IBackend
{
    private readonly IBackend _inner;

    public ScriptedInputBackend(IBackend inner)
    {
        _inner = inner;
    }

    public HeadlessInput Input { get; } = new();

    public IGraphics Graphics => _inner.Graphics;
    public IAudio Audio => _inner.Audio;
    public IClock Clock => _inner.Clock;
    IInputSource IBackend.Input => Input;

    public bool CloseRequested => _inner.CloseRequested;

    public bool IsFullscreen => _inner.IsFullscreen;

    public void ToggleFullscreen() => _inner.ToggleFullscreen();

    public void Resize(int width, int height) => _inner.Resize(width, height);

    public void BeginFrame()
    {
        _inner.BeginFrame();
        Input.BeginFrame();
    }

    public void Dispose() => _inner.Dispose();
}
