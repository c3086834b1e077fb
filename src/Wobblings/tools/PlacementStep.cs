namespace Wobblings.Tools;

/// <summary>One creature put on its seat: the index of its weight in the puzzle and the seat as a signed distance (positive left).</summary>
public readonly record struct PlacementStep(int Weight, float Position);
