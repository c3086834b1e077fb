using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Sprites;

/// <summary>
/// Makes the pictures a following screen will show while this one runs: they are rasterised off the main thread
/// (<see cref="SpriteManager.PreparePictures"/>), then handed to the back end one a frame, so that no single
/// frame of this screen carries them all and the next screen finds them ready.
/// </summary>
public sealed class PicturePreloader(IReadOnlyList<string> paths) : Component
{
    private readonly Queue<string> _toLoad = new(paths);
    private Task _prepared = Task.CompletedTask;

    /// <summary>Pictures not yet handed to the back end.</summary>
    public int Remaining => _toLoad.Count;

    protected override void Start() => _prepared = SpriteManager.PreparePictures(paths);

    protected override void LateUpdate()
    {
        if (_toLoad.Count > 0 && _prepared.IsCompleted)
        {
            _ = SpriteManager.LoadResourceSprite(_toLoad.Dequeue());
        }
    }
}
