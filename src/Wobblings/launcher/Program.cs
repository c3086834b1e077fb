using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Launcher;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        // Numbers the player reads are formatted with the device's culture explicitly; everything else
        // (files, format strings, logs) must not change with the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return CommandLine.Run(args, Console.Out, Console.Error);
        }
        catch (ContentException)
        {
            // The game cannot go on without its content. The content code has written what is broken, and where,
            // to the developer log; the game stops with a failure status instead of a crash.
            return 1;
        }
    }
}
