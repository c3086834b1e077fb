using Raylib_cs;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Wobblings";
    public bool Fullscreen { get; init; }
    public bool Resizable { get; init; } = true;
    public bool Msaa { get; init; } = true;
    public bool VSync { get; init; } = true;
    public bool HighDpi { get; init; } = true;
    public int MinWidth { get; init; } = 640;
    public int MinHeight { get; init; } = 480;

    /// <summary>Frames per second to aim for when vsync is off; 0 runs as fast as it can (benches).</summary>
    public int TargetFps { get; init; }

    /// <summary>The raylib window flags these options ask for; the bench's bare window opens with the same.</summary>
    public ConfigFlags WindowFlags()
    {
        ConfigFlags flags = 0;
        if (Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (Msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        if (HighDpi)
        {
            flags |= ConfigFlags.HighDpiWindow;
        }
        return flags;
    }
}
