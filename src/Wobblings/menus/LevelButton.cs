/*
 * Builds a level's button in the grid, shows the player's progress on it and starts the level when
 * it is tapped. Create makes an open and a locked face side by side with an empty number, so Setup
 * must follow to pick the face, write the number and light the stars. LevelIsUnLocked decides both
 * what Setup shows and whether LevelButtonPushed goes ahead. The world comes from
 * GameManager.currentCategory in several places, so that must be set before the buttons are set
 * up.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;

namespace Wobblings.Menus;

/// <summary>One level of the grid: its number, its nine star slots, and the lock until the level before it is finished.</summary>
public sealed class LevelButton : Component
{
    public const string DEBUG_LEVELS_UNLOCKED = "DebugLevelsUnlocked";
    public const string STAR_PICTURE = "Img/UI/Levels/star_levels";
    public const string EMPTY_STAR_PICTURE = "Img/UI/Levels/star_levels_empty";
    public const string LOCKED_PICTURE = "Img/UI/Levels/button_levels_locked";
    public const float WIDTH = 210f;
    public const float HEIGHT = 240f;
    public const float STAR_SIZE = 30f;
    private const float STAR_GROUP_PITCH = 64f;
    private const float STAR_BOTTOM_ROW = 12f;
    private const float STAR_TOP_ROW = 34f;

    private static readonly Color UnlitStar = new(215, 210, 200);
    private static readonly Color LitStar = new(255, 200, 30);
    private static readonly Color LockedGrey = new(170, 168, 162);
    private static readonly Color LockedNumber = new(150, 146, 140);

    /// <summary>
    /// Counted from zero within the world; the node name and the visible number add one.
    /// </summary>
    public int levelNumber;
    public Label numberLabel = null!;
    public readonly List<Image> stars = [];
    public Node lockedGroup = null!;
    public Node unlockedGroup = null!;
    public Image centerImg = null!;

    public static LevelButton Create(Node parent, int levelNumber)
    {
        Image face = UiFactory.Image(parent, "Level" + (levelNumber + 1), Color.White, cornerRadius: 40f);
        face.RectTransform.SizeDelta = new Vector2(WIDTH, HEIGHT);
        Button button = face.Node.AddComponent<Button>();

        RectTransform unlocked = UiFactory.Rect(face.Node, "Unlocked");
        unlocked.Stretch();
        // A corner radius of 75, half the side of 150, makes the centre a disc.
        Image centre = UiFactory.Image(unlocked.Node, "Center", Color.White, cornerRadius: 75f);
        centre.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -18f));
        centre.RaycastTarget = false;

        RectTransform locked = UiFactory.Rect(face.Node, "Locked");
        locked.Stretch();
        Image lockedCentre = UiFactory.Image(locked.Node, "Center", LockedGrey, cornerRadius: 75f);
        lockedCentre.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -18f));
        lockedCentre.RaycastTarget = false;

        // The number hangs on the face itself, not in either group, so switching between open and
        // locked never hides it.
        Label number = UiFactory.Label(face.Node, "Number", "", 76f, Color.White);
        number.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -18f));
        number.Wrap = false;
        number.Shadow = new DropEffect(new Color(0, 0, 0, 90), new Vector2(2f, -3f));
        if (SpriteManager.LoadResourceSprite(LOCKED_PICTURE) is { } lockedPicture)
        {
            lockedCentre.Sprite = lockedPicture;
            lockedCentre.Color = Color.White;
            lockedCentre.PreserveAspect = true;
        }
        else
        {
            Padlock(locked.Node);
        }

        // The component is created before the stars because the loop below adds them to its list,
        // in the order in which Setup lights them.
        var levelButton = face.Node.AddComponent(new LevelButton
        {
            levelNumber = levelNumber, numberLabel = number, lockedGroup = locked.Node, unlockedGroup = unlocked.Node,
            centerImg = centre,
        });
        // Nine slots in three little pyramids, one per puzzle: its first and third star below, the second on top.
        for (int i = 0; i < GameRules.ALL_STARS; i++)
        {
            Image star = UiFactory.Image(unlocked.Node, "Star" + i, UnlitStar, cornerRadius: STAR_SIZE / 2f);
            MenuKit.ShowPicture(star, EMPTY_STAR_PICTURE, UnlitStar);
            int place = i % GameRules.STARS_PER_PUZZLE;
            // With three stars per puzzle, the whole-number division gives the group 0, 1 or 2,
            // and subtracting one centres the groups around zero. Star 0 lands at -64 - 15 = -79,
            // star 4 at 0 in the top row, and star 8 at 64 + 15 = 79.
            float x = (i / GameRules.STARS_PER_PUZZLE - 1) * STAR_GROUP_PITCH + (place - 1) * STAR_SIZE / 2f;
            float y = place == 1 ? STAR_TOP_ROW : STAR_BOTTOM_ROW;
            star.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(STAR_SIZE, STAR_SIZE), new Vector2(x, y));
            star.RaycastTarget = false;
            levelButton.stars.Add(star);
        }
        button.Clicked += levelButton.LevelButtonPushed;
        return levelButton;
    }

    /// <summary>A small padlock in the corner of the centre: shackle and body.</summary>
    private static void Padlock(Node parent)
    {
        Color metal = new(90, 86, 80);
        Image shackle = UiFactory.Image(parent, "Shackle", metal, cornerRadius: 22f);
        shackle.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(36f, 46f), new Vector2(0f, 34f));
        Image hole = UiFactory.Image(shackle.Node, "Hole", Color.White, cornerRadius: 10f);
        hole.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(18f, 30f), new Vector2(0f, -8f));
        Image body = UiFactory.Image(parent, "Body", metal, cornerRadius: 8f);
        body.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(56f, 40f), new Vector2(0f, 12f));
        foreach (Image part in new[] { shackle, hole, body })
        {
            part.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Expects categoryNumber to be the current world: the stars are read from that argument, but
    /// the lock and the centre picture go by GameManager.currentCategory.
    /// </summary>
    public void Setup(int categoryNumber, int level, PlayerPersistable player)
    {
        levelNumber = level;
        // World 2, level 4 shows 2 * 10 + 4 + 1 = 25. Each world has room for ten numbers, so an
        // eleventh level in world 0 would show 11, like the first level of world 1.
        numberLabel.Text = (categoryNumber * 10 + level + 1).ToString(CultureInfo.CurrentCulture);
        bool open = LevelIsUnLocked(player, level);
        lockedGroup.Active = !open;
        unlockedGroup.Active = open;
        if (!open)
        {
            // The lock covers the centre, so the number of a locked level sits below it, quieter.
            numberLabel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(150f, 56f), new Vector2(0f, 14f));
            numberLabel.FontSize = 44f;
            numberLabel.Color = LockedNumber;
            numberLabel.Shadow = null;
            return;
        }
        MenuKit.ShowPicture(centerImg, "Img/UI/Levels/button_levels" + (GameManager.currentCategory + 1), MenuKit.WorldColor(GameManager.currentCategory));
        int best = BestStars(player, categoryNumber, level);
        // Lights the first slots up to the best result, and the second condition keeps a larger
        // stored value within the list. The remaining slots keep the empty picture from Create.
        for (int i = 0; i < best && i < stars.Count; i++)
        {
            MenuKit.ShowPicture(stars[i], STAR_PICTURE, LitStar);
        }
    }

    /// <summary>
    /// A world or level without a record counts as zero stars, so a newly opened level shows only
    /// empty slots.
    /// </summary>
    private static int BestStars(PlayerPersistable player, int category, int level) =>
        category < player.categories.Count && player.categories[category].levels.TryGetValue(level, out LevelPersistable? record)
            ? record.bestStars
            : 0;

    /// <summary>Level 0 of every world is open; a later level once the one before it was finished (developer builds can open all).</summary>
    public static bool LevelIsUnLocked(PlayerPersistable player, int level)
    {
        if (ProgressContext.DeveloperBuild && Settings.Store.GetInt(DEBUG_LEVELS_UNLOCKED) == 1)
        {
            return true;
        }
        if (level == 0)
        {
            return true;
        }
        int category = GameManager.currentCategory;
        // The mere presence of a record for the level before opens this one, whatever its stars:
        // level 3 needs key 2. A world the player has no entry for has just level 0 open.
        return category < player.categories.Count && player.categories[category].levels.ContainsKey(level - 1);
    }

    public void LevelButtonPushed()
    {
        // A locked button still receives clicks, so the lock is checked again here, against the
        // player current at the time of the tap. Without a player the tap does nothing.
        if (MenuKit.CurrentPlayerOrNull() is not { } player || !LevelIsUnLocked(player, levelNumber))
        {
            return;
        }
        Events.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
        // The chosen level is set before LoadLevel, which takes no argument to say which level is
        // meant.
        GameManager.currentLevelNumber = levelNumber;
        GameManager.LoadLevel();
    }
}
