using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>Reads the board on the screen as the solver sees it: each start-row figure's seat, and whether it stands above the robot there.</summary>
public static class BoardReader
{
    /// <summary>The board of <paramref name="manager"/>'s current puzzle; the figures are in the puzzle's weight order.</summary>
    public static BoardPlacement Read(ScaleLevelManager manager)
    {
        var board = new BoardPlacement(manager.weights.Count);
        if (manager.scale is not { } scale)
        {
            return board;
        }
        for (int i = 0; i < manager.weights.Count; i++)
        {
            board.Seats[i] = SeatOf(scale, manager.weights[i]);
        }
        int robot = manager.weights.FindIndex(w => w.GetComponent<IPlayFigure>() is { IsRobot: true });
        if (robot < 0 || board.Seats[robot] is not { } robotSeat)
        {
            return board;
        }
        float robotHeight = manager.weights[robot].LocalPosition.Y;
        for (int i = 0; i < board.Count; i++)
        {
            board.OnRobot[i] = i != robot && board.Seats[i] == robotSeat && manager.weights[i].LocalPosition.Y > robotHeight;
        }
        return board;
    }

    /// <summary>The seat node of a seat of the puzzle.</summary>
    public static WeightPlaceHolder SeatNode(Scale scale, SeatRef seat) => (seat.Right ? scale.rightPlaceHolders : scale.leftPlaceHolders)[seat.Index];

    private static SeatRef? SeatOf(Scale scale, Node figure)
    {
        if (figure.GetComponent<PlaceableObject>()?.currentPlaceHolder is not WeightPlaceHolder seat)
        {
            return null;
        }
        int left = scale.leftPlaceHolders.IndexOf(seat);
        if (left >= 0)
        {
            return new SeatRef(false, left);
        }
        int right = scale.rightPlaceHolders.IndexOf(seat);
        return right >= 0 ? new SeatRef(true, right) : null;
    }
}
