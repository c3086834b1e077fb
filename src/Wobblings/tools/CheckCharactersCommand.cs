using Wobblings.Core.Numbers;
using Wobblings.Core.Tools;

namespace Wobblings.Tools;

/// <summary>check-characters [--seed S]: counts which whole numbers the levels produce as characters.</summary>
public static class CheckCharactersCommand
{
    public const string NAME = "check-characters";

    /// <summary>Runs with the shared random source seeded by <paramref name="seed"/>, when it is given.</summary>
    public static int Run(int? seed, TextWriter output, TextWriter error)
    {
        if (seed is int given)
        {
            Rnd.Seed(given);
        }
        return LoggedRun.Run(output, error, () =>
        {
            new TestPossibleCharacters().Run();
            return 0;
        });
    }
}
