using Wobblings.Engine.Backends.Raylib;

namespace Wobblings.Bench;

/// <summary>
/// bench-floor: a bare window with the game's window flags that draws one text. Prints the figures bench-start
/// prints for the game (launch to first frame, frame times, resident memory, processor time), so the game's can
/// be read as multiples of what raylib and the runtime cost on this machine.
/// </summary>
public static class FloorBenchCommand
{
    public const string NAME = "bench-floor";

    /// <summary>Opens the bare window for <paramref name="seconds"/> and prints its figures.</summary>
    public static int Run(RaylibBackendOptions window, double seconds, TextWriter output, TextWriter error)
    {
        double firstFrame = 0;
        StartFigures? figures = null;
        try
        {
            BareWindow.Run(window, seconds, () =>
            {
                firstFrame = StartFigures.SinceLaunchMs();
                output.WriteLine(StartFigures.FIRST_FRAME_LINE);
            }, frames => figures = StartFigures.Take(firstFrame, frames));
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine($"The window could not be opened: {e.Message}");
            return 1;
        }
        if (figures == null)
        {
            error.WriteLine("The window closed before the bench ended.");
            return 1;
        }
        output.WriteLine(figures.ToString());
        output.WriteLine(figures.ToLine());
        return 0;
    }
}
