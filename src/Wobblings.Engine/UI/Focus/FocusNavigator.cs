using System.Numerics;
using System.Runtime.CompilerServices;
using Wobblings.Engine.Host;
using Wobblings.Engine.Input;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Focus;

/// <summary>
/// Keyboard and gamepad navigation over the screen on show: one focused target at a time, moved in reading order by
/// Tab / Shift+Tab and spatially by the arrows, the D-pad and the left stick; Enter, Space and the south button
/// activate it as a tap would. The ring (<see cref="FocusRing"/>) shows from the first key or button and hides when
/// the pointer is used. A modal <see cref="FocusScope"/> traps the focus; a text field that has the keyboard keeps
/// Left, Right, Enter and Space and lets Tab, Up and Down take the focus on. While <see cref="Capture"/> is set it
/// takes every command, the back press as <see cref="NavigationCommand.Cancel"/>. Installed once per host in its
/// persistent scene; runs early in each frame, before the screens' own updates.
/// </summary>
public sealed class FocusNavigator : Component
{
    private const float POINTER_MOVE_PIXELS = 3f;

    // How far beside a control scrolled into view the ring needs, in canvas units.
    private const float RING_ROOM = 32f;

    private static readonly ConditionalWeakTable<SceneHost, FocusNavigator> Navigators = new();

    private readonly NavigationInput _input = new();
    private readonly List<FocusScope> _scopes = new();
    private readonly List<IFocusTarget> _worldTargets = new();
    private readonly Stack<(FocusScope Scope, IFocusTarget? Before)> _trapped = new();
    private FocusScope? _trap;
    private Vector2 _lastPointer;
    private long _scopeSequence;

    /// <summary>The target with the focus, if any.</summary>
    public IFocusTarget? Focused { get; private set; }

    /// <summary>True from the first navigation key or button until the pointer is used.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Takes every command while set (a held creature on the game screen).</summary>
    public INavigationCapture? Capture { get; set; }

    /// <summary>True while a dialog or an open menu keeps the focus.</summary>
    public bool Trapped => CurrentTrap() != null;

    /// <summary>The commands read this frame, whoever took them.</summary>
    public IReadOnlyList<NavigationCommand> Commands { get; private set; } = [];

    /// <summary>Adds the navigator and its ring to the host's persistent scene, once.</summary>
    public static FocusNavigator Install(SceneHost host)
    {
        if (Navigators.TryGetValue(host, out FocusNavigator? installed))
        {
            return installed;
        }
        Node node = host.Scenes.Persistent.Add("FocusNavigator");
        node.Layer = DrawingLayers.UI;
        var navigator = new FocusNavigator();
        Navigators.AddOrUpdate(host, navigator);
        node.AddComponent(navigator);
        node.AddComponent(new FocusRingRenderer { Navigator = navigator });
        return navigator;
    }

    /// <summary>The host's navigator, or null where none is installed.</summary>
    public static FocusNavigator? Of(SceneHost? host) =>
        host != null && Navigators.TryGetValue(host, out FocusNavigator? navigator) ? navigator : null;

    /// <summary>A world object that can take the focus while no dialog traps it (it leaves with its scene).</summary>
    public void Register(IFocusTarget target)
    {
        if (!_worldTargets.Contains(target))
        {
            _worldTargets.Add(target);
        }
    }

    public void Unregister(IFocusTarget target)
    {
        _worldTargets.Remove(target);
        if (Equals(Focused, target))
        {
            Focused = null;
        }
    }

    /// <summary>Puts the focus on a target (or clears it); the ring shows when <paramref name="showRing"/> is set.</summary>
    public void SetFocus(IFocusTarget? target, bool showRing = false)
    {
        Focused = target;
        RingVisible |= showRing;
        if (target != null)
        {
            BringIntoView(target);
            if (target is ControlTarget { Control: TextInput input } && !input.IsFocused)
            {
                input.Focus();
            }
        }
    }

