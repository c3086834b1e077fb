using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Presentation;

/// <summary>
/// Fits the game screen to the window: the camera's size follows the aspect ratio, the top row sits at the top,
/// the start row at the bottom and the teeter 6.5 units above it. Fits again whenever the window changes size.
/// </summary>
public sealed class ScreenManager : Component
{
    /// <summary>Half the width every window must show: the ten-seat board with its bumpers and a margin.</summary>
    public const float REQUIRED_HALF_WIDTH = 11.35f;

    /// <summary>The smallest size that leaves room for full stacks above a tilted board (the 16:9 size).</summary>
    public const float MIN_SIZE = 6.4f;

    public Camera? cam;
    public Node? topList;
    public Node? bottomList;
    public Node? teeter;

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
            if (teeter != null)
            {
                teeter.Position = teeter.Position with { Y = bottomList.Position.Y + 6.5f };
            }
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
}
