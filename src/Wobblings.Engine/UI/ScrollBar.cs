using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// The bar beside a scroll view that shows there is more to see: a track along the view's right edge (under it for a
/// strip) with a thumb as long as the visible share of the content, standing where the view stands. The thumb can be
/// dragged, and a press on the track brings the thumb there. It hides itself while everything fits.
/// </summary>
public sealed class ScrollBar : Component, IPointerDownHandler, IDragHandler, IScrollHandler
{
    public const float THICKNESS = 18f;
    public const float GAP = 10f;
    public const float MIN_THUMB = 60f;

    public static readonly Color TrackColor = new(0, 0, 0, 40);
    public static readonly Color ThumbColor = new(0, 0, 0, 120);

    // Where on the thumb the finger took it, in window pixels along the bar.
    private float _grab;

    public ScrollView View { get; set; } = null!;

    public Image Track { get; set; } = null!;

    public Image Thumb { get; set; } = null!;

    private bool Vertical => View.Vertical;

    /// <summary>A bar for <paramref name="view"/>, beside it under the same parent.</summary>
    public static ScrollBar Create(ScrollView view)
    {
        Node parent = view.Node.Parent ?? throw new InvalidOperationException("A scroll view needs a parent for its bar.");
        Image track = UiFactory.Image(parent, view.Node.Name + "ScrollBar", TrackColor, cornerRadius: THICKNESS / 2f);
        Image thumb = UiFactory.Image(track.Node, "Thumb", ThumbColor, cornerRadius: THICKNESS / 2f);
        thumb.RaycastTarget = false;
        ScrollBar bar = track.Node.AddComponent(new ScrollBar { View = view, Track = track, Thumb = thumb });
        bar.Follow();
        return bar;
    }

    /// <summary>The share of the content the view shows along its axis (1 when everything fits).</summary>
    public float VisibleShare
    {
        get
        {
            if (View.Content == null)
            {
                return 1f;
            }
            Vector2 view = View.RectTransform.Size, content = View.Content.Size;
            float along = Vertical ? content.Y : content.X, shown = Vertical ? view.Y : view.X;
            return along <= shown + 0.5f ? 1f : shown / along;
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (float thumbStart, float thumbLength) = ThumbOnScreen();
        float at = Along(pointer.Position);
        if (at < thumbStart || at > thumbStart + thumbLength)
        {
            _grab = thumbLength / 2f;
            MoveThumbTo(at);
        }
        else
        {
            _grab = at - thumbStart;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer) => MoveThumbTo(Along(pointer.Position));

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnScroll(PointerEvent pointer) => View.OnScroll(pointer);

    protected override void LateUpdate()
    {
        Follow();
        float share = VisibleShare;
        bool needed = share < 1f && View.Node.Active;
        Track.Enabled = needed;
        Thumb.Enabled = needed;
        if (!needed)
        {
            return;
        }
        float length = TrackLength();
        float thumb = MathF.Max(MIN_THUMB, length * share);
        float travel = length - thumb;
        // The view's normalised position is 1 at the top (the start of a list) and 0 at the left (the start of a strip).
        float start = Vertical ? (1f - View.NormalizedPosition.Y) * travel : View.NormalizedPosition.X * travel;
        RectTransform rect = Thumb.RectTransform;
        if (Vertical)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, thumb);
            rect.AnchoredPosition = new Vector2(0f, -start);
        }
        else
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(thumb, 0f);
            rect.AnchoredPosition = new Vector2(start, 0f);
        }
    }

    // The track keeps to the view's side whatever the view's anchors, as a strip of the same parent.
    private void Follow()
    {
        RectTransform view = View.RectTransform, track = Track.RectTransform;
        Vector2 pivot = view.Pivot, size = view.SizeDelta, position = view.AnchoredPosition;
        Vector2 offsetMin = position - size * pivot, offsetMax = position + size * (Vector2.One - pivot);
        Vector2 min, max;
        if (Vertical)
        {
            track.AnchorMin = new Vector2(view.AnchorMax.X, view.AnchorMin.Y);
            track.AnchorMax = view.AnchorMax;
            min = new Vector2(offsetMax.X + GAP, offsetMin.Y);
            max = new Vector2(offsetMax.X + GAP + THICKNESS, offsetMax.Y);
        }
        else
        {
            track.AnchorMin = view.AnchorMin;
            track.AnchorMax = new Vector2(view.AnchorMax.X, view.AnchorMin.Y);
            min = new Vector2(offsetMin.X, offsetMin.Y - GAP - THICKNESS);
            max = new Vector2(offsetMax.X, offsetMin.Y - GAP);
        }
        track.Pivot = Vector2.Zero;
        track.SizeDelta = max - min;
        track.AnchoredPosition = min;
    }

    private float TrackLength() => Vertical ? Track.RectTransform.Height : Track.RectTransform.Width;

    // Window pixels along the bar from its start (its top, or its left end).
    private float Along(Vector2 screen)
    {
        Rect bar = Track.RectTransform.ScreenRect;
        return Vertical ? screen.Y - bar.Y : screen.X - bar.X;
    }

    private (float Start, float Length) ThumbOnScreen()
    {
        Rect bar = Track.RectTransform.ScreenRect, thumb = Thumb.RectTransform.ScreenRect;
        return Vertical ? (thumb.Y - bar.Y, thumb.Height) : (thumb.X - bar.X, thumb.Width);
    }

    private void MoveThumbTo(float along)
    {
        Rect bar = Track.RectTransform.ScreenRect;
        float length = Vertical ? bar.Height : bar.Width;
        float thumb = ThumbOnScreen().Length;
        float travel = length - thumb;
        if (travel <= 0f)
        {
            return;
        }
        float share = Math.Clamp((along - _grab) / travel, 0f, 1f);
        Vector2 position = View.NormalizedPosition;
        View.NormalizedPosition = Vertical ? position with { Y = 1f - share } : position with { X = share };
    }
}