    /// <summary>The targets that can take the focus now, in reading order: those of the trapping scope, else of the screen.</summary>
    public List<IFocusTarget> Targets()
    {
        var found = new List<IFocusTarget>();
        Rect window = Window();
        if (CurrentTrap() is { } trap)
        {
            Collect(trap.Node, window, masked: null, found);
        }
        else
        {
            foreach (Canvas canvas in UiEventSystem.For(Host).LiveCanvases())
            {
                Collect(canvas.Node, window, masked: null, found);
            }
            foreach (IFocusTarget target in _worldTargets)
            {
                if (target.CanFocus && target.Node.Scene is { IsLive: true } && Overlaps(target.ScreenRect, window))
                {
                    found.Add(target);
                }
            }
        }
        return ReadingOrder(found);
    }

    /// <summary>Moves the focus as the command would; false when there is nowhere to go.</summary>
    public bool Move(NavigationCommand command)
    {
        List<IFocusTarget> targets = Targets();
        IFocusTarget? next = Focused == null || !targets.Contains(Focused) ? Default(targets) : command switch
        {
            NavigationCommand.Next => targets[(targets.IndexOf(Focused) + 1) % targets.Count],
            NavigationCommand.Previous => targets[(targets.IndexOf(Focused) + targets.Count - 1) % targets.Count],
            _ => Nearest(Focused, targets, command),
        };
        if (next == null)
        {
            return ScrollInstead(command);
        }
        ReleaseKeyboard();
        SetFocus(next);
        return true;
    }

    // Nothing more to focus that way: a page of text (the credits) still scrolls under the arrows.
    private bool ScrollInstead(NavigationCommand command)
    {
        bool vertical = command is NavigationCommand.Up or NavigationCommand.Down;
        if (!vertical && command is not (NavigationCommand.Left or NavigationCommand.Right))
        {
            return false;
        }
        Node? root = CurrentTrap()?.Node;
        IEnumerable<Canvas> canvases = UiEventSystem.For(Host).LiveCanvases();
        ScrollView? scroll = canvases
            .SelectMany(canvas => (root ?? canvas.Node).GetComponentsInChildren<ScrollView>())
            .FirstOrDefault(view => view.IsActiveAndEnabled && (vertical ? view.Vertical : view.Horizontal && !view.Vertical));
        if (scroll == null)
        {
            return false;
        }
        float towardsStart = command is NavigationCommand.Up or NavigationCommand.Left ? 1f : -1f;
        scroll.OnScroll(new PointerEvent(0, Vector2.Zero, Vector2.Zero, towardsStart) { PressedNode = scroll.Node });
        return true;
    }

    internal long NextScopeSequence() => ++_scopeSequence;

    internal void AddScope(FocusScope scope) => _scopes.Add(scope);

    internal void RemoveScope(FocusScope scope) => _scopes.Remove(scope);

    protected override void EarlyUpdate()
    {
        Commands = _input.Read(Input, Time.UnscaledNow);
        WatchPointer();
        FollowTrap();
        KeepFocusValid();
        if (Capture != null)
        {
            if (Input.BackPressed)
            {
                Input.TakeBackPress();
                Capture.Handle(NavigationCommand.Cancel);
            }
            foreach (NavigationCommand command in Commands)
            {
                RingVisible = true;
                Capture?.Handle(command);
            }
            return;
        }
        foreach (NavigationCommand command in Commands)
        {
            Handle(command);
        }
    }

    private void Handle(NavigationCommand command)
    {
        if (UiEventSystem.For(Host).Focused is TextInput { IsFocused: true } typing)
        {
            Focused = new ControlTarget(typing);
            RingVisible = true;
            if (command is NavigationCommand.Next or NavigationCommand.Previous or NavigationCommand.Up or NavigationCommand.Down)
            {
                Move(command);
            }
            return;
        }
        if (!RingVisible || Focused == null)
        {
            // The first key only shows where the focus is.
            RingVisible = true;
            if (Focused == null)
            {
                SetFocus(Default(Targets()));
            }
            return;
        }
        if (command == NavigationCommand.Activate)
        {
            Focused.Activate();
        }
        else if (command != NavigationCommand.Cancel)
        {
            Move(command);
        }
    }

