namespace Wobblings.Engine.Backends;

/// <summary>
/// What the engine needs from a platform: drawing, sound, raw input and a clock. The host calls
/// <see cref="BeginFrame"/> once at the start of every frame, before reading input or time.
/// </summary>
public interface IBackend : IDisposable
{
    IGraphics Graphics { get; }
    IAudio Audio { get; }
    IInputSource Input { get; }
    IClock Clock { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsFullscreen { get; }

    void ToggleFullscreen();

    /// <summary>Gives the window (or the headless screen) a new size in window pixels.</summary>
    void Resize(int width, int height);

    /// <summary>The graphics driver's name for its renderer (OpenGL's GL_RENDERER), or null when there is none to ask.</summary>
    string? RendererName => null;

    /// <summary>The refresh interval vsync holds every frame to, in milliseconds; 0 when frames are not paced.</summary>
    double PacedFrameMilliseconds => 0;

    /// <summary>Takes in this frame's input and time.</summary>
    void BeginFrame();
}
