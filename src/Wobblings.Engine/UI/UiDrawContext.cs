using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>What a UI graphic draws with: the graphics back end, the text faces, and the clip rectangles in force.</summary>
public sealed class UiDrawContext
{
    private readonly Stack<Rect> _clips = new();

    internal UiDrawContext(IGraphics graphics, FontSet fonts)
    {
        Graphics = graphics;
        Fonts = fonts;
    }

    public IGraphics Graphics { get; }

    public FontSet Fonts { get; }

    /// <summary>Window height in pixels, to turn UI world points (y up) into window pixels (y down).</summary>
    public float ScreenHeight => Graphics.Height;

    /// <summary>A UI world point (window pixels, y up) as a window pixel (y down).</summary>
    public Vector2 ToScreen(Vector2 uiWorld) => new(uiWorld.X, ScreenHeight - uiWorld.Y);

    /// <summary>The clip in force, if any.</summary>
    public Rect? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    /// <summary>Limits drawing to a rectangle, within any clip already in force.</summary>
    public void PushClip(Rect rect)
    {
        Rect clip = _clips.Count > 0 ? Intersect(_clips.Peek(), rect) : rect;
        if (_clips.Count > 0)
        {
            Graphics.EndClip();
        }
        _clips.Push(clip);
        Graphics.BeginClip(clip);
    }

    public void PopClip()
    {
        _clips.Pop();
        Graphics.EndClip();
        if (_clips.Count > 0)
        {
            Graphics.BeginClip(_clips.Peek());
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float left = MathF.Max(a.X, b.X);
        float top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right);
        float bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
