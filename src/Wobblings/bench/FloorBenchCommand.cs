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

    public const string Help = """
          bench-floor [--seconds S] [--width W] [--height H]
                            open a bare window with the game's window flags drawing one text for S seconds
                            (3) and print launch to first frame, frame median and p99, resident memory and
                            processor time: the floor bench-start --vs-floor compares the game with
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        double seconds = 3;
        var window = new RaylibBackendOptions();
        try
        {
            for (int i = 0; i < args.Length; i += 2)
            {
                int value = i + 1 < args.Length && int.TryParse(args[i + 1], out int number) && number > 0
                    ? number
                    : throw new ArgumentException($"{args[i]} needs a positive whole number.");
                switch (args[i])
                {
                    case "--seconds":
                        seconds = value;
                        break;
                    case "--width":
                        window = window with { Width = value };
                        break;
                    case "--height":
                        window = window with { Height = value };
                        break;
                    default:
                        throw new ArgumentException($"Unknown argument \"{args[i]}\" for {NAME}.");
                }
            }
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message + " See --help.");
            return 2;
        }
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
