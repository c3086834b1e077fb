using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Presentation;

/// <summary>
/// Fits the game screen to the window: the camera's size follows the aspect ratio, the top row sits at the top,
/// the start row at the bottom and the teeter 6.5 units above it, or lower where full stacks on its raised end
/// would reach into the buttons and the panel along the top. Fits again whenever the window changes size.
/// </summary>
public sealed class ScreenManager : Component
{
    /// <summary>Half the width every window must show: the ten-seat board with its bumpers and a margin.</summary>
    public const float REQUIRED_HALF_WIDTH = 11.35f;

    /// <summary>
    /// The smallest size (that of 16:9 and wider windows): room for full stacks on a tilted board under the top row,
    /// and for sums with a result line, at readable sizes, between the stand and the start row.
    /// </summary>
    public const float MIN_SIZE = 7f;

    /// <summary>How far the teeter stands above the start row when the top row leaves it room.</summary>
    public const float TEETER_ABOVE_START_ROW = 6.5f;

    /// <summary>World units kept free between the highest stack and the top row.</summary>
    public const float TOP_ROW_CLEARANCE = 0.12f;

    public Camera? cam;
    public Node? topList;
    public Node? bottomList;
    public Node? teeter;

    /// <summary>The pieces along the top (buttons, the information panel) that full stacks must stay below.</summary>
    public readonly List<RectTransform> keepClear = [];

    /// <summary>How far above the teeter's origin the highest stack can reach; 0 leaves the teeter above the start row.</summary>
    public float stackReach;

    /// <summary>Backdrops widened to the visible width (and a centred one grown to the visible height), so that no window shows their edges.</summary>
    public readonly List<TiledSpriteRenderer> widenToView = [];

    private int _fittedWidth;
    private int _fittedHeight;

    /// <summary>Raised after a fit that moved the start row, with the distance it moved.</summary>
    public event Action<Vector2>? BottomListMoved;

    /// <summary>The camera size for a window: the aspect formula, but never so small that the scene is cut off.</summary>
    public static float CameraSize(float width, float height)
    {
        float aspect = width / height;
        float size = aspect * -4.77f + 14.88f;
        return MathF.Max(size, MathF.Max(MIN_SIZE, REQUIRED_HALF_WIDTH / aspect));
    }

    protected override void Start() => Fit();

    protected override void EarlyUpdate()
    {
        var graphics = Host.Backend.Graphics;
        if (graphics.Width != _fittedWidth || graphics.Height != _fittedHeight)
        {
            Fit();
        }
    }

    // The top row lays itself out late in the frame (it may wrap onto another line), so the teeter follows it then.
    protected override void LateUpdate() => KeepStacksBelowTopRow();

    public void Fit()
    {
        var graphics = Host.Backend.Graphics;
        _fittedWidth = graphics.Width;
        _fittedHeight = graphics.Height;
        if (_fittedWidth <= 0 || _fittedHeight <= 0)
        {
            return;
        }
        float size = CameraSize(_fittedWidth, _fittedHeight);
        if (cam != null)
        {
            cam.Size = size;
        }
        if (topList != null)
        {
            topList.Position = topList.Position with { Y = size - 0.715f };
        }
        if (bottomList != null)
        {
            Vector3 before = bottomList.Position;
            bottomList.Position = before with { Y = -(size - 1.3f) };
            KeepStacksBelowTopRow();
            Vector3 moved = bottomList.Position - before;
            if (moved != Vector3.Zero)
            {
                BottomListMoved?.Invoke(new Vector2(moved.X, moved.Y));
            }
        }
        float halfWidth = size * _fittedWidth / _fittedHeight;
        foreach (TiledSpriteRenderer backdrop in widenToView)
        {
            // A centred backdrop also grows with a window taller than it, so no band of bare camera colour shows.
            float scale = backdrop.Pivot.X == 0f ? 1f : MathF.Max(1f, (size * 2f + 0.5f) / backdrop.Size.Y);
            backdrop.Node.LocalScale = new Vector2(scale);
            backdrop.Size = backdrop.Size with { X = MathF.Max(24f, halfWidth * 2f + 1f) / scale };
            if (backdrop.Pivot.X == 0f)
            {
                backdrop.Node.Position = backdrop.Node.Position with { X = -backdrop.Size.X / 2f };
            }
        }
    }

    /// <summary>The teeter's height: above the start row, lowered as far as the top row needs.</summary>
    private void KeepStacksBelowTopRow()
    {
        if (teeter == null || bottomList == null)
        {
            return;
        }
        float y = bottomList.Position.Y + TEETER_ABOVE_START_ROW;
        if (cam != null && stackReach > 0f && TopRowBottom() is { } lowest)
        {
            float clear = cam.ScreenToWorld(new Vector2(0f, lowest)).Y;
            y = MathF.Min(y, clear - TOP_ROW_CLEARANCE - stackReach);
        }
        if (MathF.Abs(teeter.Position.Y - y) > 0.0001f)
        {
            teeter.Position = teeter.Position with { Y = y };
        }
    }

    // The lowest edge of the top row, in window pixels (y down); null when none of it shows.
    private float? TopRowBottom()
    {
        float? lowest = null;
        foreach (RectTransform piece in keepClear)
        {
            if (piece.Node.ActiveInHierarchy)
            {
                float bottom = piece.ScreenRect.Bottom;
                lowest = lowest is { } low ? MathF.Max(low, bottom) : bottom;
            }
        }
        return lowest;
    }
}
