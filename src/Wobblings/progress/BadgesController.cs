/*
 * Shows one album page at a time and marks which of its stickers the current player has earned.
 * Start connects the buttons, assigns the sticker sprites and draws the first page; the buttons
 * then change the static category and call DisplayPage, which refreshes everything that depends on
 * it. The pages and badgesByCategory lists share the world index and must be filled before Start
 * runs. Without a current player, Start leads to the player screen instead.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Players;

namespace Wobblings.Progress;

/// <summary>The sticker album: a page per world, earned stickers in colour, the others as silhouettes.</summary>
public sealed class BadgesController : Component
{
    public const string STICKER_SHEET = "Img/Badges/badges";
    public const string BACKGROUND_PICTURE = "Img/Backgrounds/badges_background-";
    /// <summary>
    /// AlbumPageFit derives its rows from this number and the title shows it as the total, so each
    /// sticker list should hold this many.
    /// </summary>
    public const int STICKERS_PER_PAGE = 10;
    public static readonly Vector2 BackgroundSize = new(27.4f, 15.36f);

    /// <summary>The world whose page is shown; the level menu and the result screen set it before opening the album.</summary>
    public static int category;

    /// <summary>Opens the album, when it is in the game, on the page of the world being played.</summary>
    public static void OpenOnCurrentWorld(SceneHost host)
    {
        category = GameManager.currentCategory;
        SceneNavigator.Open(host, SceneNames.BADGES);
    }

    public Label title = null!;
    public List<Node> pages = [];
    /// <summary>
    /// Indexed by world, then by level, both from 0. Start looks up each sprite by the sticker's
    /// node name, so that name must be a sprite name.
    /// </summary>
    public List<List<SilhouetteImage>> badgesByCategory = [];
    public TiledSpriteRenderer? bgTiledSR;
    public Button previousButton = null!;
    public Button nextButton = null!;

    public int EarnedOnPage { get; private set; }

    public static Sprite? StickerSprite(int category, int level) =>
        SpriteManager.GetSprite(string.Format(System.Globalization.CultureInfo.InvariantCulture, "badge{0}-{1}", category + 1, level + 1));

    public void PreviousPushed()
    {
        if (category > 0)
        {
            category--;
            DisplayPage();
        }
    }

    public void NextPushed()
    {
        if (category + 1 < pages.Count)
        {
            category++;
            DisplayPage();
        }
    }

    public void DisplayPreviousAndNextButtons()
    {
        // The ends of the album hide their button; with a single page both are hidden.
        previousButton.Node.Active = category != 0;
        nextButton.Node.Active = category != pages.Count - 1;
    }

    public void DisplayPage()
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Active = i == category;
        }
        if (bgTiledSR != null)
        {
            bgTiledSR.Sprite = SpriteManager.LoadResourceSprite(BACKGROUND_PICTURE + (category + 1));
            CoverWindow();
        }
        PlayerPersistable? player = CurrentPlayerGuard.CurrentPlayerOrNull();
        // A player may have fewer worlds recorded than the album has pages; an empty table then
        // leaves the whole page as silhouettes.
        Dictionary<int, LevelPersistable> levels = player != null && category < player.categories.Count
            ? player.categories[category].levels
            : new Dictionary<int, LevelPersistable>();
        EarnedOnPage = 0;
        List<SilhouetteImage> stickers = badgesByCategory[category];
        for (int k = 0; k < stickers.Count; k++)
        {
            // Only a level completed with all stars earns its sticker. A level with no record
            // counts as unearned.
            bool earned = levels.TryGetValue(k, out LevelPersistable? level) && level.bestStars == GameRules.ALL_STARS;
            stickers[k].Silhouette = !earned;
            EarnedOnPage += earned ? 1 : 0;
        }
        title.Color = AlbumPageLook.ForWorld(category).Title;
        title.Text = Localizer.localize(DataManager.Categories[category].Name) + ": "
            + string.Format(CultureInfo.CurrentCulture, Localizer.localize("_N_OF_N_STICKERS"), EarnedOnPage, STICKERS_PER_PAGE);
        DisplayPreviousAndNextButtons();
    }

    /// <summary>
    /// Repeated after each frame's updates so the background follows a changing window or camera.
    /// </summary>
    protected override void LateUpdate() => CoverWindow();

    // The page keeps its designed size and grows to the camera's view on windows wider than 16:9.
    private void CoverWindow()
    {
        if (bgTiledSR == null)
        {
            return;
        }
        Camera? camera = Host.MainCamera;
        // The camera gives half extents, hence the doubling. Without a camera the zero vector lets
        // the designed size win below.
        Vector2 view = camera != null ? new Vector2(2f * camera.HalfWidth, 2f * camera.Size) : Vector2.Zero;
        // The larger value is taken per axis: a view of 32 by 15 gives 32 by 15.36.
        bgTiledSR.Size = Vector2.Max(BackgroundSize, view);
    }

    protected override void Start()
    {
        if (CurrentPlayerGuard.CurrentPlayerOrNull() == null)
        {
            CurrentPlayerGuard.LeadToPlayers();
            return;
        }
        // The sheet has to be loaded before the lookups by name below.
        SpriteManager.LoadSpriteSheetPermanently(STICKER_SHEET);
        previousButton.Clicked += PreviousPushed;
        nextButton.Clicked += NextPushed;
        // The static category outlives this scene and may not fit this album, and DisplayPage uses
        // it as an index without checking.
        if (category < 0 || category >= pages.Count)
        {
            category = 0;
        }
        foreach (List<SilhouetteImage> stickers in badgesByCategory)
        {
            foreach (SilhouetteImage sticker in stickers)
            {
                Sprite? sprite = SpriteManager.GetSprite(sticker.Node.Name);
                sticker.Sprite = sprite;
                // A sticker without a sprite becomes a rounded shape in its world's colour.
                sticker.Color = sprite != null ? Color.White : MenuKit.WorldColor(badgesByCategory.IndexOf(stickers));
                sticker.CornerRadius = sprite != null ? 0f : 1000f;
            }
        }
        DisplayPage();
    }
}
