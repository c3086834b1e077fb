namespace Wobblings.Core.Tools;

/// <summary>
/// What one level asks of a child, measured over many generated rounds: the share of random placements that
/// balance, the largest number and the largest denominator on a character, the seats a side and creatures a puzzle, the three-star goals and
/// the ideas that appear.
/// </summary>
public sealed record RampFigures(
    int Level,
    double RandomBalanceShare,
    float LargestNumber,
    int LargestDenominator,
    int FewestSeats,
    int MostSeats,
    int FewestWeights,
    int MostWeights,
    int LowestGoal,
    int HighestGoal,
    IReadOnlyList<string> Ideas);
