using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Physics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class SeatBuilderTests
{
    [Fact]
    public void Seats_stand_at_their_distances_with_markers_under_them_and_colliders_that_meet()
    {
        using var screen = new PlayScreen();
        // Left: seats at 1, 2 (electrified) and 3; right: one seat at 2 with a character already on it.
        var puzzle = new Puzzle(0, [1, -2, 3], [2], [2f, 4f]) { numMovesGoal = 2 };
        puzzle.RightPlaceHolders[0].weights.Add(new WeightData(2f));
        screen.Play(puzzle);

        Node leftSide = screen.Manager.leftSide!, rightSide = screen.Manager.rightSide!;
        float frame = leftSide.GetComponent<BoxCollider2D>()!.Size.X;
        float[] leftX = screen.Left.Select(seat => seat.Node.LocalPosition.X).ToArray();
        Assert.Equal([1f, 2f, 3f], screen.Left.Select(seat => seat.GetDistance()));
        Assert.True(leftX[0] > leftX[1] && leftX[1] > leftX[2], "the left seats go outwards with their distance");
        // The farthest seat reaches the outer end of its side; the right seat at 2 of 3 stands two thirds out.
        float seatWidth = screen.Manager.seatTemplates[PlaceHolderData.ORDINARY]().GetComponent<BoxCollider2D>()!.Size.X;
        Assert.Equal(-frame / 2f, leftX[2] - seatWidth / 2f, 3);
        Assert.Equal(frame * 2f / 3f - frame / 2f - seatWidth / 2f, screen.Right[0].Node.LocalPosition.X, 3);

        // Neighbouring seats' colliders touch, so a drop between two seats lands on one of them.
        float spacing = MathF.Abs(leftX[1] - leftX[0]);
        Assert.All(screen.Left.Concat(screen.Right), seat =>
            Assert.True(seat.Node.GetComponent<BoxCollider2D>()!.Size.X >= spacing - 1e-4f));

        // Each seat has its marker under it with the distance; the electrified seat's marker shows no seat.
        PositionSeat[] leftMarkers = Markers(leftSide);
        Assert.Equal(["1", "2", "3"], leftMarkers.Select(marker => marker.distanceLabel!.Markup));
        Assert.Equal([true, false, true], leftMarkers.Select(marker => marker.seatSR!.Enabled));
        Assert.All(leftMarkers.Zip(leftX), pair => Assert.Equal(pair.Second, pair.First.Node.LocalPosition.X, 3));
        Assert.Equal(["2"], Markers(rightSide).Select(marker => marker.distanceLabel!.Markup));

        // The character the puzzle puts on the right seat stands there; the start row holds the puzzle's own two.
        Assert.Equal(1, screen.Right[0].GetNumWeights());
        Assert.Equal(2, screen.Level.Characters.Count);
        Assert.Empty(screen.Manager.weightsWaitingToBePlaced);
    }

    private static PositionSeat[] Markers(Node side) =>
        side.Children.Select(child => child.GetComponent<PositionSeat>()).OfType<PositionSeat>().ToArray();
}
