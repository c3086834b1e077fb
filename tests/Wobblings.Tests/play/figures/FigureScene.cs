using System.Numerics;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Play.Figures;

/// <summary>
/// A headless scene with a camera for figures, and the sprite cache filled with every figure picture under
/// its name, at the art's real size and pivot (rasterised into nothing: the tests look at names, not pixels).
/// </summary>
internal sealed class FigureScene : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    public FigureScene()
    {
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend);
        GameRun.Install(Host, TestRun.Bare(_folder.Path));
        var texture = Backend.Graphics.CreateTexture(PictureLibrary.Placeholder);
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-picture-overrides"));
        GameArt.RegisterAll(library);
        List<Sprite> sprites = GameArt.CharacterSheet().Select(picture =>
        {
            var size = library.DesignSize(picture.Name)!.Value;
            return new Sprite(picture.Name, texture, new Rect(0, 0, size.Width, size.Height),
                new Vector2(picture.PivotX * size.Width, (1f - picture.PivotY) * size.Height));
        }).ToList();
        SpriteManager.SheetLoader = _ => sprites;
        SpriteManager.LoadSpriteSheet("figures");
        Host.Scenes.Register("Figures", scene => scene.Add("Main Camera").AddComponent<Camera>().Size = 4f);
        Host.Scenes.Load("Figures");
        Host.Step();
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public Node Root => Host.Scenes.Current!.Root;

    /// <summary>Steps until game time has advanced by at least the given seconds.</summary>
    public void Run(float seconds)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
        }
    }

    /// <summary>The window pixel over a world point.</summary>
    public Vector2 ScreenPoint(Vector2 world) => Host.MainCamera!.WorldToScreen(world);

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
