using Wobblings.Core.Tools;

namespace Wobblings.Tools;

/// <summary>What check-levels checks: every level, one level (counted from 1), the fixed puzzle, or the ramp table.</summary>
public sealed record CheckLevelsOptions
{
    public int Rounds { get; init; } = TestLevels.DEFAULT_ROUNDS;

    /// <summary>The one level to check, counted from 1 ten to a world; null checks every level.</summary>
    public int? Level { get; init; }

    /// <summary>Prints the fixed puzzle and its solutions instead.</summary>
    public bool Single { get; init; }

    /// <summary>Prints per level the share of random placements that balance instead.</summary>
    public bool Ramp { get; init; }

    /// <summary>Seeds the shared random source, so that a run can be repeated.</summary>
    public int? Seed { get; init; }
}
