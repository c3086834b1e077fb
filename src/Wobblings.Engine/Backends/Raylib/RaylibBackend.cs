using Raylib_cs;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Pictures;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// The desktop window through raylib: resizable, MSAA, vsync and high-DPI as the options say, Escape left to the
/// game as its back key. Without an audio device the game runs silent.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    public const string NO_SOUND_DEVICE = "No sound device found: the game plays without sound.";

    private readonly RaylibGraphics _graphics;
    private readonly RaylibInput _input = new();
    private readonly RaylibAudio? _audio;
    private bool _disposed;

    /// <summary>Opens the window; fails with <see cref="InvalidOperationException"/> when no window can be made (no display).</summary>
    /// <remarks>Check <see cref="DisplayProbe.CanOpenWindow"/> first to fall back without an exception.</remarks>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        options ??= new RaylibBackendOptions();
        if (!DisplayProbe.CanOpenWindow())
        {
            throw new InvalidOperationException("No display to open a window on.");
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The window stays hidden until its first frame is drawn, so the first picture it shows is the game's own
        // and not what the system leaves in a new window (black mostly) while the first screen is being made.
        SetConfigFlags(options.WindowFlags() | (options.Fullscreen ? 0 : ConfigFlags.HiddenWindow));
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened (is there a display?).");
        }
        SetWindowMinSize(options.MinWidth, options.MinHeight);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.VSync ? 0 : options.TargetFps);
        // Primitives come in either winding; nothing here needs back faces culled.
        Rlgl.DisableBackfaceCulling();
        _graphics = new RaylibGraphics();
        RendererName = GlRenderer.Name();
        int refreshRate = options.VSync ? GetMonitorRefreshRate(GetCurrentMonitor()) : 0;
        PacedFrameMilliseconds = refreshRate > 0 ? 1000.0 / refreshRate : 0;
        if (options.Fullscreen)
        {
            ToggleFullscreen();
        }
        // A machine without a sound card makes the sound libraries print a screenful; one line of ours says it all.
        AlsaMessages.Quiet();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady())
        {
            _audio = new RaylibAudio();
            Audio = _audio;
        }
        else
        {
            EngineLog.Write(NO_SOUND_DEVICE);
            Audio = new HeadlessAudio(isAvailable: false);
        }
    }

    public IGraphics Graphics => _graphics;
    public IAudio Audio { get; }
    public IInputSource Input => _input;
    public IClock Clock { get; } = new RaylibClock();

    public bool CloseRequested => WindowShouldClose();

    public string? RendererName { get; }

    public double PacedFrameMilliseconds { get; }

    public bool IsFullscreen { get; private set; }

    /// <summary>The last screenshot written, as pixels.</summary>
    public RasterImage? LastScreenshot => _graphics.LastScreenshot;

    /// <summary>Switches between the window and borderless full screen on its monitor.</summary>
    public void ToggleFullscreen()
    {
        ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    public void Resize(int width, int height)
    {
        if (IsFullscreen)
        {
            ToggleFullscreen();
        }
        SetWindowSize(width, height);
    }

    public void BeginFrame() => _input.Poll();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _audio?.Dispose();
        _graphics.Dispose();
        if (IsAudioDeviceReady())
        {
            CloseAudioDevice();
        }
        CloseWindow();
    }
}
