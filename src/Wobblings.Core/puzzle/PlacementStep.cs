namespace Wobblings.Core.Puzzles;

/// <summary>
/// One move towards a balanced board: put this weight on this seat (back in the start row when Seat is null), on
/// top of the robot there when OnRobot is set, else below it.
/// </summary>
public readonly record struct PlacementStep(int Weight, SeatRef? Seat, bool OnRobot);
