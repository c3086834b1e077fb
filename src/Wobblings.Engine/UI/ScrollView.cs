using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging (with inertia after the finger lifts) and by the
/// mouse wheel, always clamped so the content covers the viewport; content smaller than the viewport stays at its top
/// and left. Put a <see cref="RectMask"/> on the viewport to clip the content to it (<see cref="UiFactory.ScrollView"/> does).
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private bool _dragging;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }

    public RectTransform RectTransform => UiFactory.RectOf(Node);

    /// <summary>The visible window onto the content; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>0 at the left or bottom end of the content, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            (Vector2 low, Vector2 high) = Range();
            Vector2 position = ContentPosition;
            return new Vector2(Share(position.X, high.X, low.X, 0f), Share(position.Y, high.Y, low.Y, 1f));
        }
        set
        {
            (Vector2 low, Vector2 high) = Range();
            MoveContentTo(new Vector2(float.Lerp(high.X, low.X, value.X), float.Lerp(high.Y, low.Y, value.Y)));
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 delta = ToCanvas(pointer.Delta);
        MoveContentTo(ContentPosition + delta);
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, delta / dt, MathF.Min(1f, dt * 10f));
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEvent pointer)
    {
        _velocity = Vector2.Zero;
        Vector2 step = Vertical ? new Vector2(0f, -pointer.ScrollDelta) : new Vector2(pointer.ScrollDelta, 0f);
        MoveContentTo(ContentPosition + step * ScrollSensitivity);
    }

    /// <summary>Scrolls by as little as brings a rectangle of the content wholly into the view (or its top-left part, when larger).</summary>
    public void ScrollIntoView(RectTransform target, float margin = 0f)
    {
        if (Content == null)
        {
            return;
        }
        _velocity = Vector2.Zero;
        (Vector2 targetMin, Vector2 targetMax) = BoundsInView(target);
        (Vector2 viewMin, Vector2 viewMax) = BoundsInView(View);
        // Room beside the target for what is drawn round it, as far as the view has room to spare.
        Vector2 spare = Vector2.Max(Vector2.Zero, (viewMax - viewMin - (targetMax - targetMin)) / 2f);
        Vector2 room = Vector2.Min(new Vector2(margin), spare);
        viewMin += room;
        viewMax -= room;
        Vector2 shift = Vector2.Zero;
        if (Horizontal)
        {
            shift.X = targetMin.X < viewMin.X || targetMax.X - targetMin.X > viewMax.X - viewMin.X
                ? viewMin.X - targetMin.X
                : MathF.Min(0f, viewMax.X - targetMax.X);
        }
        if (Vertical)
        {
            shift.Y = targetMax.Y > viewMax.Y || targetMax.Y - targetMin.Y > viewMax.Y - viewMin.Y
                ? viewMax.Y - targetMax.Y
                : MathF.Max(0f, viewMin.Y - targetMin.Y);
        }
        MoveContentTo(ContentPosition + shift);
    }

    /// <summary>Clamps the content into place now (after its size changed).</summary>
    public void Clamp() => MoveContentTo(ContentPosition);

    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }
        if (_dragging || _velocity == Vector2.Zero)
        {
            Clamp();
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 1f)
        {
            _velocity = Vector2.Zero;
        }
        Vector2 wanted = ContentPosition + _velocity * dt;
        Vector2 reached = MoveContentTo(wanted);
        if (reached.X != wanted.X)
        {
            _velocity.X = 0f;
        }
        if (reached.Y != wanted.Y)
        {
            _velocity.Y = 0f;
        }
    }

    private RectTransform View => Viewport ?? Node.GetComponent<RectTransform>()!;

    private Vector2 ContentPosition => Content?.AnchoredPosition ?? Vector2.Zero;

    // Window pixels (y down) to canvas units of the content's parent (y up).
    private Vector2 ToCanvas(Vector2 pixels)
    {
        Node parent = Content?.Node.Parent ?? Node;
        Vector2 scale = parent.WorldScale;
        return new Vector2(scale.X == 0f ? 0f : pixels.X / scale.X, scale.Y == 0f ? 0f : -pixels.Y / scale.Y);
    }

    /// <summary>
    /// The lowest and highest anchored positions that keep the view covered. At the high x the content's left edge
    /// shows, at the low y its top edge shows; content smaller than the view has one position: top-left.
    /// </summary>
    private (Vector2 Low, Vector2 High) Range()
    {
        if (Content == null)
        {
            return (Vector2.Zero, Vector2.Zero);
        }
        Canvas.EnsureLayoutOf(Content);
        Vector2 position = Content.AnchoredPosition;
        (Vector2 contentMin, Vector2 contentMax) = BoundsInView(Content);
        (Vector2 viewMin, Vector2 viewMax) = BoundsInView(View);
        Vector2 low = position + new Vector2(viewMax.X - contentMax.X, viewMax.Y - contentMax.Y);
        Vector2 high = position + new Vector2(viewMin.X - contentMin.X, viewMin.Y - contentMin.Y);
        if (low.X > high.X)
        {
            low.X = high.X;
        }
        if (low.Y > high.Y)
        {
            high.Y = low.Y;
        }
        return (low, high);
    }

    private Vector2 MoveContentTo(Vector2 wanted)
    {
        if (Content == null)
        {
            return wanted;
        }
        (Vector2 low, Vector2 high) = Range();
        Vector2 position = Content.AnchoredPosition;
        Vector2 target = new(Horizontal ? wanted.X : position.X, Vertical ? wanted.Y : position.Y);
        Vector2 clamped = Vector2.Clamp(target, low, high);
        Content.AnchoredPosition = clamped;
        return clamped;
    }

    private static float Share(float value, float from, float to, float whenEqual) =>
        MathF.Abs(to - from) < 1e-4f ? whenEqual : Math.Clamp((value - from) / (to - from), 0f, 1f);

    // A rectangle's bounds in the space of the content's parent (where the anchored position lives).
    private (Vector2 Min, Vector2 Max) BoundsInView(RectTransform rect)
    {
        Node space = Content!.Node.Parent ?? Content.Node;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in rect.CornersNow())
        {
            Vector2 local = space.WorldToLocal(corner);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return (min, max);
    }
}
