using System.CommandLine;

namespace Wobblings.Launcher;

internal static class CommandOptionAdding
{
    /// <summary>Adds the option to the command and gives it back, to read its value from the parse later.</summary>
    public static Option<T> AddOption<T>(this Command command, Option<T> option)
    {
        command.Options.Add(option);
        return option;
    }
}
