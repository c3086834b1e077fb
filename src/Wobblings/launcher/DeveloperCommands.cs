/*
 * Builds the command-line commands that run beside the game itself, one factory method per
 * command. Each factory creates the command, attaches its options and sets an action; nothing runs
 * until the parsed command line invokes that action. The local option objects are the keys by
 * which the action looks up its values, so the lambda captures them. OptionKinds checks the values
 * during parsing, and the action then hands them, with the writers it was given, to the matching
 * Run method, whose result becomes the exit status.
 */
using System.CommandLine;
using Wobblings.Engine.Settings;
using Wobblings.GrownUps;
using Wobblings.History;
using Wobblings.Tools;
using Wobblings.Tools.Monkey;
using Wobblings.Tools.Tour;

namespace Wobblings.Launcher;

/// <summary>The developer's commands: the files, the content checks, the sound report, the tour and the monkey.</summary>
internal static class DeveloperCommands
{
    /// <summary>
    /// Keys are compared by case, so "HTML" is refused with a message listing html and csv. Choice
    /// sets no default, so an absent option reads as the default value of ReportFormat; the "html
    /// when not given" of the help holds only while Html is the enum's zero value.
    /// </summary>
    private static readonly Dictionary<string, ReportFormat> ReportFormats = new(StringComparer.Ordinal)
    {
        ["html"] = ReportFormat.Html,
        ["csv"] = ReportFormat.Csv,
    };

    /// <summary>
    /// Without --input the action gets the zero value of MonkeyInput, which has to be Pointer for
    /// the help text to stay true. A word added here appears in the option's value hint and error
    /// message by itself, because Choice builds both from the keys.
    /// </summary>
    private static readonly Dictionary<string, MonkeyInput> MonkeyInputs = new(StringComparer.Ordinal)
    {
        ["pointer"] = MonkeyInput.Pointer,
        ["keys"] = MonkeyInput.Keys,
        ["pad"] = MonkeyInput.Pad,
    };

    public static Command SaveDump(TextWriter output, TextWriter error)
    {
        var command = new Command(SaveDumpCommand.NAME, "print a save file (default: the current one) as JSON");
        // Parsing checks only the form of the name, not that the file exists. When FILE is left
        // out the value is null, and choosing the current save is then up to SaveDumpCommand.Run,
        // which gets both FILE and the data folder.
        var file = OptionKinds.FileArgument("FILE", "the save file to print; the one in the data folder when not given");
        command.Arguments.Add(file);
        Option<string?> dataDir = command.AddOption(DataFolderOption("the data folder whose save file is printed"));
        command.SetAction(parse => SaveDumpCommand.Run(parse.GetValue(file), parse.GetValue(dataDir), output, error));
        return command;
    }

    public static Command CheckLevels(TextWriter output, TextWriter error)
    {
        var command = new Command(CheckLevelsCommand.NAME, "generate every level N times and check the content rules");
        // The default number of rounds comes from the options type, so a change there reaches the
        // command line without an edit here.
        var defaults = new CheckLevelsOptions();
        // The lower bound makes "--rounds 0" end in a usage error instead of a check that
        // generates nothing and finds nothing wrong.
        Option<int> rounds = command.AddOption(OptionKinds.WholeNumber("--rounds", "N", "how many times each level is generated", defaults.Rounds, from: 1));
        // Levels are numbered through all worlds, so with ten to a world, 11 means the first level
        // of the second world. Null means that no single level was asked for. No upper bound is
        // checked during parsing.
        Option<int?> level = command.AddOption(OptionKinds.OptionalWholeNumber("--level", "ID", "check one level, counted from 1 (ten to a world)", from: 1));
        Option<bool> single = command.AddOption(OptionKinds.Flag("--single", "print a fixed puzzle and its solutions"));
        Option<bool> ramp = command.AddOption(OptionKinds.Flag("--ramp", "print per level the share of random placements that balance"));
        Option<int?> seed = command.AddOption(Seed());
        command.SetAction(parse => CheckLevelsCommand.Run(new CheckLevelsOptions
        {
            Rounds = parse.GetValue(rounds),
            Level = parse.GetValue(level),
            Single = parse.GetValue(single),
            Ramp = parse.GetValue(ramp),
            Seed = parse.GetValue(seed),
        }, output, error));
        return command;
    }

    public static Command CheckCharacters(TextWriter output, TextWriter error)
    {
        var command = new Command(CheckCharactersCommand.NAME, "count which numbers 1 to 100 the levels produce as characters");
        // The seed stays null when not given, which Run can tell apart from a given seed of 0.
        Option<int?> seed = command.AddOption(Seed());
        command.SetAction(parse => CheckCharactersCommand.Run(parse.GetValue(seed), output, error));
        return command;
    }

