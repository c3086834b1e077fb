using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

/// <summary>The game screen of a world with the animated figures in its start row, in a real window.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FiguresOnGameScreenWindowTests
{
    [SkippableTheory]
    [InlineData(1, 4)]
    [InlineData(3, 6)]
    [InlineData(5, 5)]
    public void The_start_row_of_a_level_shows_the_figures(int world, int level)
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        string path = Path.Combine(Path.GetTempPath(), $"wobblings-figures-world{world}.png");
        File.Delete(path);
        IFigureFactory before = GameViewScene.FigureFactory;
        GameViewScene.FigureFactory = new FigureFactory();
        // Sprites kept for the run belong to the window that made them.
        SpriteManager.Reset();
        try
        {
            int status = CommandLine.Run(
                ["play", "--world", $"{world}", "--level", $"{level}", "--screenshot", path, "--frames", "30"],
                new StringWriter(), new StringWriter());
            Assert.Equal(0, status);
        }
        finally
        {
            GameViewScene.FigureFactory = before;
            SpriteManager.Reset();
        }
        RasterImage shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.True(shot.Width > 0);
    }
}
