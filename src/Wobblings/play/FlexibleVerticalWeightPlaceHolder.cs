/*
 * Keeps a column of characters whose order is their local height: the list is sorted afresh
 * wherever order matters, and a second record holds the local position the stack last gave each
 * character. PlaceObject and RemoveObject change who belongs, close up the slots, then refresh the
 * robots' inputs and the gripping feet before they broadcast WEIGHTS_CHANGED. GetWeight and
 * GetExpressionTEX rely on the inputs left by that refresh, so any new path that changes the
 * membership must run it too.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// The stacking seat: characters stand on top of each other in slots of <see cref="weightHeight"/>; a robot in
/// the stack weighs a function of everything standing on it. While a dragged character hovers over the stack for
/// more than 0.2 s the stack opens a gap where it would land. Frame order: hovers are cleared and pulled-away
/// characters leave in early update, dragged characters report in update, the gap follows in late update.
/// </summary>
public sealed class FlexibleVerticalWeightPlaceHolder : WeightPlaceHolder
{
    public const float REQUIRED_OVERLAP_TIME = 0.2f;
    public const float FLOATING_HEIGHT = 0.2f;

    /// <summary>How far a character must be dragged from its place before it leaves the stack.</summary>
    public const float PULL_AWAY_DISTANCE = 0.8f;

    private const float DEPTH_STEP = 0.0001f;

    /// <summary>
    /// Capacity, and so the number of slots: with 3 the slots are 0 to 2, at startLocalY + slot *
    /// weightHeight.
    /// </summary>
    public int maxNumWeights = 3;
    public float startLocalY;
    public float weightHeight = 1f;

    /// <summary>
    /// Membership only: the list's own order can lag behind the heights, so readers that need
    /// bottom to top go through SortedByHeight.
    /// </summary>
    public List<Node>? weights;
    public bool isOverlapped;
    public int overlapIndex;
    public Node? overlappingObj;
    /// <summary>
    /// Time at which the current hover began; 0 means that no hover is being timed.
    /// </summary>
    public float overlapStartTime;
    /// <summary>
    /// The local position the stack last assigned to each character, against which a drag is
    /// measured in EarlyUpdate.
    /// </summary>
    public Dictionary<Node, Vector3>? placedPositions;
    public bool gapExists;

    private List<Node> Weights => weights ??= [];

    private Dictionary<Node, Vector3> PlacedPositions => placedPositions ??= [];

    /// <summary>
    /// Only missing collections are made, so a stack that is disabled and enabled again keeps its
    /// characters.
    /// </summary>
    protected override void OnEnable()
    {
        weights ??= [];
        placedPositions ??= [];
    }

    public override int GetNumWeights() => weights?.Count ?? 0;

    /// <summary>The highest character; the stack must not be empty.</summary>
    public Node GetTopWeight() => SortedByHeight()[^1];

    /// <summary>
    /// Returns null when the character was taken and the character itself when it was refused, in
    /// which case nothing has changed.
    /// </summary>
    public override Node? PlaceObject(Node obj)
    {
        if (!CanTake(obj))
        {
            return obj;
        }
        PlaceableObject? placeable = obj.GetComponent<PlaceableObject>();
        // The world place must survive the change of parent, because the next lines read the
        // landing slot from the local height.
        obj.SetParent(Node, keepWorldTransform: true);
        int others = Weights.Count(w => w != obj);
        // The slot can be at most one above the others, so no hole appears: with two others, a
        // drop at the height of slot 5 lands in slot 2.
        int slot = Math.Clamp(SlotAt(obj.LocalPosition.Y), 0, others);
        // A character dropped back into the stack it never left is only rearranged and does not
        // count as a move.
        if (!Weights.Contains(obj))
        {
            Events.Broadcast(ScaleEvent.MOVE_MADE);
            Weights.Add(obj);
        }
        SetHeight(obj, SlotHeight(slot));
        obj.LocalRotation = 0f;
        int next = 0;
        foreach (Node other in SortedByHeight().Where(w => w != obj))
        {
            // The others fill the slots from the bottom and skip the one just taken: with slot 1
            // and two others, they get 0 and 2.
            if (next == slot)
            {
                next++;
            }
            SetHeight(other, SlotHeight(next));
            next++;
        }
        if (placeable != null)
        {
            placeable.lastLocalPos = obj.LocalPosition;
        }
        // The heights must be final here, since robots take their inputs from whatever stands
        // above them; the broadcast follows, so that a listener asking for the weight gets
        // refreshed inputs.
        ManageFunctionObjects();
        ManageGrippingFeets();
        Events.Broadcast(ScaleEvent.WEIGHTS_CHANGED);
        Sounds.Manager?.PlayCharacterDrop();
        OrderZPositions();
        if (obj.GetComponent<IPlayFigure>() is { IsRobot: false } character)
        {
            character.SetPlaced();
            character.StartFlapping();
        }
        return null;
    }

    /// <summary>A full stack takes back only a character it still holds, so it never grows beyond its capacity.</summary>
    public override bool CanTake(Node obj) => Weights.Count < maxNumWeights || Weights.Contains(obj);

    /// <summary>
    /// Clamped to the capacity, not to the present count, so the answer may be a slot that is still
    /// empty.
    /// </summary>
    public override Vector2 SlotCentreNear(Vector2 world)
    {
        int slot = Math.Clamp(SlotAt(Node.WorldToLocal(world).Y), 0, maxNumWeights - 1);
        return Node.LocalToWorld(new Vector2(0f, SlotHeight(slot)));
    }

    /// <summary>The character stands in this stack and weighs on this seat.</summary>
    public bool Holds(Node obj) => Weights.Contains(obj);

    /// <summary>Puts a character of the stack back where the stack last placed it (a drag that ended without a drop).</summary>
    public void ReturnToPlace(Node obj)
    {
        // Without a record the character stays where it is, and that place becomes its
        // lastLocalPos.
        if (PlacedPositions.TryGetValue(obj, out Vector3 placed))
        {
            obj.LocalPosition = placed;
        }
        if (obj.GetComponent<PlaceableObject>() is { } placeable)
        {
            placeable.lastLocalPos = obj.LocalPosition;
        }
    }

    public override void RemoveObject(Node obj)
    {
        // Only a character still parented here is moved to the scene root; one that already hangs
        // elsewhere keeps its parent.
        if (obj.Parent == Node)
        {
            obj.SetParent(Node.Scene?.Root, keepWorldTransform: true);
        }
        obj.LocalRotation = 0f;
        Weights.Remove(obj);
        PlacedPositions.Remove(obj);
        // Closing the slots also resets the heights, without which ManageFunctionObjects would add
        // its floating lift to an already lifted robot.
        PositionWeights();
        ManageFunctionObjects();
        ManageGrippingFeets();
        Events.Broadcast(ScaleEvent.WEIGHTS_CHANGED);
    }

    public override void ObjectOverlaps(Node obj)
    {
        Vector2 local = Node.WorldToLocal(new Vector2(obj.Position.X, obj.Position.Y));
        if (MathF.Abs(local.X) > 1.0f)
        {
            return;
        }
        overlapIndex = SlotAt(local.Y);
        // An index equal to the count is the free place on top, where nothing has to move aside,
        // so it is not noted as a hover.
        if (overlapIndex >= 0 && overlapIndex < Weights.Count)
        {
            isOverlapped = true;
            overlappingObj = obj;
        }
    }

    public override MyNumber GetWeight()
    {
        MyNumber sum = MyFloat.Zero();
        foreach (Node character in SortedByHeight())
        {
            AbstractWeight weight = WeightOf(character);
            sum = sum.Add(weight.GetWeightNumber());
            // A robot's number already covers everything above it. With a 5 below a robot worth 7
            // the sum is 12, and the characters on the robot are not added again.
            if (weight is FunctionWeight)
            {
                break;
            }
        }
        return sum;
    }

    public override bool ContainsUnknown() => Weights.Any(w => WeightOf(w).GetWeightNumber() is IUnknownNumber);

    /// <summary>True when the character directly above <paramref name="obj"/> is a bird.</summary>
    public bool IsBirdAbove(Node obj)
    {
        List<Node> sorted = SortedByHeight();
        int index = sorted.IndexOf(obj);
        // Covers both a character that is not in this stack (index -1) and the topmost one.
        if (index < 0 || index == sorted.Count - 1)
        {
            return false;
        }
        return sorted[index + 1].GetComponent<IPlayFigure>() is { IsRobot: false } above && above.IsBird();
    }

    public override string GetExpressionTEX()
    {
        List<Node> sorted = SortedByHeight();
        if (sorted.Count == 0)
        {
            return "";
        }
        // True when the sum has a single term: one character, or one with a robot on top that has
        // no inputs and is skipped below.
        bool lone = sorted.Count == 1 || (sorted.Count == 2 && WeightOf(sorted[1]) is FunctionWeight);
        var text = new StringBuilder();
        for (int i = 0; i < sorted.Count; i++)
        {
            IPlayFigure? figure = sorted[i].GetComponent<IPlayFigure>();
            AbstractWeight weight = WeightOf(sorted[i]);
            if (weight is FunctionWeight robot)
            {
                if (robot.WeightsCount() == 0)
                {
                    continue;
                }
                if (i > 0)
                {
                    text.Append(" + ");
                }
                // The robot writes its inputs as numbers do, with a hyphen; the sums write a true minus sign.
                string robotTex = robot.GetTEX().Replace("-", MyFraction.MINUS_SIGN, StringComparison.Ordinal);
                // Brackets only a division that follows another term and whose first input, the
                // character directly above the robot, is negative.
                bool bracket = i > 0 && robot is DivisionFunctionWeight && robot.GetWeights()[0].GetFloat() < 0;
                text.Append(bracket ? "(" + robotTex + ")" : robotTex);
                break;
            }
            MyNumber number = weight.GetWeightNumber();
            string piece = figure != null && figure.IsGhost()
                ? figure.GhostLabel
                : ((RegularWeight)weight).GetAbsoluteTEX();
            bool polynomial = number is Polynomial;
            // A polynomial is never treated as negative here; it is joined with a plus.
            bool negative = !polynomial && number.GetFloat() < 0;
            if (i > 0)
            {
                text.Append(polynomial ? " + " : negative ? " " + MyFraction.MINUS_SIGN + " " : " + ");
            }
            else if (negative && !(ShowDistanceInExpression && lone))
            {
                text.Append(MyFraction.MINUS_SIGN.AsSpan());
            }
            text.Append(piece);
        }
        string t = text.ToString();
        if (!ShowDistanceInExpression || t.Length == 0)
        {
            return t;
        }
        string distance = new MyFloat(GetDistance()).ToString();
        string multiply = Localizer.localize("_MULT_SIGN");
        MyNumber bottom = WeightOf(sorted[0]).GetWeightNumber();
        string format;
        if (lone || t.StartsWith('(') || WeightOf(sorted[0]) is FunctionWeight)
        {
            format = bottom is Polynomial ? "{0} {1} {2}"
                : bottom.GetFloat() < 0 ? " " + MyFraction.MINUS_SIGN + " {0} {1} {2}"
                : "{0} {1} {2}";
        }
        else
        {
            // Several terms share the distance, so the whole sum is bracketed: 3 and 4 at distance
            // 2 give 2, multiply sign, (3 + 4).
            format = "{0} {1} ({2})";
        }
        return string.Format(CultureInfo.InvariantCulture, format, distance, multiply, t);
    }

    protected override void EarlyUpdate()
    {
        isOverlapped = false;
        overlappingObj = null;
        // Loops over a copy, because RemoveObject takes characters out of the list.
        foreach (Node character in Weights.ToArray())
        {
            if (PlacedPositions.TryGetValue(character, out Vector3 placed)
                && Vector3.Distance(character.LocalPosition, placed) > PULL_AWAY_DISTANCE)
            {
                RemoveObject(character);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (!isOverlapped)
        {
            overlapStartTime = 0f;
            // The flag makes the stack close up once after a hover ends instead of being
            // repositioned every frame.
            if (gapExists)
            {
                PositionWeights();
                gapExists = false;
            }
            return;
        }
        if (overlapStartTime == 0f)
        {
            overlapStartTime = Time.Now;
        }
        // The timer runs on while the hover passes from one slot to another; only a frame without
        // a hover resets it.
        if (Time.Now - overlapStartTime <= REQUIRED_OVERLAP_TIME)
        {
            return;
        }
        List<Node> sorted = SortedByHeight();
        Weights.Clear();
        Weights.AddRange(sorted);
        // The dragged character can still belong to this stack; if it already stands at that
        // index, it needs no gap.
        if (sorted[overlapIndex] == overlappingObj)
        {
            return;
        }
        for (int i = overlapIndex; i < sorted.Count; i++)
        {
            // Everything from the index up moves one slot higher: index 1 in a stack of three
            // sends slots 1 and 2 to 2 and 3. Sorting keeps the order, so repeating this each
            // frame changes nothing.
            SetHeight(sorted[i], SlotHeight(i + 1));
        }
        gapExists = true;
    }

    /// <summary>Puts every character into its slot by height, the higher ones in front.</summary>
    public void PositionWeights()
    {
        List<Node> sorted = SortedByHeight();
        Weights.Clear();
        Weights.AddRange(sorted);
        for (int i = 0; i < sorted.Count; i++)
        {
            SetPosition(sorted[i], new Vector3(0f, SlotHeight(i), -(i + 1) * DEPTH_STEP));
            if (sorted[i].GetComponent<PlaceableObject>() is { } placeable)
            {
                placeable.lastLocalPos = sorted[i].LocalPosition;
            }
        }
    }

    private void OrderZPositions()
    {
        List<Node> sorted = SortedByHeight();
        for (int i = 0; i < sorted.Count; i++)
        {
            // Keeps each height as it is, so a floating robot retains its lift, which is thereby
            // recorded as its placed position.
            SetPosition(sorted[i], new Vector3(0f, sorted[i].LocalPosition.Y, -(i + 1) * DEPTH_STEP));
        }
    }

    private void ManageFunctionObjects()
    {
        List<Node> sorted = SortedByHeight();
        for (int i = 0; i < sorted.Count; i++)
        {
            if (WeightOf(sorted[i]) is not FunctionWeight robot)
            {
                continue;
            }
            // Inputs are rebuilt from nothing, bottom to top, so that earlier ones do not pile up.
            robot.ClearWeights();
            for (int above = i + 1; above < sorted.Count; above++)
            {
                robot.AddWeight(WeightOf(sorted[above]).GetWeightNumber());
            }
            IPlayFigure? figure = sorted[i].GetComponent<IPlayFigure>();
            figure?.RotateRockets(robot.IsIncreasingWeight());
            if (i == sorted.Count - 1)
            {
                // The lift goes on top of the slot height and bypasses SetPosition, so both
                // callers must have reset the heights first.
                sorted[i].Position += new Vector3(0f, FLOATING_HEIGHT, 0f);
                figure?.StartFloating();
            }
            else
            {
                figure?.StartVibration();
            }
            figure?.SetEyesDirection(robot.WeightsCount() == 0 ? EyesDirection.Normal
                : robot.IsIncreasingWeight() ? EyesDirection.Down : EyesDirection.Up);
        }
    }

    private void ManageGrippingFeets()
    {
        List<Node> sorted = SortedByHeight();
        float total = 0f;
        // Runs from the top down with a running total of what each character carries, itself
        // included: -3 on 2 on 1 gives -3, -1 and 0, so the upper two grip and the lowest does
        // not. Robots go by their own sign and add nothing to the total.
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            if (sorted[i].GetComponent<IPlayFigure>() is not { } figure)
            {
                continue;
            }
            AbstractWeight weight = figure.GetWeight();
            if (weight is FunctionWeight robot)
            {
                figure.GripFeet(robot.IsNegative());
                continue;
            }
            total += weight.GetWeightNumber().GetFloat();
            figure.GripFeet(total < 0f);
        }
    }

    /// <summary>
    /// The sort is stable, so characters at equal heights keep their order in the list.
    /// </summary>
    private List<Node> SortedByHeight() => Weights.OrderBy(w => w.LocalPosition.Y).ToList();

    /// <summary>
    /// Nearest slot, with halves going to the even one: from 0 with height 1, 0.5 gives 0 and 1.5
    /// gives 2. The result may be negative or above the stack, so callers clamp or check it.
    /// </summary>
    private int SlotAt(float localY) => (int)MathF.Round((localY - startLocalY) / weightHeight, MidpointRounding.ToEven);

    private float SlotHeight(int slot) => startLocalY + slot * weightHeight;

    private void SetHeight(Node character, float y) => SetPosition(character, new Vector3(0f, y, character.LocalPosition.Z));

    private void SetPosition(Node character, Vector3 local)
    {
        character.LocalPosition = local;
        // Position and record must change together: a shift by one slot of height 1 exceeds the
        // pull-away distance of 0.8, and EarlyUpdate would otherwise throw the character out.
        PlacedPositions[character] = local;
    }

    /// <summary>
    /// Each character in the stack must have a figure with a weight; one without it raises an
    /// exception instead of counting as zero.
    /// </summary>
    private static AbstractWeight WeightOf(Node character) =>
        character.GetComponent<IPlayFigure>()?.GetWeight()
        ?? throw new InvalidOperationException($"\"{character.Name}\" on a seat shows no weight.");
}
