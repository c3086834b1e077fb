using Wobblings.Tools;

namespace Wobblings;

/// <summary>Reads the program's arguments and runs the game or one of the developer commands.</summary>
public static class CommandLine
{
    public const string HelpText = """
        Wobblings: a game about balancing equations.

        Usage: Wobblings [command] [options]

        Commands:
          (none)            play the game in a window
          --help            show this text
          save-dump [FILE]  print a save file (default: the current one) as JSON

        Options:
          --data-dir DIR    keep the save file and settings in DIR instead of the per-user data folder
                            (also WOBBLINGS_DATA_DIR)

        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args.Contains("--help") || args.Contains("-h"))
        {
            output.Write(HelpText);
            return 0;
        }
        if (args[0] == SaveDumpCommand.NAME)
        {
            return SaveDumpCommand.Run(args[1..], output, error);
        }
        error.WriteLine($"Unknown argument \"{args[0]}\". See --help.");
        return 2;
    }
}
