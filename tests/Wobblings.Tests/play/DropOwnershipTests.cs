/*
 * Plays puzzles through a PlayScreen and checks where a creature ends up after it is dropped near
 * a seat. The main theory seats a stack on the left, nudges its first creature sideways, and works
 * out by its own arithmetic which seat should own it and what the left side should weigh. It then
 * balances that with one counterweight on the right, so that solved depends on everyone being
 * seated. The other tests cover an electrified neighbour, drops straight from the start row, and a
 * creature still held when the puzzle is solved. Ownership is read from the stacks and from the
 * creature's currentPlaceHolder, which must agree.
 */
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

/// <summary>
/// A creature belongs to one place at a time, and a drop lands on the seat under the creature. Short drags
/// ("nudges") of a seated creature towards a neighbouring seat end before the pull-away distance takes it out of
/// its stack, so the drop itself must take it away from the old seat.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DropOwnershipTests
{
    /// <summary>
    /// Reach added to half a seat's width when the expected owner is worked out: a creature let go
    /// farther than that from its old seat, with no neighbour to take it, counts as off the board.
    /// </summary>
    private const float OverlapRadius = 0.3f;

    // Inwards and outwards, shorter and longer than half the seat spacing, short of and beyond the pull-away distance.
    private static readonly float[] Nudges = [0.25f, 0.6f, 0.75f, 1.2f];

    /// <summary>
    /// Gives twenty cases, one to ten seats with a lone creature and with a stack of three, so that
    /// the nudged creature is tested both alone and with others on top of it.
    /// </summary>
    public static TheoryData<int, int> Boards()
    {
        var boards = new TheoryData<int, int>();
        for (int seats = 1; seats <= 10; seats++)
        {
            boards.Add(seats, 1);
            boards.Add(seats, 3);
        }
        return boards;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_nudged_creature_has_one_owner_the_moments_count_it_once_and_solved_means_all_seated(int seats, int stackSize)
    {
        using var screen = new PlayScreen();
        List<int> distances = Enumerable.Range(1, seats).ToList();
        // Zero-based index of the starting seat, whose distance is from + 1. Ten seats give index
        // 5 at distance 6 with neighbours on both sides; one seat gives index 0 with none, and two
        // seats give index 1 with no outward neighbour.
        int from = seats / 2;
        float spacing = GameViewScene.SIDE_WIDTH / seats;
        float[] stackWeights = [2f, 3f, 4f];
        foreach (int direction in new[] { 1, -1 })
        {
            foreach (float nudge in Nudges)
            {
                string nudgeCase = $"{seats} seats, stack of {stackSize}, nudge {(direction > 0 ? "inwards" : "outwards")} by {nudge}";
                // Left seats lie at negative x: inwards is +x, towards the lower distances.
                int neighbour = from - direction;
                bool hasNeighbour = neighbour >= 0 && neighbour < seats;
                // The neighbour wins once the nudge passes half the spacing; otherwise the old
                // seat keeps the creature while it is still in reach, or when it is the sole seat,
                // and null means it left the board. With ten seats 0.94 apart the limit is 0.47,
                // so 0.25 stays and 0.6 moves over. The longest nudge, 1.2, is still short of
                // 1.41, where a second seat would be nearer.
                int? expected = hasNeighbour && nudge > spacing / 2f ? neighbour
                    : nudge <= MathF.Max(spacing, GameViewScene.SEAT_WIDTH) / 2f + OverlapRadius || seats == 1 ? from : null;
                // Close to the midpoint between two seats the winner would hinge on rounding, so
                // such a nudge is left out.
                if (MathF.Abs(nudge - spacing / 2f) < 0.05f)
                {
                    continue;
                }
                List<float> moved = stackWeights.Take(stackSize).ToList();
                float nudgedWeight = moved[0];
                // Starts from the whole stack at the old distance and takes off what the nudged
                // creature no longer adds. Ten seats and a stack of 2, 3 and 4 give 9 × 6 = 54;
                // inwards to index 4 takes off 2 × 1 and leaves 52, outwards to index 6 adds 2 and
                // makes 56, and falling off takes 2 × 6 and leaves 42.
                float leftExpected = moved.Sum() * (from + 1) - (expected is { } to ? nudgedWeight * (from - to) : nudgedWeight * (from + 1));
                // The right seat is at distance 1, so a weight equal to the left moment balances
                // it. The floor of 1 matters when a lone creature falls off and the left moment is
                // 0.
                float rightWeight = MathF.Max(1f, leftExpected);
                screen.Play(new Puzzle(0, distances, [1], [.. moved, rightWeight]) { numMovesGoal = 9 });
                WeightPlaceHolder start = screen.Left[from];
                var seated = new List<Node>();
                foreach (float weight in moved)
                {
                    // The counterweight can weigh the same as a creature of the stack: one seat
                    // and one creature give 2 and 2. Either may then be seated, because the
                    // counterweight is found afterwards as the one left over.
                    Node creature = screen.Manager.weights.First(c => !seated.Contains(c) && WeightOf(c) == weight);
                    screen.Drop(creature, start);
                    seated.Add(creature);
                }
                Node nudged = seated[0];
                Node counterweight = screen.Manager.weights.Except(seated).Single();
                Vector3 at = nudged.Position;
                screen.Drag(nudged, new Vector2(at.X + direction * nudge, at.Y));

                BoardCensus census = BoardCensus.Take(screen.Scale, screen.Manager.weights);
                Assert.True(census.Adds, $"{nudgeCase}: {census}");
                WeightPlaceHolder[] owners = Stacks(screen).Where(stack => stack.Holds(nudged)).ToArray();
                // Comparing the whole list of owners catches a creature held by two stacks as well
                // as one held by the wrong stack.
                Assert.Equal(expected is { } seat ? [screen.Left[seat]] : [], owners);
                Assert.Equal(expected == null ? null : owners[0], nudged.GetComponent<PlaceableObject>()!.currentPlaceHolder);
                Assert.Equal(leftExpected, screen.Scale.GetTotalLeftMoment().GetFloat(), 3);
                // The counterweight is still in the start row, so the puzzle must not count as
                // solved yet.
                Assert.False(screen.Manager.puzzleCompleted, nudgeCase);

                screen.Drop(counterweight, screen.Right[0]);
                screen.Host.Step(2);
                census = BoardCensus.Take(screen.Scale, screen.Manager.weights);
                Assert.True(census.Adds, $"{nudgeCase}: {census}");
                Assert.Equal(leftExpected, screen.Scale.GetTotalLeftMoment().GetFloat(), 3);
                Assert.Equal(rightWeight, screen.Scale.GetTotalRightMoment().GetFloat(), 3);
                // When the nudged creature fell off a stack of three, the remaining two still
                // balance the counterweight, so this shows that balance alone does not solve a
                // puzzle.
                Assert.True(expected != null == screen.Manager.puzzleCompleted, $"{nudgeCase}: solved {screen.Manager.puzzleCompleted}, {census}");
            }
        }
    }

    [Fact]
    public void A_creature_nudged_onto_an_electrified_neighbour_weighs_nowhere_and_goes_back_to_the_start_row()
    {
        using var screen = new PlayScreen();
        // The negative distance makes the seat at index 4 electrified. The stack stands next to it
        // at index 5, and a nudge of 0.6 is past the 0.47 midpoint.
        screen.Play(new Puzzle(0, [1, 2, 3, 4, -5, 6, 7, 8, 9, 10], [1], [2f, 3f, 18f]));
        WeightPlaceHolder stack = screen.Left[5];
        Node nudged = screen.CharacterWeighing(2f);
        screen.Drop(nudged, stack);
        screen.Drop(screen.CharacterWeighing(3f), stack);
        screen.Drop(screen.CharacterWeighing(18f), screen.Right[0]);
        Vector3 at = nudged.Position;
        screen.Drag(nudged, new Vector2(at.X + 0.6f, at.Y));

        Assert.IsType<ElectricPlaceholder>(nudged.GetComponent<PlaceableObject>()!.currentPlaceHolder);
        Assert.False(((FlexibleVerticalWeightPlaceHolder)stack).Holds(nudged));
        BoardCensus census = BoardCensus.Take(screen.Scale, screen.Manager.weights);
        Assert.True(census.Adds, census.ToString());
        Assert.Equal(1, census.OnElectrifiedSeats);
        // 3 × 6 against 18 × 1 balances, but a creature is off the board.
        Assert.Equal(18f, screen.Scale.GetTotalLeftMoment().GetFloat(), 3);
        Assert.Equal(0, screen.Scale.scaleState);
        // Waits until the electrified seat lets go. Completion is checked on that very step and
        // again 30 steps later, when the creature is back in the start row and the two sides still
        // balance.
        screen.StepUntil(() => nudged.GetComponent<PlaceableObject>()!.currentPlaceHolder == null);
        Assert.False(screen.Manager.puzzleCompleted);
        screen.Host.Step(30);
        Assert.Equal(1, BoardCensus.Take(screen.Scale, screen.Manager.weights).InStartRow);
        Assert.False(screen.Manager.puzzleCompleted);
        Assert.Equal(18f, screen.Scale.GetTotalLeftMoment().GetFloat(), 3);
    }

    // Offsets from the seat's centre towards the middle of the board, on 10 seats (0.94 apart, areas 0.94 wide).
    [Theory]
    [InlineData(4, 0.27f, 4)]
    [InlineData(4, -0.27f, 4)]
    [InlineData(4, 0.5f, 3)]
    [InlineData(4, -0.5f, 5)]
    [InlineData(0, 0.3f, 0)]
    [InlineData(9, -0.4f, 9)]
    public void A_drop_from_the_start_row_lands_on_the_seat_with_the_nearest_slot_centre(int seat, float inwards, int expected)
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, Enumerable.Range(1, 10).ToList(), [1], [5f, 7f]));
        Node creature = screen.CharacterWeighing(5f);
        // Left seats lie at negative x, so a positive offset leads to a lower index. Half the
        // spacing is 0.47: 0.5 from index 4 reaches index 3 and -0.5 reaches index 5, while 0.27
        // stays. At the ends, 0.3 and -0.4 stay for the same reason.
        screen.Drag(creature, screen.OverSlot(screen.Left[seat], 0) + new Vector2(inwards, 0f));
        Assert.Same(screen.Left[expected], creature.GetComponent<PlaceableObject>()!.currentPlaceHolder);
        Assert.Equal(1, screen.Left[expected].GetNumWeights());
        // The sum over the whole side shows that no second seat has taken the creature too.
        Assert.Equal(1, screen.Left.Sum(s => s.GetNumWeights()));
    }

    [Fact]
    public void A_creature_held_when_the_puzzle_is_solved_stays_in_its_stack_whatever_the_finger_does_next()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [2], [2], [3f, 3f]));
        Node held = screen.Manager.weights[0];
        Node other = screen.Manager.weights[1];
        screen.Drop(held, screen.Left[0]);
        // Kept in local coordinates because the board tilts with one creature on it and levels out
        // again, which moves the world position of a creature that never left its slot.
        Vector3 restingAt = held.LocalPosition;
        Vector2 at = new(held.Position.X, held.Position.Y);
        // Finger 1 holds the first creature a little off its place (still in its stack) …
        screen.Backend.Input.Press(1, screen.ScreenOf(at));
        screen.Host.Step();
        screen.Backend.Input.Move(1, screen.ScreenOf(at + new Vector2(0.3f, 0.4f)));
        screen.Host.Step();
        // … while finger 0 completes the placement …
        screen.Drop(other, screen.Right[0]);
        Assert.True(screen.Manager.puzzleCompleted);
        // … and the finger still holding the first one lets go over the other seat.
        screen.Backend.Input.Move(1, screen.ScreenOf(screen.OverSlot(screen.Right[0], 1)));
        screen.Host.Step();
        screen.Backend.Input.Release(1);
        screen.Host.Step(3);
        Assert.True(((FlexibleVerticalWeightPlaceHolder)screen.Left[0]).Holds(held));
        Assert.Equal(restingAt.Y, held.LocalPosition.Y, 3);
        Assert.True(BoardCensus.Take(screen.Scale, screen.Manager.weights).AllSeated);
        Assert.Equal(0, screen.Scale.scaleState);
    }

    private static float WeightOf(Node creature) => creature.GetComponent<IPlayFigure>()!.GetWeight().GetWeightNumber().GetFloat();

    /// <summary>
    /// Narrows the seats of both sides to the type that offers Holds, so electrified seats of
    /// another type drop out.
    /// </summary>
    private static IEnumerable<FlexibleVerticalWeightPlaceHolder> Stacks(PlayScreen screen) =>
        screen.Left.Concat(screen.Right).OfType<FlexibleVerticalWeightPlaceHolder>();
}
