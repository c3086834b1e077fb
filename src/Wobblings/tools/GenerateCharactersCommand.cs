using Wobblings.Core.Content;
using Wobblings.Core.Numbers;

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
        if (options == null || !options.TryGetInt("--seed", 0, error, out int seed))
        {
            return 2;
        }
        if (options.HasValue("--seed"))
        {
            Rnd.Seed(seed);
        }
        output.Write(CharacterGenerator.ToText(CharacterGenerator.Generate()));
        return 0;
    }
}
