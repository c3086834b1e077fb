using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Messages;

/// <summary>
/// A small scale on a canvas: a board with seats at whole distances on each arm, distance markers unless each arm
/// has one seat at 1, figures stacked on the seats, and an expression under each arm. The figure grows upwards as
/// its stacks grow, and can take extra room at the bottom for expressions of two lines.
/// Built by <see cref="IllustrationFigures.CreateTeeter"/>.
/// </summary>
public sealed class TeeterUI : Component
{
    public const float FIGURE_SCALE = 0.75f;
    public const float FIRST_FIGURE_Y = 78f;
    public const float STACK_STEP = 122f;

    /// <summary>How much lower a robot stands on a seat than a creature.</summary>
    public const float ROBOT_DROP = 10f;

    public RectTransform graphicsContainer = null!;
    public Node seatsContainer = null!;
    public Node markersContainer = null!;
    public Func<Node, Node> seatTemplate = null!;
    public Func<Node, int, Node> markerTemplate = null!;
    public float maxDistance;
    public List<Node> leftSeats = [];
    public List<Node> rightSeats = [];
    public int numSeats;
    public MathLabel leftExpression = null!;
    public MathLabel rightExpression = null!;
    public int maxHeight = 1;

    private Dictionary<int, List<Node>>? _weights;
    private List<int> _leftDistances = [];
    private List<int> _rightDistances = [];

    /// <summary>The stacks by signed seat distance: negative on the left arm, positive on the right.</summary>
    public IReadOnlyDictionary<int, List<Node>> Weights => _weights ??= MakeStacks();

    /// <summary>Seats at 1 … n on both arms.</summary>
    public void SetNumberOfSeats(int n)
    {
        List<int> distances = Enumerable.Range(1, n).ToList();
        SetSeats(distances, distances);
    }

    /// <summary>
    /// Seats at the given whole distances on each arm, the furthest at the end of the board; every seat gets its
    /// distance marker unless both arms have one seat at 1.
    /// </summary>
    public void SetSeats(IReadOnlyList<int> left, IReadOnlyList<int> right)
    {
        numSeats = Math.Max(left.Count, right.Count);
        _leftDistances = [.. left];
        _rightDistances = [.. right];
        leftSeats = [];
        rightSeats = [];
        _weights = null;
        int furthest = left.Concat(right).Max();
        bool markers = left.Count > 1 || right.Count > 1 || furthest > 1;
        for (int i = 0; i < numSeats; i++)
        {
            foreach ((IReadOnlyList<int> distances, List<Node> seats, int side) in new[] { (left, leftSeats, -1), (right, rightSeats, 1) })
            {
                if (i >= distances.Count)
                {
                    continue;
                }
                float x = side * maxDistance * distances[i] / furthest;
                seats.Add(At(seatTemplate(seatsContainer), x));
                if (markers)
                {
                    At(markerTemplate(markersContainer, distances[i]), x);
                }
            }
        }
    }

    /// <summary>Stands a figure on the seat at distance |pos|, on the left arm for a negative pos, on top of its stack.</summary>
    public void AddWeightObject(Node obj, int pos)
    {
        List<int> distances = pos < 0 ? _leftDistances : _rightDistances;
        int index = distances.IndexOf(Math.Abs(pos));
        if (pos == 0 || index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pos), pos, $"The scale has no seat at {Math.Abs(pos)} on that side.");
        }
        Node seat = (pos < 0 ? leftSeats : rightSeats)[index];
        List<Node> stack = Weights[pos];
        obj.LocalScale *= FIGURE_SCALE;
        obj.SetParent(seat);
        RectTransform rect = UiFactory.RectOf(obj);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        float y = FIRST_FIGURE_Y + STACK_STEP * stack.Count - (obj.GetComponent<RobotUI>() != null ? ROBOT_DROP : 0f);
        rect.AnchoredPosition = new Vector2(0f, y);
        stack.Add(obj);
        if (stack.Count > maxHeight)
        {
            maxHeight = stack.Count;
            Grow(STACK_STEP);
            graphicsContainer.AnchoredPosition = new Vector2(graphicsContainer.AnchoredPosition.X, (1 - maxHeight) * STACK_STEP / 2f);
        }
    }

    public void SetLeftExpression(string text) => leftExpression.Markup = text;

    public void SetRightExpression(string text) => rightExpression.Markup = text;

    /// <summary>Room under the expressions for a second line; the drawing moves up by half of it.</summary>
    public void AddExtraSpaceAtBottom(float extraSpace)
    {
        Grow(extraSpace);
        graphicsContainer.AnchoredPosition += new Vector2(0f, extraSpace / 2f);
        foreach (MathLabel expression in new[] { leftExpression, rightExpression })
        {
            RectTransform rect = expression.RectTransform;
            rect.SizeDelta += new Vector2(0f, extraSpace);
        }
    }

    private void Grow(float height)
    {
        RectTransform rect = UiFactory.RectOf(Node);
        rect.SizeDelta += new Vector2(0f, height);
        if (Node.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredHeight = rect.SizeDelta.Y;
        }
    }

    private Dictionary<int, List<Node>> MakeStacks()
    {
        var stacks = new Dictionary<int, List<Node>>();
        foreach (int distance in _leftDistances)
        {
            stacks[-distance] = [];
        }
        foreach (int distance in _rightDistances)
        {
            stacks[distance] = [];
        }
        return stacks;
    }

    private static Node At(Node node, float x)
    {
        RectTransform rect = UiFactory.RectOf(node);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        return node;
    }
}
