using Wobblings.Engine.Backends.Raylib;

namespace Wobblings.Tests;

/// <summary>
/// The real window the screenshot tests open: no vsync, so frames are not held back, and no multisampling, the most
/// expensive part of a frame drawn by Mesa's software renderer. The game itself draws without it once it has found a
/// software renderer, and none of these tests looks at how an edge is smoothed.
/// </summary>
internal static class TestWindow
{
    public static RaylibBackendOptions Options(int width, int height) =>
        new() { Width = width, Height = height, VSync = false, Msaa = false };
}
