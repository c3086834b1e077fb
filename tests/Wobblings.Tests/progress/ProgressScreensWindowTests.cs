using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Pictures;

namespace Wobblings.Tests.Progress;

/// <summary>
/// Opens each player and reward screen in a real window with a player who has some progress and checks that
/// something was drawn. The screenshots stay in the temporary folder "wobblings-progress-screens" to look at.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ProgressScreensWindowTests
{
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "wobblings-progress-screens");

    [SkippableTheory]
    [InlineData("PlayersList")]
    [InlineData("CreatePlayerStep1")]
    [InlineData("CreatePlayerStep2")]
    [InlineData("Result")]
    [InlineData("Badges")]
    [InlineData("BalancedCharacters")]
    [InlineData("GameCompleted")]
    public void The_screen_opens_in_a_window_and_draws_something(string scene)
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        SampleProgress.Write(folder.Path);
        // The same save beside the screenshots, to open the screens by hand with --data-dir.
        Directory.CreateDirectory(Path.Combine(ShotFolder, "data"));
        File.Copy(folder.SaveFile, Path.Combine(ShotFolder, "data", GameData.SAVE_FILE_NAME), overwrite: true);
        string path = Path.Combine(ShotFolder, $"{scene}-1280x720.png");
        File.Delete(path);

        int status = CommandLine.Run(
            ["--scene", scene, "--data-dir", folder.Path, "--width", "1280", "--height", "720", "--screenshot", path, "--frames", "30"],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, status);
        RasterImage shot = PngCodec.Decode(File.ReadAllBytes(path));
        var colours = new HashSet<int>();
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 29)
        {
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        Assert.True(colours.Count > 10, $"only {colours.Count} colours in the screenshot of {scene}");
    }
}
