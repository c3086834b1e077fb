/*
 * Counts live textures on a headless graphics backend while sheets and pictures are loaded,
 * flushed and left behind. The constructor installs the game with pictures switched on, and the
 * tests then load through the static SpriteManager and compare the backend's count with that of
 * GamePictures. Counts are taken relative to a value read earlier in the test. Where a picture
 * must survive, it is also drawn, and the backend must report no draw from a released texture.
 */
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Menus;
using Wobblings.Players;
using Wobblings.Presentation;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// What the game's pictures hold on the graphics side: a flushed sheet, the pictures of an old window size and the
/// pictures of screens left behind are freed.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GamePicturesMemoryTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly HeadlessBackend _backend = new(1280, 720);
    private readonly GameHost _host;
    private readonly GamePictures _pictures;

    public GamePicturesMemoryTests()
    {
        _host = new GameHost(_backend);
        // Pictures is switched on for this run so that Install returns the GamePictures whose
        // counts the tests read.
        _pictures = GameRun.Install(_host, TestRun.Bare(_folder.Path) with { Pictures = true }).Pictures!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private int Textures => _backend.Graphics.LiveTextureCount;

    [Fact]
    public void FlushingTheOnlyLoadOfASheetFreesItsTexture()
    {
        int before = Textures;
        SpriteManager.LoadSpriteSheet(CategoryMenuManager.CATEGORY_BUTTONS_SHEET);
        Assert.Equal(before + 1, Textures);

        SpriteManager.FlushSpriteSheet(CategoryMenuManager.CATEGORY_BUTTONS_SHEET);

        Assert.Equal(before, Textures);
        Assert.Equal(0, _pictures.LoadedSheetCount);
        // Loading again must create a new texture, which shows that the flush left no stale entry
        // behind.
        SpriteManager.LoadSpriteSheet(CategoryMenuManager.CATEGORY_BUTTONS_SHEET);
        Assert.Equal(before + 1, Textures);
    }

    [Fact]
    public void ASheetAlsoHeldPermanentlyKeepsItsTextureWhenTheScreenFlushesIt()
    {
        SpriteManager.LoadSpritePermanently("avatar3", AvatarPicture.SHEET);
        // Taken after the permanent load, so the sheet's texture is already in the count and the
        // load below must share it.
        int held = Textures;
        SpriteManager.LoadSpriteSheet(AvatarPicture.SHEET);
        Assert.Equal(held, Textures);

        SpriteManager.FlushSpriteSheet(AvatarPicture.SHEET);

        Assert.Equal(held, Textures);
        Sprite avatar = SpriteManager.GetSprite("avatar3")!;
        // An unchanged count does not prove that this sprite's own texture survived, so it is
        // drawn and the released draws are checked.
        _backend.Graphics.DrawTexture(avatar.Texture, avatar.Rect, new Rect(0, 0, 10, 10), default, 0f, Color.White);
        Assert.Equal(0, _backend.Graphics.ReleasedTextureDraws);
    }

    [Fact]
    public void PicturesOfTheOldWindowSizeGoWhenTheNextScreenOpens()
    {
        Sprite? small = null;
        Sprite? tall = null;
        _host.Scenes.Register("Small", _ => small = SpriteManager.LoadResourceSprite(LevelButton.LOCKED_PICTURE));
        _host.Scenes.Register("Tall", _ => tall = SpriteManager.LoadResourceSprite(LevelButton.LOCKED_PICTURE));
        _host.Scenes.Load("Small");
        _host.Step();
        int withOne = Textures;

        _backend.Resize(900, 1200);
        _host.Scenes.Load("Tall");
        _host.Step();

        Assert.NotNull(small);
        Assert.NotNull(tall);
        // Without this check an equal texture count could also mean that the old picture was
        // simply reused at its old size.
        Assert.True(tall.Rect.Height > small.Rect.Height, "the tall window's picture is rasterised finer");
        // One picture before and one after: the new size added a texture and the old one was
        // freed.
        Assert.Equal(withOne, Textures);
        Assert.Equal(1, _pictures.LoadedPictureCount);
        // The picture lives in its texture; the library keeps no second copy of its pixels.
        Assert.Equal(0, _pictures.Library.CachedRasterBytes);
    }

    [Fact]
    public void A_picture_of_a_screen_left_behind_is_freed_when_the_next_screen_opens_unless_something_still_shows_it()
    {
        Sprite? locked = null;
        var kept = new Node("Kept");
        _host.Scenes.Register("Levels", _ => locked = SpriteManager.LoadResourceSprite(LevelButton.LOCKED_PICTURE));
        _host.Scenes.Register("Elsewhere", _ => { });
        _host.Scenes.Load("Levels");
        _host.Step();
        int withPicture = Textures;

        // A picture a lasting object shows stays, though no screen asks for it.
        Sprite arrow = SpriteManager.LoadResourceSprite(PlayerCell.ARROW_PICTURE)!;
        // The image component on a node under the persistent root is what keeps the arrow in use;
        // no registered scene loads it.
        kept.AddComponent(new Engine.UI.Image { Sprite = arrow });
        _host.Scenes.Persistent.Root.AddChild(kept);
        _host.Scenes.Load("Elsewhere");
        _host.Step();
        // A second change of screen gives the arrow another occasion to be released, now that a
        // whole screen has passed without asking for it.
        _host.Scenes.Load("Elsewhere");
        _host.Step();

        // The locked picture went and the arrow stayed, so the total equals the one read when only
        // the locked picture was loaded.
        Assert.Equal(withPicture, Textures);
        Assert.Equal(1, _pictures.LoadedPictureCount);
        _backend.Graphics.DrawTexture(arrow.Texture, arrow.Rect, new Rect(0, 0, 10, 10), default, 0f, Color.White);
        Assert.Equal(0, _backend.Graphics.ReleasedTextureDraws);

        _host.Scenes.Load("Levels");
        _host.Step();
        Assert.NotNull(locked);
        Assert.Equal(2, _pictures.LoadedPictureCount);
        // Returning to the first screen loads the locked picture again beside the arrow, hence one
        // texture more.
        Assert.Equal(withPicture + 1, Textures);
    }
}
