using System.CommandLine;
using System.CommandLine.Help;

namespace Wobblings.Launcher;

/// <summary>Every command the program takes, in the order its help lists them; with none it opens the game.</summary>
internal static class CommandTable
{
    private const int HELP_WIDTH = 110;

    public static RootCommand Build(TextWriter output, TextWriter error)
    {
        RootCommand root = GameCommands.Game(output, error);
        Command[] commands =
        [
            GameCommands.Gallery(output, error),
            GameCommands.Play(output, error),
            DeveloperCommands.SaveDump(output, error),
            DeveloperCommands.CheckLevels(output, error),
            DeveloperCommands.CheckCharacters(output, error),
            DeveloperCommands.GenerateCharacters(output),
            DeveloperCommands.HistoryDump(output, error),
            DeveloperCommands.Report(output, error),
            DeveloperCommands.SoundReport(output),
            DeveloperCommands.SaveStress(output, error),
            DeveloperCommands.Tour(output, error),
            DeveloperCommands.Monkey(output, error),
            BenchCommands.Start(output, error),
            BenchCommands.Floor(output, error),
            BenchCommands.GrownUps(output),
        ];
        foreach (Command command in commands)
        {
            root.Subcommands.Add(command);
        }
        // Help read in a file or a pipe is as wide as in a terminal.
        foreach (HelpOption help in root.Options.OfType<HelpOption>())
        {
            help.Action = new HelpAction { MaxWidth = HELP_WIDTH };
        }
        return root;
    }
}
