using System.Numerics;
using System.Runtime.CompilerServices;
using Wobblings.Engine.Host;
using Wobblings.Engine.Input;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Hands touches to the UI before the world sees them: once a frame, in the early-update phase, each touch is hit-tested
/// against the canvases front to back; presses, clicks, drags and wheel turns go to the handlers found from the hit node
/// upwards. World code asks <see cref="IsPointerOverUi"/> or <see cref="IsTouchOnUi"/> to leave such touches alone.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Window pixels a finger must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private static readonly ConditionalWeakTable<SceneHost, UiEventSystem> Systems = new();

    private readonly SceneHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<int, Press> _presses = new();
    private readonly HashSet<int> _liftedFromUi = new();
    private int _processedFrame = -1;

    private UiEventSystem(SceneHost host)
    {
        _host = host;
    }

    /// <summary>The control that has the keyboard, if any.</summary>
    public IFocusable? Focused { get; private set; }

    public static UiEventSystem For(SceneHost host) => Systems.GetValue(host, h => new UiEventSystem(h));

    /// <summary>True when a window pixel lies over a UI graphic that catches touches.</summary>
    public bool IsPointerOverUi(Vector2 screen) => HitTest(screen) != null;

    /// <summary>True for a finger that went down on the UI, also in the frame it lifts: the world should not act on it.</summary>
    public bool IsTouchOnUi(int fingerId)
    {
        Process();
        return (_presses.TryGetValue(fingerId, out Press? press) && press.Node != null) || _liftedFromUi.Contains(fingerId);
    }

    /// <summary>The topmost UI node under a window pixel that catches touches, over every canvas.</summary>
    public Node? HitTest(Vector2 screen)
    {
        foreach (Canvas canvas in FrontToBack())
        {
            if (canvas.HitTest(screen) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    public void SetFocus(IFocusable? focusable)
    {
        if (Focused == focusable)
        {
            return;
        }
        IFocusable? previous = Focused;
        Focused = focusable;
        previous?.OnFocusLost();
    }

    /// <summary>The active canvases of live scenes, front to back.</summary>
    public IReadOnlyList<Canvas> LiveCanvases() => FrontToBack();

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Handles this frame's touches once, whichever canvas asks first.</summary>
    internal void Process()
    {
        if (_processedFrame == _host.Time.FrameCount)
        {
            return;
        }
        _processedFrame = _host.Time.FrameCount;
        _liftedFromUi.Clear();
        foreach (Touch touch in _host.Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Ended:
                    End(touch);
                    break;
                default:
                    Move(touch);
                    break;
            }
        }
        float wheel = _host.Input.WheelDelta;
        if (wheel != 0f)
        {
            Vector2 pointer = _host.Input.PointerPosition;
            if (HitTest(pointer) is { } node && Find<IScrollHandler>(node) is { } scroll)
            {
                scroll.OnScroll(new PointerEvent(0, pointer, Vector2.Zero, wheel) { PressedNode = node });
            }
        }
    }

    private Canvas[] FrontToBack() =>
        _canvases.Where(canvas => canvas.IsActiveAndEnabled && canvas.Node.Scene is { IsLive: true })
            .OrderByDescending(canvas => canvas.SortingOrder)
            .ThenByDescending(canvas => canvas.EnableSequence)
            .ToArray();

    private void Begin(Touch touch)
    {
        Node? node = HitTest(touch.Position);
        var press = new Press(node, touch.Position);
        _presses[touch.FingerId] = press;
        if (Focused != null && (node == null || Find<IFocusable>(node) != Focused))
        {
            SetFocus(null);
        }
        if (node == null)
        {
            return;
        }
        press.Down = Find<IPointerDownHandler>(node);
        press.Click = Find<IPointerClickHandler>(node);
        press.Drag = Find<IDragHandler>(node);
        press.Down?.OnPointerDown(Event(touch, press));
    }

    private void Move(Touch touch)
    {
        if (!_presses.TryGetValue(touch.FingerId, out Press? press) || press.Node == null)
        {
            return;
        }
        if (press.Dragging)
        {
            press.Drag!.OnDrag(Event(touch, press));
            return;
        }
        if (press.Drag != null && Vector2.Distance(touch.Position, press.Start) >= DragThreshold)
        {
            press.Dragging = true;
            (press.Down as IPointerUpHandler)?.OnPointerUp(Event(touch, press));
            press.Click = null;
            press.Drag.OnBeginDrag(Event(touch, press));
            press.Drag.OnDrag(Event(touch, press) with { Delta = touch.Position - press.Start });
        }
    }

    private void End(Touch touch)
    {
        if (!_presses.Remove(touch.FingerId, out Press? press) || press.Node == null)
        {
            return;
        }
        _liftedFromUi.Add(touch.FingerId);
        PointerEvent pointer = Event(touch, press);
        if (press.Dragging)
        {
            press.Drag!.OnEndDrag(pointer);
            return;
        }
        (press.Down as IPointerUpHandler)?.OnPointerUp(pointer);
        if (press.Click is Component clickComponent && HitTest(touch.Position) is { } over
            && IsSelfOrAncestor(clickComponent.Node, over))
        {
            press.Click.OnPointerClick(pointer);
        }
    }

    private static PointerEvent Event(Touch touch, Press press) =>
        new(touch.FingerId, touch.Position, touch.DeltaPosition) { PressedNode = press.Node };

    private static T? Find<T>(Node node) where T : class
    {
        for (Node? current = node; current != null; current = current.Parent)
        {
            foreach (Component component in current.Components)
            {
                if (component is T match && component.IsActiveAndEnabled)
                {
                    return match;
                }
            }
            if (current.GetComponent<Canvas>() != null)
            {
                break;
            }
        }
        return null;
    }

    private static bool IsSelfOrAncestor(Node candidate, Node node)
    {
        for (Node? current = node; current != null; current = current.Parent)
        {
            if (current == candidate)
            {
                return true;
            }
        }
        return false;
    }

    private sealed class Press(Node? node, Vector2 start)
    {
        public Node? Node { get; } = node;
        public Vector2 Start { get; } = start;
        public IPointerDownHandler? Down { get; set; }
        public IPointerClickHandler? Click { get; set; }
        public IDragHandler? Drag { get; set; }
        public bool Dragging { get; set; }
    }
}
