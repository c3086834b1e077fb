using System.Numerics;
using System.Text;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Play;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// The monkey's hands: taps, drags, several fingers, keys and typing, scripted frame by frame. Each gesture is an
/// iterator that sets the input for the next frame and yields once per frame it needs.
/// </summary>
public sealed class MonkeyGestures(Random random, string typedCharacters)
{
    private readonly string[] _typeable = TextElements(typedCharacters);
    private GameHost? _host;
    private HeadlessInput? _input;
    private Puzzle? _solvedPuzzle;
    private List<float>? _solution;

    private GameHost Host => _host ?? throw new InvalidOperationException("No game to touch.");

    private HeadlessInput Input => _input ?? throw new InvalidOperationException("No game to touch.");

    public void Use(GameHost host, HeadlessInput input)
    {
        _host = host;
        _input = input;
        _solvedPuzzle = null;
        _solution = null;
    }

    /// <summary>
    /// The controls a finger can reach now: enabled buttons, toggles, text fields and other tappable pieces of the
    /// screen whose centre is inside the window and not covered by something else that catches the touch.
    /// </summary>
    public List<(Vector2 Point, Component Control)> ReachableControls()
    {
        var found = new List<(Vector2, Component)>();
        Scene? scene = Host.Scenes.Current;
        if (scene == null)
        {
            return found;
        }
        var events = UiEventSystem.For(Host);
        var window = new Rect(0, 0, Host.Backend.Graphics.Width, Host.Backend.Graphics.Height);
        foreach (Node node in scene.Nodes.Concat(Host.Scenes.Persistent.Nodes))
        {
            if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            foreach (Component component in node.Components)
            {
                if (!component.IsActiveAndEnabled || !IsTappable(component))
                {
                    continue;
                }
                Vector2 centre = rect.ScreenRect.Center;
                if (window.Contains(centre) && events.HitTest(centre) is { } hit && IsWithin(hit, node))
                {
                    found.Add((centre, component));
                }
            }
        }
        return found;
    }

    public Vector2 RandomPoint() => new(
        (float)random.NextDouble() * Host.Backend.Graphics.Width, (float)random.NextDouble() * Host.Backend.Graphics.Height);

    public IEnumerable<bool> Tap(Vector2 point, int finger = 0)
    {
        Input.Press(finger, point);
        yield return true;
        for (int held = random.Next(0, 4); held > 0; held--)
        {
            yield return true;
        }
        Input.Release(finger);
        yield return true;
    }

