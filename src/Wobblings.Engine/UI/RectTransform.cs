using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Places a UI node inside its parent's rectangle. Anchors are shares of the parent's rectangle (0,0 bottom-left,
/// 1,1 top-right); the size is the span between the anchors plus <see cref="SizeDelta"/>; the pivot is a share of the
/// node's own rectangle and sits at the anchor reference point plus <see cref="AnchoredPosition"/>. Canvas units have y up.
/// The node's local position is kept in step with these values; moving the node (a tween) moves the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Vector2 _lastWritten;
    private bool _written;

    /// <summary>Raised whenever a placement value changes, so canvases know to lay out again.</summary>
    internal static int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>Size beyond the span of the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Where the pivot sits relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbOutsideMoves();
            return _anchoredPosition;
        }
        set
        {
            AbsorbOutsideMoves();
            Change(ref _anchoredPosition, value);
        }
    }

    /// <summary>The parent's rectangle, or none at the top of a canvas tree.</summary>
    public RectTransform? ParentRect => Node.Parent?.GetComponent<RectTransform>();

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Vector2 parent = ParentSize;
            return parent * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in the node's own space: its pivot is the origin, y up.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the width (keeping the anchors) so that <see cref="Size"/>.X becomes it.</summary>
    public void SetWidth(float width) => SizeDelta = new Vector2(width - ParentSize.X * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);

    public void SetHeight(float height) => SizeDelta = new Vector2(_sizeDelta.X, height - ParentSize.Y * (_anchorMax.Y - _anchorMin.Y));

    public void SetSize(Vector2 size)
    {
        Vector2 span = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = size - span;
    }

    /// <summary>Anchors at one point of the parent with the pivot there too, a fixed size and an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        SetAllAndApply(position);
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        SetAllAndApply(new Vector2((left - right) / 2f, (bottom - top) / 2f));
        return this;
    }

    /// <summary>The four corners in UI world space (window pixels, y up), bottom-left first, counter-clockwise.</summary>
    public Vector2[] WorldCorners
    {
        get
        {
            Canvas.EnsureLayoutOf(this);
            return CornersNow();
        }
    }

    /// <summary>The axis-aligned bounds in window pixels with y down, as drawn.</summary>
    public Rect ScreenRect
    {
        get
        {
            Canvas.EnsureLayoutOf(this);
            return ScreenRectNow();
        }
    }

    /// <summary>True when a window pixel (y down) lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Canvas.EnsureLayoutOf(this);
        return ContainsNow(screen);
    }

    internal Vector2 ParentSize
    {
        get
        {
            RectTransform? parent = ParentRect;
            if (parent != null)
            {
                return parent.Size;
            }
            return Node.GetComponent<Canvas>()?.CanvasSize ?? Vector2.Zero;
        }
    }

    /// <summary>The anchor reference point in the parent's space (relative to the parent's pivot).</summary>
    internal Vector2 AnchorReference
    {
        get
        {
            RectTransform? parent = ParentRect;
            if (parent == null)
            {
                return Vector2.Zero;
            }
            Rect rect = parent.Rect;
            Vector2 anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return rect.Position + rect.Size * anchor;
        }
    }

    /// <summary>Writes the local position from the anchored position and the parent's current rectangle.</summary>
    internal void Apply()
    {
        AbsorbOutsideMoves();
        Vector2 local = AnchorReference + _anchoredPosition;
        Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
        _lastWritten = local;
        _written = true;
    }

    internal Vector2[] CornersNow()
    {
        Rect rect = Rect;
        return
        [
            Node.LocalToWorld(new Vector2(rect.X, rect.Y)), Node.LocalToWorld(new Vector2(rect.Right, rect.Y)),
            Node.LocalToWorld(new Vector2(rect.Right, rect.Bottom)), Node.LocalToWorld(new Vector2(rect.X, rect.Bottom)),
        ];
    }

    internal Rect ScreenRectNow()
    {
        // Asked for by every picture every frame: the corners stay on the stack.
        float screenHeight = ScreenHeight;
        Rect rect = Rect;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        void Include(Vector2 corner)
        {
            Vector2 screen = new(corner.X, screenHeight - corner.Y);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        Include(Node.LocalToWorld(new Vector2(rect.X, rect.Y)));
        Include(Node.LocalToWorld(new Vector2(rect.Right, rect.Y)));
        Include(Node.LocalToWorld(new Vector2(rect.Right, rect.Bottom)));
        Include(Node.LocalToWorld(new Vector2(rect.X, rect.Bottom)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    internal bool ContainsNow(Vector2 screen)
    {
        Vector2 local = Node.WorldToLocal(new Vector2(screen.X, ScreenHeight - screen.Y));
        return Rect.Contains(local);
    }

    internal float ScreenHeight => Node.Host?.Backend.Graphics.Height ?? 0f;

    internal static void MarkChanged() => Version++;

    protected override void OnEnable() => MarkChanged();

    protected override void OnDisable() => MarkChanged();

    // A tween or a direct write to the node's position moves the anchored position by the same amount.
    private void AbsorbOutsideMoves()
    {
        if (Node == null || !_written)
        {
            return;
        }
        Vector2 local = new(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (local != _lastWritten)
        {
            _anchoredPosition += local - _lastWritten;
            _lastWritten = local;
        }
    }

    private void SetAllAndApply(Vector2 anchoredPosition)
    {
        AbsorbOutsideMoves();
        _anchoredPosition = anchoredPosition;
        MarkChanged();
        Apply();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        MarkChanged();
        if (Node != null)
        {
            Apply();
        }
    }
}
