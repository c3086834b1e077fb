using System.Globalization;

namespace Wobblings;

public static class Program
{
    public static int Main(string[] args)
    {
        // Numbers the player reads are formatted with the device's culture explicitly; everything else
        // (files, format strings, logs) must not change with the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return CommandLine.Run(args, Console.Out, Console.Error);
    }
}
