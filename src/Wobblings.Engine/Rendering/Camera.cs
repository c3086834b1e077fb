using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z at the x-y plane from its node's position: <see cref="Size"/> is
/// half the visible height in world units; the visible width follows the window's aspect ratio.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 5f;

    /// <summary>What the screen is cleared to before drawing.</summary>
    public Color Background { get; set; } = new(49, 77, 121);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * Size);

    public float AspectRatio => ScreenHeight == 0f ? 1f : ScreenWidth / ScreenHeight;

    /// <summary>Half the visible width, in world units.</summary>
    public float HalfWidth => Size * AspectRatio;

    /// <summary>The visible part of the world (bottom-left origin).</summary>
    public Rect ViewRect
    {
        get
        {
            Vector3 center = Node.Position;
            return new Rect(center.X - HalfWidth, center.Y - Size, HalfWidth * 2f, Size * 2f);
        }
    }

    /// <summary>World point to window pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector3 center = Node.Position;
        float scale = PixelsPerUnit;
        return new Vector2(
            ScreenWidth / 2f + (world.X - center.X) * scale,
            ScreenHeight / 2f - (world.Y - center.Y) * scale);
    }

    /// <summary>Window pixels to the world point under them.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Vector3 center = Node.Position;
        float scale = PixelsPerUnit;
        return new Vector2(
            center.X + (screen.X - ScreenWidth / 2f) / scale,
            center.Y - (screen.Y - ScreenHeight / 2f) / scale);
    }

    private float ScreenWidth => Node.Host?.Backend.Graphics.Width ?? 1;

    private float ScreenHeight => Node.Host?.Backend.Graphics.Height ?? 1;

    internal override void Attach(SceneHost host) => IRenderingHost.Of(host).AddCamera(this);

    internal override void Detach(SceneHost host) => IRenderingHost.Of(host).RemoveCamera(this);
}
