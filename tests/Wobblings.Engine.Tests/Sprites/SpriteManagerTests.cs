/*
 * Checks SpriteManager's two stores, permanent sprites and temporary sheets, and how
 * SpriteSheetImage shows a sprite. A stub sheet loader supplies small sheets and counts the reads
 * per path. The manager is static, so it is reset before and after each test, and the shared
 * collection keeps these tests from running alongside others that use the same state.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tests.Navigation;
using Wobblings.Engine.Tests.Support;
using Wobblings.Engine.Tests.UI;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.Sprites;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SpriteManagerTests : IDisposable
{
    private readonly Dictionary<string, int> _reads = new();

    // Each sheet holds fresh sprites on every read, so a test can tell a permanent copy from a temporary one.
    public SpriteManagerTests()
    {
        SpriteManager.Reset();
        SpriteManager.SheetLoader = path =>
        {
            _reads[path] = _reads.GetValueOrDefault(path) + 1;
            // Both sheets hold an "avatar2", 64 wide in one and 10 in the other, so the width
            // tells which one a lookup returned. Unknown paths give an empty sheet.
            return path switch
            {
                "Img/avatars/avatars" => [TestSprites.Make("avatar1", 64, 64), TestSprites.Make("avatar2", 64, 64)],
                "Img/category_buttons" => [TestSprites.Make("button1", 300, 200), TestSprites.Make("avatar2", 10, 10)],
                _ => [],
            };
        };
    }

    public void Dispose() => SpriteManager.Reset();

    [Fact]
    public void A_permanent_sprite_wins_over_a_temporary_one_of_the_same_name()
    {
        SpriteManager.LoadSpritePermanently("avatar2", "Img/avatars/avatars");
        SpriteManager.LoadSpriteSheet("Img/category_buttons");

        Assert.Equal(64f, SpriteManager.GetSprite("avatar2")!.Rect.Width);
        // Only the named sprite became permanent; its neighbour on the same sheet did not come
        // along.
        Assert.Null(SpriteManager.GetSprite("avatar1"));
    }

    [Fact]
    public void A_flush_forgets_the_sheets_sprites_unless_they_are_also_permanent()
    {
        SpriteManager.LoadSpriteSheet("Img/avatars/avatars");
        SpriteManager.LoadSpritePermanently("avatar2", "Img/avatars/avatars");

        SpriteManager.FlushSpriteSheet("Img/avatars/avatars");

        Assert.Null(SpriteManager.GetSprite("avatar1"));
        Assert.NotNull(SpriteManager.GetSprite("avatar2"));
        // After a flush the sheet may be loaded again; without the flush this call would throw.
        SpriteManager.LoadSpriteSheet("Img/avatars/avatars");
        Assert.NotNull(SpriteManager.GetSprite("avatar1"));
    }

    [Fact]
    public void Loading_a_sheet_permanently_twice_reads_it_once()
    {
        SpriteManager.LoadSpriteSheetPermanently("Img/avatars/avatars");
        SpriteManager.LoadSpriteSheetPermanently("Img/avatars/avatars");

        // The second permanent load is silently skipped, whereas a repeated temporary load throws.
        Assert.Equal(1, _reads["Img/avatars/avatars"]);
        Assert.NotNull(SpriteManager.GetSprite("avatar1"));
    }

    [Fact]
    public void Loading_a_temporary_sheet_twice_without_a_flush_is_refused()
    {
        SpriteManager.LoadSpriteSheet("Img/avatars/avatars");

        Assert.Throws<ArgumentException>(() => SpriteManager.LoadSpriteSheet("Img/avatars/avatars"));
    }

    // The developer log is process-wide and other tests watch it, so this test only looks at the outcome.
    [Fact]
    public void A_missing_sheet_or_picture_leaves_nothing()
    {
        SpriteManager.PictureLoader = _ => null;
        SpriteManager.LoadSpriteSheet("Img/nothing");
        // Flushing a sheet that gave no sprites must not throw.
        SpriteManager.FlushSpriteSheet("Img/nothing");

        Assert.Null(SpriteManager.LoadResourceSprite("Img/Table/table_top_cell"));
        Assert.Null(SpriteManager.GetSprite("avatar1"));
    }

    [Fact]
    public void A_sheet_image_takes_the_sprites_size_and_normalised_pivot_and_a_null_sprite_hides_it()
    {
        SpriteSheetImage? image = null;
        // The component is created inside the build callback, which fills the captured variable
        // before the test goes on.
        _ = new UiTestScene(build: canvas => image = UiFactory.Rect(canvas.Node, "Image").Node.AddComponent<SpriteSheetImage>());
        Sprite sprite = TestSprites.Make("star", 80, 40, pivot: new Vector2(20f, 10f));

        image!.SetSprite(sprite);
        Assert.Equal(new Vector2(80f, 40f), image.RectTransform.Size);
        // The sprite's pivot is in pixels and the rectangle's is a fraction of its size: 20 / 80
        // and 10 / 40 both give 0.25.
        Assert.Equal(new Vector2(0.25f, 0.25f), image.RectTransform.Pivot);

        image.SetSprite(null);
        Assert.False(image.Node.Active);
        // Hiding switches the node off but leaves the last size in place.
        Assert.Equal(new Vector2(80f, 40f), image.RectTransform.Size);
    }
}
