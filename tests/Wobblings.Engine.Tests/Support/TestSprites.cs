using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Tests.Support;

internal static class TestSprites
{
    /// <summary>A sprite of a made-up texture, 100 pixels per unit, pivot in pixels from its bottom-left.</summary>
    public static Sprite Make(string name, int width, int height, Vector2? pivot = null) =>
        new(name, new HeadlessTexture(width, height, name), new Rect(0, 0, width, height),
            pivot ?? new Vector2(width / 2f, height / 2f));
}
