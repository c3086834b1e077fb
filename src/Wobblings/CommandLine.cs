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

        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args.Contains("--help") || args.Contains("-h"))
        {
            output.Write(HelpText);
            return 0;
        }
        error.WriteLine($"Unknown argument \"{args[0]}\". See --help.");
        return 2;
    }
}
