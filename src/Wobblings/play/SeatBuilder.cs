using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Physics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Builds the seats of a puzzle on both sides of the board: each seat at its distance, its distance marker under it,
/// the characters the puzzle puts on it beforehand, and colliders wide enough that neighbouring seats meet.
/// </summary>
public sealed class SeatBuilder(Func<Node>[] seatTemplates, Func<Node>? markerTemplate, FigureMaker figures)
{
    /// <summary>
    /// Puts the puzzle's seats on <paramref name="leftSide"/> and <paramref name="rightSide"/> and into the scale's
    /// lists; the characters that start on a seat are added under <paramref name="figureParent"/> and wait in
    /// <paramref name="waiting"/> to be placed.
    /// </summary>
    public void Build(Puzzle puzzle, Scale scale, Node leftSide, Node rightSide, Node? figureParent,
        IDictionary<Node, WeightPlaceHolder> waiting)
    {
        bool showDistance = puzzle.LeftPlaceHolders.Count > 1;
        CreatePlaceHolders(puzzle.LeftPlaceHolders, scale.leftPlaceHolders, leftSide, -1, puzzle.MaxDistance, showDistance, figureParent, waiting);
        CreatePlaceHolders(puzzle.RightPlaceHolders, scale.rightPlaceHolders, rightSide, 1, puzzle.MaxDistance, showDistance, figureParent, waiting);
        FitSeatColliders(scale);
    }

    private void CreatePlaceHolders(List<PlaceHolderData> data, List<WeightPlaceHolder> placeHolders, Node container,
        int direction, float maxDistance, bool showDistance, Node? figureParent, IDictionary<Node, WeightPlaceHolder> waiting)
    {
        if (maxDistance == 0f)
        {
            maxDistance = data.Count == 0 ? 1f : data.Max(seat => seat.Distance);
        }
        Vector2 frame = container.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        foreach (PlaceHolderData seatData in data)
        {
            Node seatNode = seatTemplates[seatData.PlaceHolderType]();
            BoxCollider2D seatCollider = seatNode.GetComponent<BoxCollider2D>()!;
            Vector2 size = seatCollider.Size;
            float x = (frame.X * seatData.Distance / maxDistance - frame.X / 2f - size.X / 2f) * direction;
            float y = -(frame.Y - size.Y) / 2f;
            seatNode.LocalPosition = new Vector3(x, y, 0f);
            container.AddChild(seatNode);
            WeightPlaceHolder seat = seatNode.GetComponent<WeightPlaceHolder>()!;
            seat.SetDistance(seatData.Distance);
            seat.ShowDistanceInExpression = seatData.ShowDistanceInExpression;
            placeHolders.Add(seat);
            foreach (WeightData preplaced in seatData.weights)
            {
                Node character = figures.Create(new RegularWeight(preplaced.Weight), null);
                character.LocalPosition = new Vector3(seatNode.Position.X, seatNode.Position.Y, 0f);
                figureParent?.AddChild(character);
                waiting[character] = seat;
            }
            if (markerTemplate != null)
            {
                AddMarker(seatData, container, x, y, size.Y, showDistance);
            }
        }
    }

    private void AddMarker(PlaceHolderData seatData, Node container, float x, float y, float seatHeight, bool showDistance)
    {
        Node marker = markerTemplate!();
        marker.LocalPosition = new Vector3(x, y - (seatHeight - 0.4f * marker.LocalScale.X) / 2f, 0f);
        container.AddChild(marker);
        if (marker.GetComponent<PositionSeat>() is { } positionSeat)
        {
            if (positionSeat.distanceLabel != null)
            {
                positionSeat.distanceLabel.Markup = showDistance ? Localizer.FloatToString(seatData.Distance) : "";
            }
            positionSeat.HideSeat(seatData.PlaceHolderType == PlaceHolderData.ELECTRIFIED);
        }
    }

    /// <summary>Neighbouring seats' colliders meet, so a drop anywhere over a seat's column lands on it.</summary>
    private static void FitSeatColliders(Scale scale)
    {
        float spacing = MathF.Min(SmallestSpacing(scale.leftPlaceHolders), SmallestSpacing(scale.rightPlaceHolders));
        foreach (WeightPlaceHolder seat in scale.leftPlaceHolders.Concat(scale.rightPlaceHolders))
        {
            BoxCollider2D collider = seat.Node.GetComponent<BoxCollider2D>()!;
            collider.Size = new Vector2(MathF.Max(spacing, collider.Size.X), collider.Size.Y + 5f);
            collider.Offset += new Vector2(0f, 2.5f);
        }
    }

    private static float SmallestSpacing(List<WeightPlaceHolder> seats)
    {
        float smallest = 16f;
        for (int i = 0; i < seats.Count; i++)
        {
            for (int j = i + 1; j < seats.Count; j++)
            {
                float gap = MathF.Abs(seats[i].Node.LocalPosition.X - seats[j].Node.LocalPosition.X);
                if (gap > 0f && gap < smallest)
                {
                    smallest = gap;
                }
            }
        }
        return smallest;
    }
}
