/*
 * Builds the root command that opens the game, and the gallery and play commands that open one
 * particular screen. Each takes a LaunchOptionSet for the start-up options it supports and reads
 * it inside its action. The game and the gallery go through GameLauncher.Run, which is given a
 * callback that sets up the host, while play hands everything to PlayCommand.Run.
 */
using System.CommandLine;
using Wobblings.Play;
using Wobblings.Presentation;
using Wobblings.Tools;

namespace Wobblings.Launcher;

/// <summary>The commands that open the game: the game itself, the engine's gallery and one level.</summary>
internal static class GameCommands
{
    public const string GALLERY = "gallery";

    public static RootCommand Game(TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Wobblings: a game about balancing equations. With no command it opens the game in a window.");
        var launch = new LaunchOptionSet(root, LaunchParts.All);
        // The name cannot be checked during parsing, because the registered screens are known only
        // once a host exists; PlayGame does it later.
        Option<string?> scene = root.AddOption(OptionKinds.Text("--scene", "NAME", "open this screen first, e.g. LevelsMenu or Settings (developer)"));
        root.SetAction(parse => PlayGame(launch.Read(parse.CommandResult), parse.GetValue(scene), output, error));
        return root;
    }

    public static Command Gallery(TextWriter output, TextWriter error)
    {
        var command = new Command(GALLERY, "show the engine's pieces side by side (developer screen)");
        var launch = new LaunchOptionSet(command, LaunchParts.Window | LaunchParts.Run | LaunchParts.DataFolder);
        Option<int> page = command.AddOption(OptionKinds.WholeNumber("--page", "N", "open on page N", 1, from: 1));
        command.SetAction(parse =>
        {
            LaunchOptions options = launch.Read(parse.CommandResult);
            return GameLauncher.Run(options, host =>
            {
                // The order matters: the game is installed on the host first, then the gallery's
                // scenes are registered, and only then can a page be loaded. OpenFirstScene is off
                // because the page loaded below takes that place.
                GameRun.Install(host, new GameRunOptions { DataDir = options.DataDir, Sound = GameRunSound.Off, Dialogs = false, OpenFirstScene = false });
                // The Tools prefix is needed, as plain Gallery means the method of this class.
                Tools.Gallery.Register(host);
                host.Scenes.Load(Tools.Gallery.PageScene(parse.GetValue(page)));
            }, output, error);
        });
        return command;
    }

    public static Command Play(TextWriter output, TextWriter error)
    {
        var command = new Command(PlayCommand.NAME,
            "open the game screen on level L of world W (both from 1); a temporary player in a temporary data folder unless --data-dir is given");
        // The nullable kind has no fallback, so leaving the option out is an error and not a
        // silent world 1. The action can therefore take .Value.
        Option<int?> world = command.AddOption(Required(OptionKinds.OptionalWholeNumber("--world", "W", "the world, from 1", from: 1)));
        Option<int?> level = command.AddOption(Required(OptionKinds.OptionalWholeNumber("--level", "L", "the level in the world, from 1", from: 1)));
        Option<int?> seats = command.AddOption(OptionKinds.OptionalWholeNumber("--seats", "N",
            $"give every puzzle N seats a side (1 to {PlayCommand.MAX_SEATS}), e.g. to bench the fullest board", from: 1, to: PlayCommand.MAX_SEATS));
        var launch = new LaunchOptionSet(command, LaunchParts.All);
        // Seats of 0 stand for "not given"; the option's range starts at 1, so a typed value
        // cannot be mistaken for it.
        command.SetAction(parse => PlayCommand.Run(launch.Read(parse.CommandResult), parse.GetValue(world)!.Value, parse.GetValue(level)!.Value, parse.GetValue(seats) ?? 0, output, error));
        return command;
    }

    private static Option<int?> Required(Option<int?> option)
    {
        option.Required = true;
        return option;
    }

    private static int PlayGame(LaunchOptions options, string? scene, TextWriter output, TextWriter error)
    {
        // Set inside the callback and read after the run, so the message about an unknown screen
        // is printed when the game has ended. The exit status is not changed by it.
        bool unknownScene = false;
        // Stays null in a headless run, where nothing is prepared ahead.
        StartUpPictures? pictures = null;
        if (!options.Headless)
        {
            // What needs no window is begun on other cores while the window opens.
            StartUpJitProfile.Begin(StartUpJitProfile.GAME);
            pictures = StartUpPictures.Begin();
        }
        int result = GameLauncher.Run(options, host =>
        {
            GameApp.Start(host, options.DataDir, options.Language, scene, withSound: !options.IsScripted, options.LanguageTest, pictures);
            // Has to follow GameApp.Start, so that the scenes registered during the start are
            // counted.
            unknownScene = scene != null && !host.Scenes.IsRegistered(scene);
        }, output, error);
        if (unknownScene)
        {
            error.WriteLine($"There is no screen \"{scene}\"; the game opened on the category menu.");
        }
        return result;
    }
}
