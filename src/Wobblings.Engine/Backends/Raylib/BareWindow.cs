using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// A window opened with the same flags as the game's that draws one line of raylib's own text and nothing else:
/// the floor that start-up, frame and memory figures of the game are measured against.
/// </summary>
public static class BareWindow
{
    /// <summary>
    /// Opens the window, calls <paramref name="firstFrameDrawn"/> once the first frame is on screen, draws for
    /// <paramref name="seconds"/> more, hands the milliseconds of each frame after the first to
    /// <paramref name="lastFrameDrawn"/> while the window is still open, and closes.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window can be opened (no display).</exception>
    public static void Run(RaylibBackendOptions options, double seconds, Action firstFrameDrawn, Action<IReadOnlyList<double>> lastFrameDrawn)
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            throw new InvalidOperationException("No display to open a window on.");
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(options.WindowFlags());
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened (is there a display?).");
        }
        SetTargetFPS(options.VSync ? 0 : options.TargetFps);
        var frames = new List<double>();
        try
        {
            long until = long.MaxValue;
            while (!WindowShouldClose())
            {
                long started = Stopwatch.GetTimestamp();
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.RayWhite);
                DrawText(options.Title, 40, 40, 40, Raylib_cs.Color.DarkGray);
                EndDrawing();
                long ended = Stopwatch.GetTimestamp();
                if (until == long.MaxValue)
                {
                    firstFrameDrawn();
                    until = ended + (long)(seconds * Stopwatch.Frequency);
                }
                else
                {
                    frames.Add(Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds);
                }
                if (ended >= until)
                {
                    break;
                }
            }
            lastFrameDrawn(frames);
        }
        finally
        {
            CloseWindow();
        }
    }
}