    private void WatchPointer()
    {
        Vector2 pointer = Input.PointerPosition;
        bool moved = Vector2.Distance(pointer, _lastPointer) > POINTER_MOVE_PIXELS;
        _lastPointer = pointer;
        foreach (Touch touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                moved = true;
                // A tap puts the focus where it was made, so the keys go on from there.
                if (UiEventSystem.For(Host).HitTest(touch.Position) is { } hit && ControlAt(hit) is { } control)
                {
                    Focused = control;
                }
            }
        }
        if (moved && Commands.Count == 0)
        {
            RingVisible = false;
        }
    }

    private void FollowTrap()
    {
        FocusScope? trap = CurrentTrap();
        if (trap == _trap)
        {
            return;
        }
        if (trap != null && !_trapped.Any(entry => entry.Scope == trap))
        {
            _trapped.Push((trap, Focused));
            _trap = trap;
            SetFocus(Default(Targets()));
            return;
        }
        // Closed: back to the focus from before the closed scopes opened.
        while (_trapped.Count > 0 && _trapped.Peek().Scope != trap)
        {
            Focused = _trapped.Pop().Before;
        }
        _trap = trap;
        if (Focused != null && !IsReachable(Focused))
        {
            Focused = RingVisible ? Default(Targets()) : null;
        }
    }

    private void KeepFocusValid()
    {
        if (Focused == null || IsReachable(Focused))
        {
            return;
        }
        Focused = RingVisible ? Default(Targets()) : null;
    }

    private bool IsReachable(IFocusTarget target)
    {
        if (!target.CanFocus || target.Node.Scene is not { IsLive: true })
        {
            return false;
        }
        if (_trap != null && !IsUnder(target.Node, _trap.Node))
        {
            return false;
        }
        return Overlaps(VisibleArea(target), Window());
    }

    private FocusScope? CurrentTrap()
    {
        FocusScope? trap = null;
        foreach (FocusScope scope in _scopes)
        {
            if (scope.Modal && IsLive(scope) && (trap == null || scope.EnableSequence > trap.EnableSequence))
            {
                trap = scope;
            }
        }
        return trap;
    }

    private static bool IsLive(FocusScope scope) =>
        scope is { IsDestroyed: false, IsActiveAndEnabled: true } && scope.Node.ActiveInHierarchy && scope.Node.Scene is { IsLive: true };

    private IFocusTarget? Default(List<IFocusTarget> targets)
    {
        FocusScope? scope = CurrentTrap() ?? _scopes.Where(s => !s.Modal && IsLive(s)).MaxBy(s => s.EnableSequence);
        if (scope?.First is { } first && (ControlTarget.For(first) ?? first as IFocusTarget) is { } wanted && targets.Contains(wanted))
        {
            return wanted;
        }
        return targets.FirstOrDefault();
    }

    private void ReleaseKeyboard()
    {
        UiEventSystem events = UiEventSystem.For(Host);
        if (events.Focused != null)
        {
            events.SetFocus(null);
        }
    }

    private static ControlTarget? ControlAt(Node hit)
    {
        for (Node? node = hit; node != null; node = node.Parent)
        {
            foreach (Component component in node.Components)
            {
                if (ControlTarget.For(component) is { CanFocus: true } target)
                {
                    return target;
                }
            }
        }
        return null;
    }

    private static void Collect(Node node, Rect window, Rect? masked, List<IFocusTarget> found)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        foreach (Component component in node.Components)
        {
            IFocusTarget? target = ControlTarget.For(component) ?? component as IFocusTarget;
            if (target is { CanFocus: true } && Overlaps(masked ?? target.ScreenRect, window))
            {
                found.Add(target);
            }
        }
        // A control in a scroll view counts as seen while its view is: focusing it scrolls it in.
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is { } view)
        {
            masked = view.ScreenRect;
        }
        foreach (Node child in node.Children)
        {
            if (child.GetComponent<Canvas>() == null)
            {
                Collect(child, window, masked, found);
            }
        }
    }

    private static Rect VisibleArea(IFocusTarget target)
    {
        for (Node? node = target.Node.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is { } view)
            {
                return view.ScreenRect;
            }
        }
        return target.ScreenRect;
    }

    private static void BringIntoView(IFocusTarget target)
    {
        if (target.Node.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        EnclosingScroll(target.Node)?.ScrollIntoView(rect, RING_ROOM);
    }

    /// <summary>
    /// Rows from the top, each from the left: a target joins a row while its top is above the middle of the row's
    /// first. The targets of a scroll view stand together where the view stands, in their own reading order, so
    /// scrolling (which focusing does) never changes where Tab goes next.
    /// </summary>
    private static List<IFocusTarget> ReadingOrder(List<IFocusTarget> targets)
    {
        var blocks = new List<(Rect Rect, List<IFocusTarget> Targets)>();
        var byView = new Dictionary<ScrollView, List<IFocusTarget>>();
        foreach (IFocusTarget target in targets)
        {
            if (EnclosingScroll(target.Node) is not { } view)
            {
                blocks.Add((target.ScreenRect, [target]));
            }
            else if (byView.TryGetValue(view, out List<IFocusTarget>? inView))
            {
                inView.Add(target);
            }
            else
            {
                byView[view] = inView = [target];
                blocks.Add((view.Node.GetComponent<RectTransform>()?.ScreenRect ?? target.ScreenRect, inView));
            }
        }
        return InRows(blocks, block => block.Rect)
            .SelectMany(block => block.Targets.Count == 1 ? block.Targets : InRows(block.Targets, target => target.ScreenRect))
            .ToList();
    }

    private static List<T> InRows<T>(List<T> items, Func<T, Rect> rectOf)
    {
        var byTop = items.Select(item => (Item: item, Rect: rectOf(item))).OrderBy(entry => entry.Rect.Y).ToList();
        var ordered = new List<T>(items.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            float rowMiddle = byTop[start].Rect.Y + byTop[start].Rect.Height / 2f;
            int end = start + 1;
            while (end < byTop.Count && byTop[end].Rect.Y < rowMiddle)
            {
                end++;
            }
            ordered.AddRange(byTop.GetRange(start, end - start).OrderBy(entry => entry.Rect.X).Select(entry => entry.Item));
            start = end;
        }
        return ordered;
    }

    private static ScrollView? EnclosingScroll(Node node)
    {
        for (Node? parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll)
            {
                return scroll;
            }
        }
        return null;
    }

    /// <summary>
    /// The nearest target in the direction: its middle lies that way from the focused one's. A target in line (its
    /// extent across the direction overlaps the focused one's) wins over any off to the side; among either kind the
    /// score is the distance along the direction plus three times the gap across it.
    /// </summary>
    private static IFocusTarget? Nearest(IFocusTarget from, List<IFocusTarget> targets, NavigationCommand direction)
    {
        Rect origin = from.ScreenRect;
        Vector2 centre = Centre(origin);
        Vector2 axis = direction switch
        {
            NavigationCommand.Up => new Vector2(0f, -1f),
            NavigationCommand.Down => new Vector2(0f, 1f),
            NavigationCommand.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        IFocusTarget? best = null;
        float bestScore = float.MaxValue;
        bool bestInLine = false;
        foreach (IFocusTarget target in targets)
        {
            if (Equals(target, from))
            {
                continue;
            }
            Rect rect = target.ScreenRect;
            float along = Vector2.Dot(Centre(rect) - centre, axis);
            if (along <= 1f)
            {
                continue;
            }
            float across = axis.X != 0f
                ? Gap(origin.Y, origin.Bottom, rect.Y, rect.Bottom)
                : Gap(origin.X, origin.Right, rect.X, rect.Right);
            float score = along + 3f * across;
            bool inLine = across == 0f;
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
            {
                bestScore = score;
                best = target;
                bestInLine = inLine;
            }
        }
        return best;
    }

    private static float Gap(float fromStart, float fromEnd, float start, float end) =>
        MathF.Max(0f, MathF.Max(start - fromEnd, fromStart - end));

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    private static bool Overlaps(Rect a, Rect b) => a.Width > 0f && a.Height > 0f && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (Node? current = node; current != null; current = current.Parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private Rect Window() => new(0f, 0f, Host.Backend.Graphics.Width, Host.Backend.Graphics.Height);
}
