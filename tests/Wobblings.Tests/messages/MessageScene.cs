using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Messages;

/// <summary>
/// A headless screen with a canvas holding one button, dialogs on their own canvas in front of it, tutorial
/// messages, a save store in a folder of its own and the sprite cache filled with every picture of the art under
/// its name, at the art's size and pivot (rasterised into nothing: the tests look at names and places).
/// </summary>
internal sealed class MessageScene : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();

    public MessageScene(int width = 1280, int height = 720)
    {
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend);
        GameRun.Install(Host, TestRun.Bare(_folder.Path) with { DeviceLanguage = "English" });
        var texture = Backend.Graphics.CreateTexture(PictureLibrary.Placeholder);
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-picture-overrides"));
        GameArt.RegisterAll(library);
        Sprite Make(string name)
        {
            var size = library.DesignSize(name)!.Value;
            (float pivotX, float pivotY) = library.PivotOf(name);
            return new Sprite(name, texture, new Rect(0, 0, size.Width, size.Height),
                new Vector2(pivotX * size.Width, (1f - pivotY) * size.Height));
        }
        List<Sprite> sheet = GameArt.CharacterSheet().Select(picture => Make(picture.Name)).ToList();
        SpriteManager.SheetLoader = path => path == Wobblings.Presentation.GamePictures.CHARACTER_SHEET ? sheet : [];
        SpriteManager.PictureLoader = path =>
        {
            PictureRequests.Add(path);
            string name = path.StartsWith("Img/", StringComparison.Ordinal) ? path[4..] : path;
            return library.Contains(name) ? Make(name) : null;
        };

        Host.Scenes.Register("Messages", scene =>
        {
            Screen = UiFactory.Canvas(scene, "Screen");
            ScreenButton = UiFactory.Button(Screen.Node, "ScreenButton", "Play", () => ScreenButtonPresses++);
            ScreenButton.RectTransform.SizeDelta = new Vector2(600f, 400f);
            Dialogs = MessageManager.Create(scene);
            InfoMessages = InfoMessageManager.Create(Dialogs);
        });
        Host.Scenes.Load("Messages");
        Host.Step();
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public Canvas Screen { get; private set; } = null!;
    public Button ScreenButton { get; private set; } = null!;
    public int ScreenButtonPresses { get; private set; }
    public MessageManager Dialogs { get; private set; } = null!;
    public InfoMessageManager InfoMessages { get; private set; } = null!;
    public List<string> PictureRequests { get; } = [];

    /// <summary>Every dialog node on the dialogs' canvas that is not being removed.</summary>
    public IReadOnlyList<Message> OpenDialogs =>
        Dialogs.canvas.Node.Children.Where(child => !child.IsDestroyed).Select(child => child.GetComponent<Message>()).OfType<Message>().ToList();

    public void Run(float seconds)
    {
        double end = Host.Time.NowExact + seconds - 1e-9;
        while (Host.Time.NowExact < end)
        {
            Host.Step();
        }
    }

    /// <summary>A finger down and up on the middle of a UI element, a frame each.</summary>
    public void Tap(Node target)
    {
        Rect rect = UiFactory.RectOf(target).ScreenRect;
        Vector2 middle = new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Backend.Input.Press(0, middle);
        Host.Step();
        Backend.Input.Release(0);
        Host.Step();
    }

    public PlayerPersistable AddPlayer(string name)
    {
        GameData.CreatePlayer(name, 1);
        return GameData.CurrentPlayer();
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
