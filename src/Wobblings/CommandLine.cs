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
          check-levels [--rounds N] [--level ID] [--single] [--seed S]
                            generate every level N times (100) and check the content rules;
                            --level checks one level (counted from 1), --single prints a fixed puzzle
          check-characters [--seed S]
                            count which numbers 1 to 100 the levels produce as characters
          generate-characters [--seed S]
                            print a new table of character looks (the form of Data/characters)

        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args.Contains("--help") || args.Contains("-h"))
        {
            output.Write(HelpText);
            return 0;
        }
        switch (args[0])
        {
            case Tools.CheckLevelsCommand.NAME: return Tools.CheckLevelsCommand.Run(args[1..], output, error);
            case Tools.CheckCharactersCommand.NAME: return Tools.CheckCharactersCommand.Run(args[1..], output, error);
            case Tools.GenerateCharactersCommand.NAME: return Tools.GenerateCharactersCommand.Run(args[1..], output, error);
        }
        error.WriteLine($"Unknown argument \"{args[0]}\". See --help.");
        return 2;
    }
}
