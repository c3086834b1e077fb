using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;

namespace Wobblings.Launcher;

/// <summary>
/// Reads the program's arguments and runs the game or one of the developer commands. Arguments it cannot use end
/// in one line on the error stream and <see cref="USAGE_STATUS"/>; the full usage is shown only by --help.
/// </summary>
public static class CommandLine
{
    public const int USAGE_STATUS = 2;

    // An argument that starts with "@" is a name like any other, not a file of more arguments.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ParseResult parse = CommandTable.Build(output, error).Parse(args, Parsing);
        if (parse.Action is ParseErrorAction)
        {
            error.WriteLine(Problem(parse));
            return USAGE_STATUS;
        }
        if (OptionBeforeTheCommand(parse) is { } misplaced)
        {
            error.WriteLine(misplaced);
            return USAGE_STATUS;
        }
        return parse.Invoke(new InvocationConfiguration
        {
            Output = output,
            Error = error,
            // What goes wrong in a run reaches the program's entry as it is, and quitting on a signal is the game's own.
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }

    /// <summary>The first problem of the parse as one line, with the command it belongs to and where its help is.</summary>
    private static string Problem(ParseResult parse)
    {
        string message = string.Join(' ', parse.Errors[0].Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        string command = string.Join(' ', CommandPath(parse.CommandResult));
        return command.Length == 0 ? $"{message} See --help." : $"{command}: {message} See {command} --help.";
    }

    /// <summary>
    /// The game's own options are read before a command's name, where that command would not see them: a
    /// "--headless play" says so instead of opening a window.
    /// </summary>
    private static string? OptionBeforeTheCommand(ParseResult parse)
    {
        if (parse.CommandResult == parse.RootCommandResult)
        {
            return null;
        }
        OptionResult? early = parse.RootCommandResult.Children.OfType<OptionResult>().FirstOrDefault(option => option.IdentifierToken != null);
        if (early == null)
        {
            return null;
        }
        string command = string.Join(' ', CommandPath(parse.CommandResult));
        return $"{early.IdentifierToken!.Value} goes after the command's name: {command} {early.IdentifierToken.Value}. See {command} --help.";
    }

    private static Stack<string> CommandPath(CommandResult command)
    {
        var names = new Stack<string>();
        for (CommandResult? result = command; result is { Parent: CommandResult parent }; result = parent)
        {
            names.Push(result.Command.Name);
        }
        return names;
    }
}