    public static Command GenerateCharacters(TextWriter output)
    {
        var command = new Command(GenerateCharactersCommand.NAME, "print a new table of character looks (the form of Data/characters)");
        Option<int?> seed = command.AddOption(Seed());
        command.SetAction(parse => GenerateCharactersCommand.Run(parse.GetValue(seed), output));
        return command;
    }

    public static Command HistoryDump(TextWriter output, TextWriter error)
    {
        var command = new Command(HistoryDumpCommand.NAME, "print the play history (of one player, by name) as JSON lines");
        // Text options have no check of their own, so a name that belongs to no player reaches
        // HistoryDumpCommand.Run as typed.
        Option<string?> player = command.AddOption(OptionKinds.Text(HistorySource.PLAYER_OPTION, "NAME", "only this player's history"));
        Option<string?> dataDir = command.AddOption(DataFolderOption("the data folder whose history is printed"));
        command.SetAction(parse => HistoryDumpCommand.Run(parse.GetValue(player), parse.GetValue(dataDir), output, error));
        return command;
    }

    public static Command Report(TextWriter output, TextWriter error)
    {
        var command = new Command(ReportCommand.NAME,
            "write a child's report for grown-ups (HTML with charts, printable on A4, in the game's language) or their puzzle attempts as CSV");
        Option<string?> player = command.AddOption(OptionKinds.Text(HistorySource.PLAYER_OPTION, "NAME", "the child, by name"));
        // A missing required option is a parse error and the action does not run, which is why the
        // action may use the value with a null-forgiving mark. The same holds for --out below.
        player.Required = true;
        // The check behind this option does more than read the name: it makes the folder when
        // needed and creates and removes a probe file, so an unwritable place is reported before
        // any report is built.
        Option<string?> outPath = command.AddOption(OptionKinds.WritableFile(ReportCommand.OUT_OPTION, "the file to write"));
        outPath.Required = true;
        Option<ReportFormat> format = command.AddOption(OptionKinds.Choice(ReportCommand.FORMAT_OPTION, "the report's form (html when not given)", ReportFormats));
        Option<string?> dataDir = command.AddOption(DataFolderOption("the data folder of the child's save file and history"));
        command.SetAction(parse => ReportCommand.Run(parse.GetValue(player)!, parse.GetValue(outPath)!, parse.GetValue(format), parse.GetValue(dataDir), output, error));
        return command;
    }

    public static Command SoundReport(TextWriter output)
    {
        var command = new Command(SoundReportCommand.NAME,
            "generate every sound and print per clip its length, peak, loudness, energy above 300 Hz, DC offset and loop seam against its "
            + "class's target, and the worst overlap of each world through the master bus; exits with 1 when a clip misses its target");
        // The value is null when the option is absent, and Run then gets no folder for WAV files.
        // A given folder is made and tested for writing during parsing, before the sounds are
        // generated.
        Option<string?> wav = command.AddOption(OptionKinds.WritableFolder("--wav",
            "write the first minute of each piece of music and, where a voice is installed, a tutorial read aloud in German and in Finnish, as WAV files into DIR"));
        command.SetAction(parse => SoundReportCommand.Run(parse.GetValue(wav), output));
        return command;
    }

    public static Command SaveStress(TextWriter output, TextWriter error)
    {
        var command = new Command(SaveStressCommand.NAME,
            "finish levels and save after each, printing a line per completed save; DIR is required, so a player's real save is never used");
        Option<string?> dataDir = command.AddOption(DataFolderOption("the data folder to save in"));
        // The other commands here leave the data folder optional; this one writes saves over and
        // over, so parsing must fail when no folder is named.
        dataDir.Required = true;
        // Zero is both the default and the word for no limit, so the range starts at 0 and only
        // negative counts are refused.
        Option<int> saves = command.AddOption(OptionKinds.WholeNumber("--saves", "N", "stop after N saves (0: when stopped)", 0, from: 0));
        Option<int> seed = command.AddOption(OptionKinds.WholeNumber("--seed", "S", "the seed of the stars and characters of each level", 0));
        command.SetAction(parse => SaveStressCommand.Run(parse.GetValue(dataDir)!, parse.GetValue(saves), parse.GetValue(seed), output, error));
        return command;
    }

