/*
 * Builds the three bench commands that CommandTable.Build adds to the root command. Each method
 * declares its options, keeps the Option objects AddOption gives back, and sets an action that
 * captures them with the writers. Building therefore measures nothing: values are read from the
 * parse only when CommandLine.Run invokes the chosen command, and the work is then handed to that
 * bench's own Run.
 */
using System.CommandLine;
using Wobblings.Bench;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Play;
using Wobblings.Tools;

namespace Wobblings.Launcher;

/// <summary>The benches: the game's start and a level, the bare window it is measured against, the grown-ups' screen.</summary>
internal static class BenchCommands
{
    public static Command Start(TextWriter output, TextWriter error)
    {
        var command = new Command(StartupBenchCommand.NAME,
            "start the game with a player, open world W's level menu, press level L, print the milliseconds from the press to the level's "
            + "first frame (first and second time), then drag creatures for S seconds (headless S × 60 frames) and print frame times, "
            + "collections and allocations");
        // One settings object supplies the defaults the options are declared with and the fallback
        // for seats in the action, so a default changed in BenchSettings reaches both.
        var defaults = new BenchSettings();
        Option<int> world = command.AddOption(OptionKinds.WholeNumber("--world", "W", "the world whose level menu opens", defaults.World, from: 1));
        Option<int> level = command.AddOption(OptionKinds.WholeNumber("--level", "L", "the level pressed", defaults.Level, from: 1));
        // Nullable, so that "not given" can be told from a number; the action then falls back to
        // defaults.Seats. The upper bound is PlayCommand's constant, which keeps the two limits
        // equal.
        Option<int?> seats = command.AddOption(OptionKinds.OptionalWholeNumber("--seats", "N",
            "play on N seats a side (as the level has them when not given)", from: 1, to: PlayCommand.MAX_SEATS));
        Option<int> seconds = command.AddOption(OptionKinds.WholeNumber("--seconds", "S", "how long the creatures are dragged", defaults.Seconds, from: 1));
        Option<double> menuSeconds = command.AddOption(OptionKinds.Seconds("--menu-seconds", "M",
            "how long each menu stays before its button is pressed", defaults.MenuSeconds, orEqual: true));
        // The action passes null on when this is absent, with no fallback, because 0 is a request
        // of its own: no more players, but the save is still timed.
        Option<int?> players = command.AddOption(OptionKinds.OptionalWholeNumber("--players", "P",
            "P more players (0 or more) with every level finished; after the play a level finish is saved as the game saves it and the frames "
            + "around it and the save's own time on the frame thread are printed",
            from: 0, to: BenchSettings.MAX_PLAYERS));
        Option<bool> menuOnly = command.AddOption(OptionKinds.Flag(StartupBenchCommand.MENU_ONLY,
            "stop after the stay on the first menu and print launch to first frame, its frame times, resident memory and processor time"));
        Option<bool> versusFloor = command.AddOption(OptionKinds.Flag(StartupBenchCommand.VERSUS_FLOOR,
            "run bench-floor and bench-start --menu-only (3 seconds each) one after the other five times each and print the game's figures "
            + "as multiples of the bare window's; under Xvfb give the server -noreset"));
        Option<bool> cold = command.AddOption(OptionKinds.Flag(StartupBenchCommand.COLD, "with --vs-floor: every game run with an empty raster cache"));
        // Kept for two readers: the validator asks it for Headless, and the action reads the whole
        // launch setup from it.
        var launch = new LaunchOptionSet(command, LaunchParts.Window | LaunchParts.DataFolder);
        // Runs while the arguments are parsed, so a refused pair never reaches the action:
        // CommandLine.Run finds a parse error, prints this message as one line with the command's
        // name before it, and returns USAGE_STATUS (2).
        command.Validators.Add(result =>
        {
            if (result.GetValue(versusFloor) && launch.Read(result).Headless)
            {
                result.AddError($"{StartupBenchCommand.VERSUS_FLOOR} compares windows; it cannot run --headless.");
            }
        });
        command.SetAction(parse => StartupBenchCommand.Run(launch.Read(parse.CommandResult), new BenchSettings
        {
            World = parse.GetValue(world),
            Level = parse.GetValue(level),
            Seats = parse.GetValue(seats) ?? defaults.Seats,
            Seconds = parse.GetValue(seconds),
            MenuSeconds = parse.GetValue(menuSeconds),
            Players = parse.GetValue(players),
            MenuOnly = parse.GetValue(menuOnly),
            VersusFloor = parse.GetValue(versusFloor),
            Cold = parse.GetValue(cold),
        }, output, error));
        return command;
    }

    public static Command Floor(TextWriter output, TextWriter error)
    {
        var command = new Command(FloorBenchCommand.NAME,
            "open a bare window with the game's window flags drawing one text for S seconds and print launch to first frame, frame median "
            + "and p99, resident memory and processor time: the floor bench-start --vs-floor compares the game with");
        // The backend's own defaults give the size, so the floor opens at the backend's default
        // width and height unless told otherwise.
        var window = new RaylibBackendOptions();
        Option<int> seconds = command.AddOption(OptionKinds.WholeNumber("--seconds", "S", "how long the window stays", 3, from: 1));
        Option<int> width = command.AddOption(OptionKinds.WholeNumber("--width", "W", "window width in pixels", window.Width, from: 1));
        Option<int> height = command.AddOption(OptionKinds.WholeNumber("--height", "H", "window height in pixels", window.Height, from: 1));
        // The copy replaces only width and height; with --width 800 alone, the height stays
        // window.Height and the other window options keep their defaults.
        command.SetAction(parse => FloorBenchCommand.Run(window with { Width = parse.GetValue(width), Height = parse.GetValue(height) },
            parse.GetValue(seconds), output, error));
        return command;
    }

    public static Command GrownUps(TextWriter output)
    {
        var command = new Command(GrownUpsBenchCommand.NAME,
            "fill a fresh data folder with N puzzle attempts of one child, then print the milliseconds the grown-ups' screen takes to show "
            + "them and the report takes to write, R times each, headless");
        // Zero is allowed and times the screen and report on an empty history, whereas rounds
        // start at 1 so that there is at least one timing.
        Option<int> attempts = command.AddOption(OptionKinds.WholeNumber("--attempts", "N", "puzzle attempts in the history", 100_000, from: 0));
        Option<int> rounds = command.AddOption(OptionKinds.WholeNumber("--rounds", "R", "how many times each is timed", 5, from: 1));
        command.SetAction(parse => GrownUpsBenchCommand.Run(parse.GetValue(attempts), parse.GetValue(rounds), output));
        return command;
    }
}
