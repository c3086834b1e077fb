using System.Numerics;
using Wobblings.Engine.Backends;

namespace Wobblings.Engine.Rendering;

/// <summary>What a renderer draws with: the graphics back end (pixels), the camera, and helpers from world units to pixels.</summary>
public sealed class RenderContext
{
    internal RenderContext(IGraphics graphics, Camera? camera, IFont font)
    {
        Graphics = graphics;
        Camera = camera;
        DefaultFont = font;
    }

    public IGraphics Graphics { get; }

    /// <summary>The camera of this frame; null when the scene has none (world renderers then draw nothing).</summary>
    public Camera? Camera { get; }

    /// <summary>The game's font (the shipped font once loaded, else the back end's built-in one).</summary>
    public IFont DefaultFont { get; }

    public float PixelsPerUnit => Camera?.PixelsPerUnit ?? 1f;

    public Vector2 WorldToScreen(Vector2 world) => Camera?.WorldToScreen(world) ?? world;

    /// <summary>
    /// Draws a texture region over a rectangle of a node's local space (bottom-left origin, local units), placed by a
    /// world position, rotation (degrees counter-clockwise) and non-negative scale, shifted by a world offset.
    /// </summary>
    public void DrawTexture(ITexture texture, Rect source, Rect local, Vector3 position, float rotation, Vector2 scale,
        Color tint, TextureEffect effect = TextureEffect.None, Vector2 worldOffset = default)
    {
        if (Camera == null || tint.A == 0)
        {
            return;
        }
        float radians = rotation * MathF.PI / 180f;
        Vector2 topLeft = new Vector2(local.X, local.Y + local.Height) * scale;
        Vector2 rotated = Vector2.Transform(topLeft, Matrix3x2.CreateRotation(radians));
        Vector2 world = new Vector2(position.X, position.Y) + rotated + worldOffset;
        Vector2 screen = Camera.WorldToScreen(world);
        Vector2 size = local.Size * scale * Camera.PixelsPerUnit;
        Graphics.DrawTexture(texture, source, new Rect(screen.X, screen.Y, size.X, size.Y), Vector2.Zero, -rotation, tint, effect);
    }
}
