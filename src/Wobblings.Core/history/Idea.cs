namespace Wobblings.Core.History;

/// <summary>
/// What a puzzle asks a child to understand. A puzzle holds several at once; the values are bits so a set of
/// them fits one number in the play history.
/// </summary>
[Flags]
public enum Idea
{
    None = 0,
    Addition = 1 << 0,
    Distance = 1 << 1,
    Negatives = 1 << 2,
    Fractions = 1 << 3,
    Decimals = 1 << 4,
    Percent = 1 << 5,
    Unknowns = 1 << 6,
    SquareRobot = 1 << 7,
    CubeRobot = 1 << 8,
    SquareRootRobot = 1 << 9,
    CubeRootRobot = 1 << 10,
    PowerOfTwoRobot = 1 << 11,
    DivisionRobot = 1 << 12,
}
