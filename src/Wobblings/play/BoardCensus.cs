using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Where the creatures of a puzzle are: standing in a stack (and weighing there), hanging on an electrified seat, in
/// a hand, or in the start row. Each creature belongs to exactly one of these; one held by two stacks, or by no
/// place at all, is a fault.
/// </summary>
public sealed class BoardCensus
{
    private BoardCensus()
    {
    }

    /// <summary>What the stacks themselves count, which is what the moments weigh.</summary>
    public int OnStacks { get; private init; }

    public int OnElectrifiedSeats { get; private init; }

    /// <summary>Held by a finger and already out of every stack.</summary>
    public int InHands { get; private init; }

    public int InStartRow { get; private init; }

    public int Creatures { get; private init; }

    /// <summary>Creatures standing in more than one stack.</summary>
    public IReadOnlyList<Node> InTwoStacks { get; private init; } = [];

    /// <summary>Creatures that belong nowhere: out of every stack, not in a hand, yet not sent back to the start row.</summary>
    public IReadOnlyList<Node> Nowhere { get; private init; } = [];

    /// <summary>Every creature has exactly one place, and the stacks count no other.</summary>
    public bool Adds => InTwoStacks.Count == 0 && Nowhere.Count == 0
        && OnStacks + OnElectrifiedSeats + InHands + InStartRow == Creatures;

    /// <summary>Every creature stands in exactly one stack: the only state in which a balanced board is a solution.</summary>
    public bool AllSeated => Adds && OnStacks == Creatures;

    public static BoardCensus Take(Scale scale, IReadOnlyCollection<Node> creatures)
    {
        List<WeightPlaceHolder> seats = [.. scale.leftPlaceHolders, .. scale.rightPlaceHolders];
        List<FlexibleVerticalWeightPlaceHolder> stacks = seats.OfType<FlexibleVerticalWeightPlaceHolder>().ToList();
        int electrified = 0, hands = 0, startRow = 0;
        var twice = new List<Node>();
        var nowhere = new List<Node>();
        foreach (Node creature in creatures)
        {
            int holders = stacks.Count(stack => stack.Holds(creature));
            PlaceableObject? placeable = creature.GetComponent<PlaceableObject>();
            if (holders > 1)
            {
                twice.Add(creature);
            }
            if (holders > 0)
            {
                continue;
            }
            if (creature.GetComponent<DragToMove>() is { IsDragged: true })
            {
                hands++;
            }
            else if (placeable?.currentPlaceHolder is ElectricPlaceholder)
            {
                electrified++;
            }
            else if (placeable?.currentPlaceHolder == null)
            {
                startRow++;
            }
            else
            {
                nowhere.Add(creature);
            }
        }
        return new BoardCensus
        {
            OnStacks = Scale.NumWeightsForPlaceHolders(seats),
            OnElectrifiedSeats = electrified,
            InHands = hands,
            InStartRow = startRow,
            Creatures = creatures.Count,
            InTwoStacks = twice,
            Nowhere = nowhere,
        };
    }

    public override string ToString() =>
        $"{OnStacks} on stacks + {OnElectrifiedSeats} electrified + {InHands} in hands + {InStartRow} in the start row, of {Creatures}"
        + (InTwoStacks.Count > 0 ? $"; in two stacks: {string.Join(", ", InTwoStacks.Select(c => c.Name))}" : "")
        + (Nowhere.Count > 0 ? $"; nowhere: {string.Join(", ", Nowhere.Select(c => c.Name))}" : "");
}
