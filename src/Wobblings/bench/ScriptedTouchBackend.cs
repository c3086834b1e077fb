using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Bench;

/// <summary>
/// A back end that adds one scripted finger to the real one's input, so a bench can drag creatures in the real
/// window. Everything else is the wrapped back end's.
/// </summary>
public sealed class ScriptedTouchBackend(IBackend inner) : IBackend
{
    private readonly ScriptedTouchInput _input = new(inner.Input);

    public IGraphics Graphics => inner.Graphics;
    public IAudio Audio => inner.Audio;
    public IInputSource Input => _input;
    public IClock Clock => inner.Clock;
    public bool CloseRequested => inner.CloseRequested;
    public bool IsFullscreen => inner.IsFullscreen;
    public string? RendererName => inner.RendererName;
    public double PacedFrameMilliseconds => inner.PacedFrameMilliseconds;

    /// <summary>The scripted finger at this window pixel from the next frame on; null lifts it.</summary>
    public Vector2? Finger
    {
        get => _input.Finger;
        set => _input.Finger = value;
    }

    public void ToggleFullscreen() => inner.ToggleFullscreen();

    public void Resize(int width, int height) => inner.Resize(width, height);

    public void BeginFrame() => inner.BeginFrame();

    public void Dispose() => inner.Dispose();
}
