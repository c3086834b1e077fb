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

    /// <summary>Runs with the shared random source seeded by <paramref name="seed"/>, when it is given.</summary>
    public static int Run(int? seed, TextWriter output)
    {
        if (seed is int given)
        {
            Rnd.Seed(given);
        }
        output.Write(CharacterGenerator.ToText(CharacterGenerator.Generate()));
        return 0;
    }
}