    /// <summary>The same place tapped again and again as fast as a finger goes: down one frame, up the next.</summary>
    public IEnumerable<bool> RapidTaps(Vector2 point, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Input.Press(0, point);
            yield return true;
            Input.Release(0);
            yield return true;
        }
    }

    /// <summary>Two fingers come down on two places in the same frame and lift together.</summary>
    public IEnumerable<bool> TapTogether(Vector2 first, Vector2 second)
    {
        Input.Press(0, first);
        Input.Press(1, second);
        yield return true;
        Input.Release(0);
        Input.Release(1);
        yield return true;
    }

    /// <summary>Escape goes down in the frame a tap ends.</summary>
    public IEnumerable<bool> EscapeAndTap(Vector2 point)
    {
        Input.Press(0, point);
        yield return true;
        Input.Release(0);
        Input.PressKey(Key.Escape);
        yield return true;
    }

    public IEnumerable<bool> Drag(int finger, Vector2 from, Vector2 to, int frames)
    {
        Input.Press(finger, from);
        yield return true;
        for (int i = 1; i <= frames; i++)
        {
            Input.Move(finger, Vector2.Lerp(from, to, i / (float)frames));
            yield return true;
        }
        Input.Release(finger);
        yield return true;
    }

    public IEnumerable<bool> Press(Key key)
    {
        Input.PressKey(key);
        yield return true;
    }

    public IEnumerable<bool> Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return true;
        }
    }

    /// <summary>Types a few characters (letters, digits, emoji and control characters) and now and then an editing key.</summary>
    public IEnumerable<bool> TypeText(int count)
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            text.Append(_typeable[random.Next(_typeable.Length)]);
        }
        Input.Type(text.ToString());
        yield return true;
        Key[] editing = [Key.Backspace, Key.Delete, Key.Left, Key.Home, Key.End, Key.Enter, Key.Tab];
        if (random.Next(3) == 0)
        {
            Input.PressKey(editing[random.Next(editing.Length)]);
            yield return true;
        }
    }

    /// <summary>Pastes a long run of mixed characters (the clipboard holds anything) with Ctrl+V.</summary>
    public IEnumerable<bool> Paste()
    {
        var text = new StringBuilder();
        for (int i = random.Next(1, 400); i > 0; i--)
        {
            text.Append(_typeable[random.Next(_typeable.Length)]);
        }
        Input.Clipboard = text.ToString();
        Input.HoldKey(Key.LeftControl);
        Input.PressKey(Key.V);
        yield return true;
        Input.ReleaseKey(Key.LeftControl);
        yield return true;
    }

    /// <summary>The mouse wheel turns over a place, this way or that.</summary>
    public IEnumerable<bool> Wheel(Vector2 point)
    {
        Input.MovePointer(point);
        for (int i = random.Next(1, 6); i > 0; i--)
        {
            Input.Scroll((float)(random.NextDouble() * 6 - 3));
            yield return true;
        }
    }

    /// <summary>
    /// A character is dragged while something else happens halfway: the back key, a resize, or a second finger
    /// tapping somewhere; the drag may end outside the window.
    /// </summary>
    public IEnumerable<bool> InterruptedDrag(LevelScreenView level, Action resize)
    {
        Node? character = PickCharacter(level, placed: random.Next(3) == 0) ?? PickCharacter(level, placed: false);
        if (character == null)
        {
            yield break;
        }
        Vector2 from = Screen(Flat(character.Position));
        Vector2 to = random.Next(4) == 0 ? new Vector2(-50f, Host.Backend.Graphics.Height + 50f) : RandomPoint();
        Input.Press(0, from);
        yield return true;
        int frames = random.Next(4, 12);
        int interruption = random.Next(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            Input.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            if (i == interruption)
            {
                switch (random.Next(3))
                {
                    case 0:
                        Input.PressKey(Key.Escape);
                        break;
                    case 1:
                        resize();
                        break;
                    default:
                        Input.Press(1, RandomPoint());
                        break;
                }
            }
            else if (i == interruption + 1)
            {
                Input.Release(1);
            }
            yield return true;
        }
        Input.Release(0);
        Input.Release(1);
        yield return true;
    }

    /// <summary>Lifts a character of the start row and drops it over any seat, electrified or full ones too.</summary>
    public IEnumerable<bool> DragCharacterToSeat(LevelScreenView level)
    {
        List<WeightPlaceHolder> seats = Seats(level);
        Node? character = PickCharacter(level, placed: false) ?? PickCharacter(level, placed: true);
        if (character == null || seats.Count == 0)
        {
            return Wait(1);
        }
        return DragWorld(0, Flat(character.Position), DropPoint(seats[random.Next(seats.Count)]), random.Next(3, 10));
    }

    /// <summary>Takes a seated character off again, back towards the start row or anywhere.</summary>
    public IEnumerable<bool> DragCharacterBack(LevelScreenView level)
    {
        Node? character = PickCharacter(level, placed: true);
        if (character == null)
        {
            return Wait(1);
        }
        Vector2 to = random.Next(2) == 0 && character.GetComponent<PlaceableObject>() is { } placeable
            ? Flat(placeable.startPos)
            : Camera().ScreenToWorld(RandomPoint());
        return DragWorld(0, Flat(character.Position), to, random.Next(3, 10));
    }

    /// <summary>
    /// A seated character pushed a little: mostly towards a neighbouring seat by less than the pull-away distance, so
    /// that the drop, not the drag, must take it from its stack; now and then any short way.
    /// </summary>
    public IEnumerable<bool> Nudge(LevelScreenView level)
    {
        Node? character = PickCharacter(level, placed: true);
        if (character?.GetComponent<PlaceableObject>()?.currentPlaceHolder is not WeightPlaceHolder seat)
        {
            return Wait(1);
        }
        Vector2 from = Flat(character.Position);
        List<WeightPlaceHolder> neighbours = Seats(level).Where(s => s != seat && s.Node.Parent == seat.Node.Parent).ToList();
        Vector2 by = new((float)(random.NextDouble() * 2.4 - 1.2), (float)(random.NextDouble() * 0.8 - 0.4));
        if (neighbours.Count > 0 && random.Next(4) > 0)
        {
            Vector2 seatAt = Flat(seat.Node.Position);
            WeightPlaceHolder nearest = neighbours.MinBy(s => Vector2.Distance(Flat(s.Node.Position), seatAt))!;
            Vector2 towards = Flat(nearest.Node.Position) - seatAt;
            float reach = MathF.Min(towards.Length() * (float)(0.3 + random.NextDouble() * 0.6), FlexibleVerticalWeightPlaceHolder.PULL_AWAY_DISTANCE * 0.95f);
            by = Vector2.Normalize(towards) * reach;
        }
        return DragWorld(0, from, from + by, random.Next(1, 6));
    }

    /// <summary>Two or three fingers lift different characters at once and carry them to different seats.</summary>
    public IEnumerable<bool> SeveralFingers(LevelScreenView level)
    {
        List<WeightPlaceHolder> seats = Seats(level);
        List<Node> characters = level.Characters.Where(IsLive).OrderBy(_ => random.Next()).Take(random.Next(2, 4)).ToList();
        if (characters.Count < 2 || seats.Count == 0)
        {
            yield break;
        }
        var paths = characters.Select(c => (From: Screen(Flat(c.Position)), To: Screen(DropPoint(seats[random.Next(seats.Count)])))).ToList();
        for (int finger = 0; finger < paths.Count; finger++)
        {
            Input.Press(finger, paths[finger].From);
        }
        yield return true;
        int frames = random.Next(4, 12);
        for (int i = 1; i <= frames; i++)
        {
            for (int finger = 0; finger < paths.Count; finger++)
            {
                Input.Move(finger, Vector2.Lerp(paths[finger].From, paths[finger].To, i / (float)frames));
            }
            yield return true;
        }
        // Not all fingers leave the screen in the same frame.
        foreach (int finger in Enumerable.Range(0, paths.Count).OrderBy(_ => random.Next()))
        {
            Input.Release(finger);
            yield return true;
        }
    }

    /// <summary>
    /// One move towards the puzzle's known solution: a character on a seat the solution does not give it goes back
    /// first, else a character of the start row goes to its seat (robots before what they carry).
    /// </summary>
    public IEnumerable<bool> CorrectMove(LevelScreenView level)
    {
        Puzzle puzzle = level.Puzzle!;
        if (!ReferenceEquals(puzzle, _solvedPuzzle))
        {
            _solvedPuzzle = puzzle;
            _solution = BalancingPlacement.Find(puzzle);
        }
        if (_solution == null || _solution.Count != level.Characters.Count)
        {
            return DragCharacterToSeat(level);
        }
        var targets = new List<(Node Character, WeightPlaceHolder? Seat, PlaceableObject Placeable)>();
        for (int i = 0; i < level.Characters.Count; i++)
        {
            Node character = level.Characters[i];
            if (IsLive(character) && character.GetComponent<PlaceableObject>() is { } placeable)
            {
                targets.Add((character, BalancingPlacement.SeatFor(level, _solution[i]), placeable));
            }
        }
        foreach ((Node character, WeightPlaceHolder? seat, PlaceableObject placeable) in targets)
        {
            if (placeable.currentPlaceHolder != null && !ReferenceEquals(placeable.currentPlaceHolder, seat))
            {
                return DragWorld(0, Flat(character.Position), Flat(placeable.startPos), random.Next(3, 8));
            }
        }
        foreach ((Node character, WeightPlaceHolder? seat, PlaceableObject placeable) in targets
            .OrderBy(t => t.Character.GetComponent<IPlayFigure>()?.GetWeight() is FunctionWeight ? 0 : 1))
        {
            if (placeable.currentPlaceHolder == null && seat != null)
            {
                return DragWorld(0, Flat(character.Position), DropPoint(seat), random.Next(3, 8));
            }
        }
        return Wait(30);
    }

    private IEnumerable<bool> DragWorld(int finger, Vector2 from, Vector2 to, int frames) =>
        Drag(finger, Screen(from), Screen(to), frames);

    private Node? PickCharacter(LevelScreenView level, bool placed)
    {
        List<Node> candidates = level.Characters
            .Where(c => IsLive(c) && (c.GetComponent<PlaceableObject>()?.currentPlaceHolder != null) == placed).ToList();
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }

    private static List<WeightPlaceHolder> Seats(LevelScreenView level) => level.Seats.Where(s => IsLive(s.Node)).ToList();

    // Over the seat at the height where the next character of its stack would stand.
    private static Vector2 DropPoint(WeightPlaceHolder seat) => KeyboardPlacement.LandingPoint(seat);

    private Engine.Rendering.Camera Camera() => Host.MainCamera ?? throw new InvalidOperationException("The game screen has no camera.");

    private Vector2 Screen(Vector2 world) => Camera().WorldToScreen(world);

    private static bool IsLive(Node node) => !node.IsDestroyed && node.ActiveInHierarchy;

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static bool IsTappable(Component component) => component switch
    {
        Button button => button.Interactable,
        Toggle toggle => toggle.Interactable,
        TextInput input => input.Interactable,
        IPointerClickHandler or IPointerDownHandler => true,
        _ => false,
    };

    private static bool IsWithin(Node hit, Node control)
    {
        for (Node? node = hit; node != null; node = node.Parent)
        {
            if (node == control)
            {
                return true;
            }
        }
        return false;
    }

    private static string[] TextElements(string text)
    {
        System.Globalization.TextElementEnumerator enumerator = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        var elements = new List<string>();
        while (enumerator.MoveNext())
        {
            elements.Add(enumerator.GetTextElement());
        }
        return elements.ToArray();
    }
}
