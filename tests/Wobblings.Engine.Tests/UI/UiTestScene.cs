using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Tests.Support;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

/// <summary>A headless game whose scene holds one canvas (reference 1920 × 1080), the window at a chosen size.</summary>
internal sealed class UiTestScene
{
    public UiTestScene(int width = 1920, int height = 1080, float match = 0.5f, Action<Canvas>? build = null)
    {
        Canvas? canvas = null;
        Game = new TestGame(scene =>
        {
            canvas = UiFactory.Canvas(scene, matchWidthOrHeight: match);
            build?.Invoke(canvas);
        });
        Game.Backend.Graphics.Resize(width, height);
        Canvas = canvas!;
        Canvas.UpdateLayout();
    }

    public TestGame Game { get; }
    public Canvas Canvas { get; }
    public HeadlessInput Input => Game.Backend.Input;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Finger 0 goes down and lifts at a window pixel, over two frames.</summary>
    public void Tap(Vector2 position)
    {
        Input.Press(0, position);
        Step();
        Input.Release(0);
        Step();
    }
}