    public static Command Tour(TextWriter output, TextWriter error)
    {
        var command = new Command(TourCommand.NAME,
            "visit every screen on a temporary data folder, write DIR/NN-name.png per stop and print what each stop's layout audit finds "
            + "(texts cut or too small, elements outside the window or on top of each other)");
        Option<string?> folder = command.AddOption(OptionKinds.WritableFolder("--out", "the folder for the pictures"));
        Option<string?> only = command.AddOption(OptionKinds.Text("--only", "TEXT",
            "keep the stops whose name contains TEXT (or one of its comma-separated parts)"));
        Option<bool> strict = command.AddOption(OptionKinds.Flag("--strict", "exit with 1 when anything was found"));
        // Only these two groups are taken, so tour has no --data-dir, --fullscreen or --bench;
        // reading the set gives the defaults for those.
        var launch = new LaunchOptionSet(command, LaunchParts.Window | LaunchParts.Language);
        // This rule spans two options, so it sits on the command and not on either option. "tour"
        // alone fails, "tour --headless" passes with no picture folder, and "tour --out shots"
        // passes with a window. It runs during parsing, so a failure stops the action from
        // starting.
        command.Validators.Add(result =>
        {
            if (result.GetValue(folder) == null && !launch.Read(result).Headless)
            {
                result.AddError("needs --out DIR for its pictures (or --headless).");
            }
        });
        command.SetAction(parse =>
        {
            // The launch options are read again here because the validator keeps nothing. Only the
            // fields the tour uses are copied; a new launch option must be added to this list to
            // have an effect.
            LaunchOptions options = launch.Read(parse.CommandResult);
            var tour = new TourOptions
            {
                Width = options.Width,
                Height = options.Height,
                Headless = options.Headless,
                Language = options.Language,
                LanguageTest = options.LanguageTest,
                OutputFolder = parse.GetValue(folder),
                Only = parse.GetValue(only),
            };
            // Strictness changes only the exit status according to its help, so it is passed
            // beside the tour's options and not among them.
            return TourCommand.Run(tour, parse.GetValue(strict), output, error);
        });
        return command;
    }

    public static Command Monkey(TextWriter output, TextWriter error)
    {
        var command = new Command(MonkeyCommand.NAME,
            "random play of the whole game from an empty data folder for S seconds of game time, headless unless --window; fails (exit 1) "
            + "on an exception, a stuck overlay or dialog, or a save that does not read back");
        // One instance supplies the fallbacks for time, seed and window size, so the values used
        // without options are those of MonkeyOptions itself.
        var defaults = new MonkeyOptions();
        // Seconds must be above 0 and finite: 0.5 is accepted, while 0 and infinity are refused.
        Option<double> seconds = command.AddOption(OptionKinds.Seconds("--seconds", "S", "seconds of game time", defaults.Seconds));
        Option<int> seed = command.AddOption(OptionKinds.WholeNumber("--seed", "N", "the seed of the monkey's choices", defaults.Seed));
        // The monkey does not take the shared launch options, since its default is the reverse of
        // theirs: it runs without a window unless this flag is given, so there is no --headless
        // here.
        Option<bool> window = command.AddOption(OptionKinds.Flag("--window", "play in a window, to watch"));
        Option<int> width = command.AddOption(OptionKinds.WholeNumber("--width", "W", "window width in pixels", defaults.Width, from: 1));
        Option<int> height = command.AddOption(OptionKinds.WholeNumber("--height", "H", "window height in pixels", defaults.Height, from: 1));
        Option<string?> dataDir = command.AddOption(DataFolderOption("play in DIR instead of a temporary folder"));
        Option<MonkeyInput> input = command.AddOption(OptionKinds.Choice("--input",
            "pointer when not given; keys or pad plays by the keyboard or the gamepad alone, never the pointer (a name is still typed)", MonkeyInputs));
        Option<bool> trace = command.AddOption(OptionKinds.Flag("--trace", "print every screen and action"));
        // Null means that no interval was given, so no special number is needed for "off"; 0 is
        // refused like any other time that is not above 0.
        Option<double?> memoryEvery = command.AddOption(OptionKinds.OptionalSeconds("--memory-every", "M",
            "print the memory line (resident, managed, native, texture pixels) every M seconds too, not only at every return to the world menu"));
        command.SetAction(parse => MonkeyCommand.Run(new MonkeyOptions
        {
            Seconds = parse.GetValue(seconds),
            Seed = parse.GetValue(seed),
            Window = parse.GetValue(window),
            Trace = parse.GetValue(trace),
            Width = parse.GetValue(width),
            Height = parse.GetValue(height),
            DataDir = parse.GetValue(dataDir),
            Input = parse.GetValue(input),
            MemoryEverySeconds = parse.GetValue(memoryEvery),
        }, output, error));
        return command;
    }

    /// <summary>
    /// Makes a new option on each call, so that commands do not share an instance. There is no
    /// bound, so any int is a valid seed.
    /// </summary>
    private static Option<int?> Seed() =>
        OptionKinds.OptionalWholeNumber("--seed", "S", "seed the random source, so that a run can be repeated");

    /// <summary>
    /// Keeps the option's name the same in all commands here while each describes its own use of
    /// the folder. Only the form of the name is checked during parsing; the folder is neither made
    /// nor tested for writing.
    /// </summary>
    private static Option<string?> DataFolderOption(string description) => OptionKinds.Folder(DataFolder.OPTION, description);
}
