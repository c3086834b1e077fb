namespace Wobblings.Core.Puzzles;

/// <summary>One seat of a puzzle: the arm and the seat's place in that arm's list.</summary>
public readonly record struct SeatRef(bool Right, int Index)
{
    /// <summary>The seat's description in the puzzle.</summary>
    public PlaceHolderData In(Puzzle puzzle) => (Right ? puzzle.RightPlaceHolders : puzzle.LeftPlaceHolders)[Index];

    /// <summary>Distance with the arm's sign: positive on the left, negative on the right, as the moment sum counts it.</summary>
    public float SignedDistance(Puzzle puzzle) => Right ? -In(puzzle).Distance : In(puzzle).Distance;
}
