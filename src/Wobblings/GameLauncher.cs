/*
 * Picks a backend from the launch options, lets the caller's setUp fill the host, then takes one
 * of three paths: a bench, a screenshot run or the interactive loop. The quality settings are read
 * only for a real window, so a null there also means headless in the later checks. The result is
 * an exit code: 1 when making the backend throws InvalidOperationException, 0 once the chosen path
 * returns.
 */
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Core.Resources;
using Wobblings.Engine.Host;
using Wobblings.Engine.Settings;
using Wobblings.Players;

namespace Wobblings;

/// <summary>Opens the window (or a headless host), builds the first scene and runs it, interactively or for a fixed number of frames.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options, Action<GameHost> setUp, TextWriter output, TextWriter error)
    {
        IBackend backend;
        GraphicsQualitySettings? graphics = options.Headless ? null : GraphicsQualitySettings.OfDataFolder(options.DataDir);
        bool msaa = graphics?.Msaa ?? false;
        try
        {
            // VSync is off only for a screenshot without a bench: a path with BenchFrames 0 fails
            // both tests, while BenchFrames 300 keeps it on even with a path.
            backend = graphics == null
                ? new HeadlessBackend(options.Width, options.Height)
                : new RaylibBackend(new RaylibBackendOptions
                {
                    Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Msaa = msaa,
                    VSync = options.ScreenshotPath == null || options.BenchFrames > 0,
                });
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"The window could not be opened: {e.Message}");
            return 1;
        }
        using var host = new GameHost(backend);
        // Frames defaults to 60, so this takes an explicit 0. RunBench is then skipped below,
        // which is why the request must be placed before setUp runs.
        bool firstFrameOnly = options.ScreenshotPath != null && options.Frames == 0;
        if (firstFrameOnly && !options.Headless)
        {
            // The first frame is drawn during the start-up, before any of the run's own frames.
            backend.Graphics.RequestScreenshot(options.ScreenshotPath!);
        }
        setUp(host);
        if (graphics != null)
        {
            DeveloperLog.Write(GraphicsQualityPolicy.Describe(graphics.Quality, graphics.Finding));
        }
        if (options.BenchFrames > 0)
        {
            host.RunBench(options.BenchFrames, options.Headless ? null : options.ScreenshotPath, output);
        }
        else if (options.ScreenshotPath != null)
        {
            if (!firstFrameOnly)
            {
                host.RunBench(options.Frames, options.Headless ? null : options.ScreenshotPath);
            }
            output.WriteLine($"Wrote {options.ScreenshotPath}");
        }
        else
        {
            using QuitSignals signals = QuitSignals.Install(host);
            // Gets the msaa value the window was opened with, read before the backend was made.
            graphics?.WatchRun(host, msaa);
            host.Run();
        }
        return 0;
    }
}
