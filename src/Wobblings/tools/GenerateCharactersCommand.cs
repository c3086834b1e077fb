using Wobblings.Core.Content;

namespace Wobblings.Tools;

/// <summary>
/// generate-characters [--seed S]: writes a fresh table of character looks to the output, in the form of
/// Resources/Data/characters.txt. A developer tool; the game reads the committed table.
/// </summary>
public static class GenerateCharactersCommand
{
    public const string NAME = "generate-characters";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        CommandOptions? options = CommandOptions.Parse(args, new HashSet<string>(), new HashSet<string> { "--seed" }, error);
        if (options == null || !options.ApplySeed(error))
        {
            return 2;
        }
        output.Write(CharacterGenerator.ToText(CharacterGenerator.Generate()));
        return 0;
    }
}
