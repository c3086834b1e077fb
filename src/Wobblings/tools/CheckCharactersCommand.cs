using Wobblings.Core.Tools;

namespace Wobblings.Tools;

/// <summary>check-characters [--seed S]: counts which whole numbers the levels produce as characters.</summary>
public static class CheckCharactersCommand
{
    public const string NAME = "check-characters";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandOptions? options = CommandOptions.Parse(args, new HashSet<string>(), new HashSet<string> { "--seed" }, error);
        if (options == null || !options.ApplySeed(error))
        {
            return 2;
        }
        return LoggedRun.Run(output, error, () =>
        {
            new TestPossibleCharacters().Run();
            return 0;
        });
    }
}
