using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;

namespace Wobblings.Tests.Layout;

/// <summary>The game's font in a real window: a no-break space (which keeps "50 %" on one line) is as wide as a space.</summary>
[Collection(GameStateCollection.Name)]
public sealed class NoBreakSpaceWindowTests
{
    [SkippableFact]
    public void A_no_break_space_is_measured_and_drawn_as_wide_as_a_space()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var host = new GameHost(new RaylibBackend(new RaylibBackendOptions { Width = 320, Height = 200, VSync = false }));
        var graphics = host.Backend.Graphics;
        float spaced = graphics.MeasureText(host.Font, "50 %", 40f).X;
        float joined = graphics.MeasureText(host.Font, "50%", 40f).X;
        Assert.True(spaced > joined + 5f, $"a space adds {spaced - joined} pixels");
        Assert.Equal(spaced, graphics.MeasureText(host.Font, "50\u00A0%", 40f).X, 1);
        Assert.Equal(graphics.MeasureText(host.Font, "50 %-Roboter", 40f).X, graphics.MeasureText(host.Font, "50\u00A0%-Roboter", 40f).X, 1);
    }
}
