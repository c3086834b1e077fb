/*
 * Checks that PicturePreloader first hands its whole list to a background preparer and, once that
 * task is done, loads one picture per frame. The constructor puts recording hooks into the static
 * SpriteManager, and Dispose resets them so that they do not leak into other tests. The shared
 * collection keeps these classes from running in parallel.
 */
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tests.Navigation;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Sprites;

[Collection(ProcessWideStateCollection.Name)]
public sealed class PicturePreloaderTests : IDisposable
{
    private readonly List<string> _loaded = [];
    private readonly List<IReadOnlyList<string>> _prepared = [];
    /// <summary>
    /// Completed by hand, so a test decides in which frame the worker is finished.
    /// </summary>
    private readonly TaskCompletionSource _worker = new();

    public PicturePreloaderTests()
    {
        SpriteManager.Reset();
        SpriteManager.PictureLoader = path =>
        {
            _loaded.Add(path);
            return TestSprites.Make(path, 4, 4);
        };
        SpriteManager.PicturePreparer = paths =>
        {
            _prepared.Add(paths);
            return _worker.Task;
        };
    }

    public void Dispose() => SpriteManager.Reset();

    [Fact]
    public void Pictures_reach_the_back_end_one_a_frame_once_the_worker_has_made_them()
    {
        var game = new TestGame(scene => scene.Add("Menu").AddComponent(new PicturePreloader(["Img/a", "Img/b", "Img/c"])));
        game.Step(3);

        Assert.Equal([["Img/a", "Img/b", "Img/c"]], _prepared);
        // Several frames have passed, yet nothing is loaded while the task is pending.
        Assert.Empty(_loaded);

        _worker.SetResult();
        game.Step();
        Assert.Equal(["Img/a"], _loaded);
        // Two pictures are left for four frames; the spare ones would reveal a picture loaded
        // twice.
        game.Step(4);
        Assert.Equal(["Img/a", "Img/b", "Img/c"], _loaded);
        Assert.Equal(0, game.Scene.Find("Menu")!.GetComponent<PicturePreloader>()!.Remaining);
    }

    [Fact]
    public void Without_a_preparer_the_pictures_are_loaded_on_the_main_thread_all_the_same()
    {
        // Takes out the hook set by the constructor, so there is no task to wait for.
        SpriteManager.PicturePreparer = null;
        var game = new TestGame(scene => scene.Add("Menu").AddComponent(new PicturePreloader(["Img/a", "Img/b"])));
        game.Step(3);

        Assert.Equal(["Img/a", "Img/b"], _loaded);
    }
}
