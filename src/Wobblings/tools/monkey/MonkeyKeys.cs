using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;
using Wobblings.Play;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// The monkey's hands without a pointer: the keys (Tab, Shift+Tab, the arrows, Enter, Space, Escape) or the
/// gamepad (D-pad, left stick, A, B, Start), pressed at random or on purpose through <see cref="KeyPlayer"/>.
/// Each gesture is an iterator that sets the input for the next frame and yields once per frame it needs.
/// </summary>
public sealed class MonkeyKeys(Random random, bool gamepad)
{
    private static readonly NavigationCommand[] Moves =
    [
        NavigationCommand.Next, NavigationCommand.Previous, NavigationCommand.Up,
        NavigationCommand.Down, NavigationCommand.Left, NavigationCommand.Right,
    ];

    private GameHost? _host;
    private HeadlessInput? _input;
    private KeyPlayer? _player;

    public bool Gamepad => gamepad;

    public KeyPlayer Player => _player ?? throw new InvalidOperationException("No game to press keys on.");

    private HeadlessInput Input => _input ?? throw new InvalidOperationException("No game to press keys on.");

    private FocusNavigator? Navigator => FocusNavigator.Of(_host);

    public void Use(GameHost host, HeadlessInput input)
    {
        _host = host;
        _input = input;
        _player = new KeyPlayer(host, input, gamepad);
    }

    /// <summary>The targets the keys can reach now; a held creature counts as one, it always has a way back.</summary>
    public int ReachableTargets() => Navigator is { } navigator ? navigator.Targets().Count + (navigator.Capture != null ? 1 : 0) : 0;

    /// <summary>The targets on show now that the predicate wants.</summary>
    public List<IFocusTarget> Targets(Func<IFocusTarget, bool> wanted) => Navigator?.Targets().Where(wanted).ToList() ?? [];

    /// <summary>A few moves of the focus this way and that, as a child tries the arrows.</summary>
    public IEnumerable<bool> Wander(int presses)
    {
        for (int i = 0; i < presses; i++)
        {
            foreach (bool step in Player.Press(Moves[random.Next(Moves.Length)]))
            {
                yield return step;
            }
        }
    }

    public IEnumerable<bool> Press(NavigationCommand command) => Player.Press(command);

    /// <summary>Moves the focus to the target and presses it, when it gets there.</summary>
    public IEnumerable<bool> Choose(IFocusTarget target)
    {
        foreach (bool step in Player.FocusOn(focused => Equals(focused, target) || focused.Node == target.Node))
        {
            yield return step;
        }
        if (Player.IsOn(focused => focused.Node == target.Node))
        {
            foreach (bool step in Player.Press(NavigationCommand.Activate))
            {
                yield return step;
            }
        }
    }

    /// <summary>Presses what has the focus, or what the focus lands on after moving to the node.</summary>
    public IEnumerable<bool> Choose(Node? node)
    {
        IFocusTarget? target = node == null ? null : Targets(focused => focused.Node == node).FirstOrDefault();
        return target == null ? Wait(10) : Choose(target);
    }

    /// <summary>Several keys or buttons in the same frame: a palm on the keyboard, two thumbs on the pad.</summary>
    public IEnumerable<bool> Mash()
    {
        if (gamepad)
        {
            GamepadButton[] buttons = [GamepadButton.South, GamepadButton.East, GamepadButton.Start, GamepadButton.DPadDown, GamepadButton.DPadRight];
            for (int i = random.Next(2, 4); i > 0; i--)
            {
                Input.PressButton(buttons[random.Next(buttons.Length)]);
            }
        }
        else
        {
            Key[] keys = [Key.Enter, Key.Space, Key.Escape, Key.Tab, Key.Left, Key.Down];
            for (int i = random.Next(2, 4); i > 0; i--)
            {
                Input.PressKey(keys[random.Next(keys.Length)]);
            }
        }
        yield return true;
    }

    /// <summary>The left stick pushed one way and held, so the focus repeats along, then let go.</summary>
    public IEnumerable<bool> Stick()
    {
        float angle = (float)(random.NextDouble() * Math.PI * 2);
        Input.LeftStick = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        for (int frames = random.Next(2, 60); frames > 0; frames--)
        {
            yield return true;
        }
        Input.LeftStick = Vector2.Zero;
        yield return true;
    }

    /// <summary>An arrow key held down: the system repeats it, so the focus runs along.</summary>
    public IEnumerable<bool> HeldArrow()
    {
        Key[] arrows = [Key.Up, Key.Down, Key.Left, Key.Right];
        Key key = arrows[random.Next(arrows.Length)];
        Input.HoldKey(key);
        Input.PressKey(key);
        yield return true;
        for (int repeats = random.Next(1, 8); repeats > 0; repeats--)
        {
            Input.RepeatKey(key);
            yield return true;
            yield return true;
        }
        Input.ReleaseKey(key);
        yield return true;
    }

    public IEnumerable<bool> StartButton()
    {
        Input.PressButton(GamepadButton.Start);
        yield return true;
    }

    /// <summary>
    /// Grabs a creature by keys or buttons, moves the target over the seats and the start row at random, then drops
    /// it there or puts it back: full stacks, electrified seats and the start row all get their turn.
    /// </summary>
    public IEnumerable<bool> GrabAndWander(LevelScreenView level, KeyboardPlacement placement)
    {
        List<Node> grabbable = level.Characters.Where(placement.CanGrab).ToList();
        if (grabbable.Count == 0)
        {
            yield break;
        }
        Node creature = grabbable[random.Next(grabbable.Count)];
        foreach (bool step in Choose(creature))
        {
            yield return step;
        }
        if (placement.Held != creature)
        {
            yield break;
        }
        NavigationCommand[] moves = [NavigationCommand.Left, NavigationCommand.Right, NavigationCommand.Up, NavigationCommand.Down, NavigationCommand.Next];
        for (int i = random.Next(0, 7); i > 0; i--)
        {
            foreach (bool step in Player.Press(moves[random.Next(moves.Length)]))
            {
                yield return step;
            }
        }
        foreach (bool step in Player.Press(random.Next(4) == 0 ? NavigationCommand.Cancel : NavigationCommand.Activate))
        {
            yield return step;
        }
    }

    /// <summary>One move of the puzzle's balancing plan by keys or buttons, or a short wait when there is none.</summary>
    public IEnumerable<bool> CorrectMove(LevelScreenView level, KeyboardPlacement placement)
    {
        bool any = false;
        foreach (bool step in Player.CorrectMove(level, placement))
        {
            any = true;
            yield return step;
        }
        if (!any)
        {
            yield return true;
        }
    }

    public static IEnumerable<bool> Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return true;
        }
    }
}
