/*
 * Turns the argument array into a process exit code. Run answers a help request first, then looks
 * the first argument up in the table of developer tools, and only when neither applies parses
 * launch options and lets the leftover words choose between the game, the gallery and the play
 * command. The game and the gallery both go through GameLauncher.Run with a callback that sets up
 * the host. Arguments rejected here give 2 and a line on the error writer; otherwise the code
 * comes from whatever was run.
 */
using Wobblings.Bench;
using Wobblings.Core.Localisation;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Tools;
using Wobblings.Tools.Monkey;
using Wobblings.Tools.Tour;

namespace Wobblings;

/// <summary>Reads the program's arguments and runs the game or one of the developer commands.</summary>
public static class CommandLine
{
    /// <summary>
    /// Joined once, when the type is initialised, from each command's own Help. A raw literal drops
    /// the line break before its closing quotes, hence the "\n" between pieces; the last literal
    /// ends in an empty line instead, which puts LaunchOptions.Help on a line of its own.
    /// </summary>
    public static readonly string HelpText = """
        Wobblings: a game about balancing equations.

        Usage: Wobblings [command] [options]

        Commands:
          (none)            play the game in a window
          gallery           show the engine's pieces side by side (developer screen)
        """ + "\n" + PlayCommand.Help + "\n" + """
          save-dump [FILE]  print a save file (default: the current one) as JSON; takes --data-dir
          check-levels [--rounds N] [--level ID] [--single] [--ramp] [--seed S]
                            generate every level N times (100) and check the content rules;
                            --level checks one level (counted from 1), --single prints a fixed puzzle,
                            --ramp prints per level the share of random placements that balance
          check-characters [--seed S]
                            count which numbers 1 to 100 the levels produce as characters
          generate-characters [--seed S]
                            print a new table of character looks (the form of Data/characters)
        """ + "\n" + HistoryDumpCommand.Help + "\n" + ReportCommand.Help + "\n" + SoundReportCommand.Help + "\n" + SaveStressCommand.Help + "\n" + TourCommand.Help + "\n" + MonkeyCommand.Help + "\n" + StartupBenchCommand.Help + "\n" + FloorBenchCommand.Help + "\n" + GrownUpsBenchCommand.Help + "\n" + """
          --help            show this text

        Options:

        """ + LaunchOptions.Help;

    /// <summary>
    /// The array starts after the tool's name, and the returned number becomes the exit code
    /// unchanged.
    /// </summary>
    private delegate int ToolCommand(string[] args, TextWriter output, TextWriter error);

    // Developer tools read their own arguments.
    private static readonly Dictionary<string, ToolCommand> ToolCommands = new()
    {
        [SaveDumpCommand.NAME] = SaveDumpCommand.Run,
        [CheckLevelsCommand.NAME] = CheckLevelsCommand.Run,
        [CheckCharactersCommand.NAME] = CheckCharactersCommand.Run,
        [GenerateCharactersCommand.NAME] = GenerateCharactersCommand.Run,
        [SaveStressCommand.NAME] = SaveStressCommand.Run,
        [HistoryDumpCommand.NAME] = HistoryDumpCommand.Run,
        [ReportCommand.NAME] = ReportCommand.Run,
        [SoundReportCommand.NAME] = SoundReportCommand.Run,
        [TourCommand.NAME] = TourCommand.Run,
        [MonkeyCommand.NAME] = MonkeyCommand.Run,
        [StartupBenchCommand.NAME] = StartupBenchCommand.Run,
        [FloorBenchCommand.NAME] = FloorBenchCommand.Run,
        [GrownUpsBenchCommand.NAME] = GrownUpsBenchCommand.Run,
    };

    /// <summary>
    /// Checks the language before launching, so an unknown one ends with 2 and no game is started.
    /// </summary>
    private static int PlayGame(LaunchOptions options, TextWriter output, TextWriter error)
    {
        if (!KnowsLanguage(options, error))
        {
            return 2;
        }
        // Set inside the callback and read after the launcher returns, so the message about an
        // unknown screen appears only then and leaves the exit code as it was.
        string? unknownScene = null;
        int result = GameLauncher.Run(options, host =>
        {
            // Start comes before the IsRegistered check, which must see the scenes the game has
            // registered.
            GameApp.Start(host, options.DataDir, options.Language, options.Scene, withSound: !options.IsScripted, options.LanguageTest);
            if (options.Scene != null && !host.Scenes.IsRegistered(options.Scene))
            {
                unknownScene = options.Scene;
            }
        }, output, error);
        if (unknownScene != null)
        {
            error.WriteLine($"There is no screen \"{unknownScene}\"; the game opened on the category menu.");
        }
        return result;
    }

    /// <summary>False, with a line on the error output, when --lang names a language the game does not have.</summary>
    public static bool KnowsLanguage(LaunchOptions options, TextWriter error)
    {
        // No language given counts as known; only a named one is looked up.
        if (options.Language == null || Localizer.SupportedLanguages.Contains(options.Language))
        {
            return true;
        }
        error.WriteLine($"Unknown language \"{options.Language}\"; one of {string.Join(", ", Localizer.SupportedLanguages)}. See --help.");
        return false;
    }

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Looked for at any position and before the tools, so "save-dump --help" prints this text
        // and does not run the tool.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            output.Write(HelpText);
            return 0;
        }
        // Only the first argument can name a tool. "check-levels --rounds 5" calls its Run with
        // "--rounds" and "5", and LaunchOptions never sees them.
        if (args.Length > 0 && ToolCommands.TryGetValue(args[0], out ToolCommand? tool))
        {
            return tool(args[1..], output, error);
        }
        LaunchOptions options;
        List<string> rest;
        // Only an ArgumentException is reported as a usage error; other exceptions go on to the
        // caller.
        try
        {
            options = LaunchOptions.Parse(args, out rest);
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message + " See --help.");
            return 2;
        }
        // Options that parse can still be refused: a non-null text is printed and ends the run
        // before any command is chosen.
        if (options.Problem() is { } problem)
        {
            error.WriteLine(problem);
            return 2;
        }
        string command = rest.Count > 0 ? rest[0] : "";
        switch (command)
        {
            case "":
                return PlayGame(options, output, error);
            // Takes no further words: "gallery x" fails the guard and ends in the default case,
            // which quotes all the leftover words.
            case "gallery" when rest.Count == 1:
                return GameLauncher.Run(options, host =>
                {
                    // The gallery is registered before Load asks for one of its pages by scene.
                    GameRun.Install(host, new GameRunOptions { DataDir = options.DataDir, Sound = GameRunSound.Off, Dialogs = false, OpenFirstScene = false });
                    Gallery.Register(host);
                    host.Scenes.Load(Gallery.PageScene(options.Page));
                }, output, error);
            case PlayCommand.NAME:
                return PlayCommand.Run(options, rest.Skip(1).ToList(), output, error);
            default:
                error.WriteLine($"Unknown argument \"{string.Join(' ', rest)}\". See --help.");
                return 2;
        }
    }
}
