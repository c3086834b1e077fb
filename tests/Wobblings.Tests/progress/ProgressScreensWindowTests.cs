using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Sprites;
using Wobblings.Players;

namespace Wobblings.Tests.Progress;

/// <summary>
/// Opens every player and reward screen, one after the other in one real window, for a player with some progress,
/// and checks that each was drawn. The screenshots stay in the temporary folder "wobblings-progress-screens-" and
/// the process id, so that runs side by side do not overwrite each other's.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ProgressScreensWindowTests
{
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), $"wobblings-progress-screens-{Environment.ProcessId}");

    private static readonly string[] Screens =
        [SceneNames.PLAYERS_LIST, SceneNames.CREATE_PLAYER_STEP1, SceneNames.CREATE_PLAYER_STEP2, SceneNames.RESULT, SceneNames.BADGES, SceneNames.BALANCED_CHARACTERS, SceneNames.GAME_COMPLETED];

    [SkippableFact]
    public void Every_screen_draws_in_a_window()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        using var folder = new TemporaryDataFolder();
        SampleProgress.Write(folder.Path);
        Directory.CreateDirectory(ShotFolder);
        using var host = new GameHost(new RaylibBackend(TestWindow.Options(1280, 720)));
        GameApp.Start(host, folder.Path, firstScene: Screens[0], withSound: false);

        foreach (string scene in Screens)
        {
            host.Scenes.Load(scene);
            Assert.True(ColoursIn(Shot(host, scene, 30)) > 10, $"{scene} looks blank");
        }
        host.Scenes.Load(SceneNames.PLAYERS_LIST);
        host.Step(2);
        host.Scenes.Current!.Root.GetComponentInChildren<PlayersListManager>()!.DeletePlayer(1);
        Assert.True(ColoursIn(Shot(host, "PlayersList-delete", 5)) > 10);
    }

    private static RasterImage Shot(GameHost host, string name, int frames)
    {
        string path = Path.Combine(ShotFolder, $"{name}-1280x720.png");
        File.Delete(path);
        host.RunBench(frames, path);
        return PngCodec.Decode(File.ReadAllBytes(path));
    }

    private static int ColoursIn(RasterImage shot)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 29)
        {
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        return colours.Count;
    }
}
