using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Content;

/// <summary>The rules of the worlds that the numbers follow without knowing which world is played.</summary>
internal static class ContentRules
{
    /// <summary>From the fourth world on, a whole number divided by a whole number stays an exact fraction.</summary>
    private const int FIRST_CATEGORY_WITH_EXACT_QUOTIENTS = 3;

    // Installed as the assembly loads, so no code of it ever sees the numbers' default and the rule is never a
    // seam that a run changes.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Wires a rule of this assembly into a lower namespace of the same assembly.")]
    internal static void Install() =>
        MyFloat.WholeQuotientsStayExact = static () => GameManager.currentCategory >= FIRST_CATEGORY_WITH_EXACT_QUOTIENTS;
}
