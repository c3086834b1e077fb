/*
 * Presents the outcome of the level just played. Start connects the buttons, finds the player and
 * the level, and then takes one of two ways: if the static resultPresented is set it shows the
 * final state at once, otherwise PresentFresh asks ResultTimeline for a plan and starts a timer or
 * routine for each planned step. Those steps run independently, so their order rests on the
 * planned times alone. Closing the sticker message sets off a second chain: the sticker's flight,
 * the bouncing next button and perhaps the party. The buttons stop the star sound before leaving
 * for a level or menu.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Players;
using Wobblings.Sound;

namespace Wobblings.Progress;

/// <summary>
/// The result screen after a level: lights this run's stars, counts the star total up by the new ones, and on
/// all stars plays the fanfare with confetti and (the first time) presents the level's sticker, which then flies
/// into the stickers button. Leads to the next level, a replay, the album, or the game-completed party.
/// </summary>
public sealed class ResultManager : Component
{
    public const string RESULT_SHEET = "Img/UI/Result/result_sprite_sheet";
    public const string STAR_PICTURE = "Img/UI/Result/star_result";
    public const string CHECKMARK_PICTURE = "Img/UI/Buttons/symbol_checkmark";
    /// <summary>
    /// Serves both as the name looked up in the result sheet and as the name ending by which
    /// SetUpNextButton finds the arrow to replace.
    /// </summary>
    public const string NEXT_SYMBOL = "symbol_next";

    /// <summary>
    /// The praise texts have the keys "_PRAISE_1" to "_PRAISE_8"; a new one needs this number
    /// raised as well.
    /// </summary>
    private const int PRAISES = 8;
    private const float BOUNCE_PERIOD = 4f;

    /// <summary>
    /// False when a fresh result is to be presented; the game screen clears it (<see cref="PresentAfresh"/>) before opening this screen.
    /// </summary>
    public static bool resultPresented;

    /// <summary>The next time the result screen opens it presents the level's result from the start.</summary>
    public static void PresentAfresh() => resultPresented = false;

    public Label titleText = null!;
    public List<Image> stars = [];
    public Label totalStarsLabel = null!;
    public Image avatarImage = null!;
    public PlayerProfileButton playerProfileButton = null!;
    public Button nextButton = null!;
    public Button repeatButton = null!;
    public Button badgesButton = null!;
    public ParticleSystem? confetti;
    public Node badgeMessageScreen = null!;
    public Node badgeMessage = null!;
    public Label badgeMessageTitle = null!;
    public Label badgeMessageText = null!;
    public Image badgeImg = null!;
    public Image bgLight = null!;
    public Image rotatingLight = null!;
    public Button closeMessageButton = null!;
    public Button okMessageButton = null!;
    public Button levelsButton = null!;
    public Image repeatSymbol = null!;
    public Image badgesSymbol = null!;
    public Image nextSymbol = null!;

    /// <summary>
    /// PresentFresh sets these two before it starts StarAnimation, which counts from the old total
    /// up to the new one.
    /// </summary>
    public int numNewStars;
    public int numTotalStarsBefore;
    public PlayerPersistable? Player;
    public SoundManager? soundManager;

    /// <summary>What this presentation plans; null on a repeated presentation.</summary>
    public ResultTimeline? Timeline { get; private set; }

    /// <summary>The total the star label and the player button show at the moment.</summary>
    public int ShownTotal { get; private set; }

    /// <summary>
    /// Once true it stays true, since the bounce runs for as long as the screen does.
    /// </summary>
    public bool IsBouncing { get; private set; }

    public int LitStars { get; private set; }

    public void NextPushed()
    {
        StopStarsSound();
        // Level numbers count from 0. In a world of 10 levels, number 8 still has a next one (9 <
        // 10), while number 9 leads to the category menu.
        if (GameManager.currentLevelNumber + 1 < DataManager.NumberOfLevels(GameManager.currentCategory))
        {
            GameManager.LoadNextLevel();
            return;
        }
        // Set before the scene change, so the category menu finds it when it opens.
        CategoryMenuManager.moveToNextCategoryAnimated = true;
        CurrentPlayerGuard.PopToOrPush(SceneNames.CATEGORIES_MENU);
    }

    public void RepeatPushed()
    {
        StopStarsSound();
        GameManager.LoadLevel(false);
    }

    /// <summary>Back to the level map of this world (Escape does the same, once the sticker message is closed).</summary>
    public void LevelsPushed()
    {
        StopStarsSound();
        CurrentPlayerGuard.PopToOrPush(SceneNames.LEVELS_MENU);
    }

    public void BadgesPushed()
    {
        BadgesController.category = GameManager.currentCategory;
        SceneHierarchyManager.PushScene(SceneNames.BADGES);
    }

    public void StopStarsSound() => soundManager?.StopStarsSound();

    public static string RandomPraise(Random random) =>
        Localizer.localize("_PRAISE_" + random.Next(1, PRAISES + 1).ToString(CultureInfo.InvariantCulture));

    public void CloseMessage()
    {
        // Two buttons and Escape all lead here; a repeated call must not start the flight and its
        // timers again.
        if (!badgeMessageScreen.Active)
        {
            return;
        }
        Node badge = badgeImg.Node;
        Vector3 onScreen = badge.Position;
        // The sticker sits inside the message, so hiding the message would hide it too. It moves
        // up to the canvas first and keeps its place on the screen.
        badge.SetParent(Canvas.Of(badge)?.Node ?? badge.Parent, keepWorldTransform: true);
        badge.Position = onScreen;
        badgeMessageScreen.Active = false;
        Vector3 target = badgesButton.Node.Position;
        badge.ScaleTo(0f, 0.75f, Ease.InBack).SetDelay(0.15f);
        // The flight starts after 0.15 s and takes 0.75 s, so it ends at 0.9 s, just when the
        // button below begins to swell as if it had caught the sticker.
        badge.MoveTo(new Vector2(target.X, target.Y), 0.75f, Ease.InBack, TweenSpace.World).SetDelay(0.15f);
        Node button = badgesButton.Node;
        button.ScaleTo(1.3f, 0.2f).SetDelay(0.9f).OnComplete(() => button.ScaleTo(1f, 0.2f));
        After(3f, StartBounce);
        // After a sticker the party is decided here, when the message closes, and opens after 2 s,
        // before the bounce that is due after 3 s.
        if (Player != null && ResultTimeline.GameCompletedAfterSticker(Player.TotalCompletedLevels(), DataManager.TotalLevels(),
                Player.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN),
                Player.GetBoolProperty(GameCompletedController.ALL_STARS_SHOWN), Player.TotalEarnedStars(), DataManager.TotalStars()))
        {
            After(2f, OpenGameCompleted);
        }
    }

    protected override void Awake()
    {
        // Loaded in Awake because Start looks its pictures up by name, and released again in
        // OnDestroy.
        SpriteManager.LoadSpriteSheet(RESULT_SHEET);
        // The category menu keeps the stickers for the whole run; a result opened without it loads them here.
        SpriteManager.LoadSpriteSheetPermanently(BadgesController.STICKER_SHEET);
    }

    protected override void OnDestroy() => SpriteManager.FlushSpriteSheet(RESULT_SHEET);

    protected override void Start()
    {
        soundManager = SoundManager.instance;
        badgeMessageScreen.Active = false;
        nextButton.Clicked += NextPushed;
        repeatButton.Clicked += RepeatPushed;
        badgesButton.Clicked += BadgesPushed;
        closeMessageButton.Clicked += CloseMessage;
        okMessageButton.Clicked += CloseMessage;
        levelsButton.Clicked += LevelsPushed;
        // Must run before SetUpNextButton, which recognises the arrow by the name of the sprite
        // set here.
        ShowSheetPictures();
        Player = CurrentPlayerGuard.CurrentPlayerOrNull();
        if (Player == null)
        {
            CurrentPlayerGuard.LeadToPlayers();
            return;
        }
        LevelPersistable? level = GameData.CurrentLevelPersistable();
        // Without a current level there is no result to show, so the screen gives way to the
        // category menu.
        if (level == null)
        {
            CurrentPlayerGuard.PopToOrPush(SceneNames.CATEGORIES_MENU);
            return;
        }
        int c = GameManager.currentCategory, l = GameManager.currentLevelNumber;
        // Levels are numbered through all worlds in steps of ten: world index 2 and level index 4
        // give 2 * 10 + 4 + 1 = 25.
        titleText.Text = string.Format(CultureInfo.CurrentCulture, Localizer.localize("_LEVEL_N_COMPLETED"), c * 10 + l + 1);
        if (!resultPresented) soundManager?.Speak(titleText.Text);
        SetUpNextButton();
        // Capped at the number of star images, because LightStar uses the count as an index into
        // them.
        int n = Math.Min(level.LastStars(), stars.Count);
        // A screen opened again, for instance after the party, shows the lit stars and the full
        // total at once, without sound, confetti or sticker.
        if (resultPresented)
        {
            for (int k = 0; k < n; k++)
            {
                LightStar(k);
            }
            ShowTotal(Player.TotalEarnedStars());
        }
        else
        {
            PresentFresh(level, n);
        }
        AvatarPicture.KeepLoaded(Player.avatarID);
        AvatarPicture.Show(avatarImage, Player.avatarID);
    }

    // Escape answers the sticker message first, like its OK; otherwise it leads back to the level map.
    protected override void Update()
    {
        // While another scene is loading, Escape is ignored, so a second press cannot start
        // another change of scene.
        if (!Input.BackPressed || Host.Scenes.PendingLoad != null)
        {
            return;
        }
        if (badgeMessageScreen.Active)
        {
            CloseMessage();
        }
        else
        {
            LevelsPushed();
        }
    }

    protected override void LateUpdate()
    {
        if (badgeMessageScreen.Active)
        {
            // The glow copies the sticker's position late in the frame, after this frame's other
            // movement, so it does not trail behind.
            bgLight.Node.LocalPosition = badgeImg.Node.LocalPosition;
        }
    }

    private void PresentFresh(LevelPersistable level, int n)
    {
        // Start returns early without a player, so it cannot be null here.
        PlayerPersistable player = Player!;
        bool gameCompletedShown = player.GetBoolProperty(GameCompletedController.GAME_COMPLETED_SHOWN);
        Timeline = ResultTimeline.Plan(n, level.badgeShown, gameCompletedShown,
            player.TotalCompletedLevels() == DataManager.TotalLevels());
        if (level.lastStars > level.previousBestStars)
        {
            numNewStars = level.lastStars - level.previousBestStars;
            // The player's total already includes this run. With a previous best of 1, 3 stars now
            // and a total of 42, there are 2 new stars and the count starts at 40.
            numTotalStarsBefore = player.TotalEarnedStars() - numNewStars;
            ShowTotal(numTotalStarsBefore);
        }
        else
        {
            numNewStars = 0;
            numTotalStarsBefore = player.TotalEarnedStars();
            ShowTotal(player.TotalEarnedStars());
        }
        StartRoutine(StarAnimation(n, ResultTimeline.FIRST_DELAY, ResultTimeline.STEP));
        // In the plan a time of null means that the step does not happen.
        if (Timeline.ConfettiAt is { } confettiAt)
        {
            StartRoutine(Confetti(confettiAt));
        }
        if (Timeline.MusicAt is { } musicAt)
        {
            After(musicAt, () => soundManager?.ResumeMainTheme());
        }
        if (Timeline.BounceAt is { } bounceAt)
        {
            After(bounceAt, StartBounce);
        }
        if (Timeline.StickerMessageAt is { } stickerAt)
        {
            After(stickerAt, () => PresentStickerMessage(level));
        }
        if (Timeline.GameCompletedAt is { } completedAt)
        {
            After(completedAt, OpenGameCompleted);
        }
        // From now on a reopened result screen shows its final state, until PresentAfresh clears
        // the flag for the next run.
        resultPresented = true;
    }

    private IEnumerator StarAnimation(int numStars, float firstDelay, float step)
    {
        yield return Wait.Seconds(firstDelay);
        soundManager?.PlayStarsSound(numStars);
        // The new stars are the last ones lit. With 3 stars of which 2 are new, firstNew is 0: the
        // star at index 0 leaves the total alone, index 1 adds one and index 2 makes it two.
        // Without new stars firstNew is the last index, so the total never moves.
        int firstNew = numStars - 1 - numNewStars;
        for (int k = 0; k < numStars; k++)
        {
            LightStar(k);
            if (k > firstNew)
            {
                ShowTotal(numTotalStarsBefore + (k - firstNew));
            }
            yield return Wait.Seconds(step);
        }
    }

    // The result sheet is in the cache from Awake on; pictures it does not hold keep their plain stand-ins.
    private void ShowSheetPictures()
    {
        foreach (Image star in stars)
        {
            ShowSprite(star, "star_result_empty");
        }
        ShowSprite(bgLight, "result_light_glow");
        ShowSprite(rotatingLight, "result_light_rays");
        ShowSprite(repeatSymbol, "symbol_repeat");
        ShowSprite(badgesSymbol, "symbol_stickers");
        ShowSprite(nextSymbol, NEXT_SYMBOL);
    }

    private static void ShowSprite(Image image, string name)
    {
        if (SpriteManager.GetSprite(name) is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = Color.White;
            image.CornerRadius = 0f;
            image.PreserveAspect = true;
        }
    }

    private void LightStar(int k)
    {
        // Keeps the highest number reached, so lighting a lower star again does not reduce it.
        LitStars = Math.Max(LitStars, k + 1);
        Image star = stars[k];
        Sprite? sprite = SpriteManager.LoadResourceSprite(STAR_PICTURE);
        star.Sprite = sprite ?? star.Sprite;
        star.Grey = 0f;
        star.Color = sprite != null || star.Sprite != null ? Color.White : ResultScenes.StandInStar;
    }

    private void ShowTotal(int total)
    {
        // The label and the player button are updated together here, so the two never show
        // different totals.
        ShownTotal = total;
        playerProfileButton.SetStars(total);
        totalStarsLabel.Text = string.Create(CultureInfo.InvariantCulture, $": {total}/{DataManager.TotalStars()}");
    }

    private void SetUpNextButton()
    {
        bool last = GameManager.IsLastLevel();
        PlayerScenes.SetCaption(nextButton, Localizer.localize(last ? "_DONE" : "_NEXT"));
        if (!last)
        {
            return;
        }
        Sprite? checkmark = SpriteManager.LoadResourceSprite(CHECKMARK_PICTURE);
        foreach (Image image in nextButton.Node.GetComponentsInChildren<Image>())
        {
            // Comparing the ending also matches a sprite whose name carries a path before the
            // symbol. Other images in the button, such as its background, stay as they are.
            if (image.Sprite?.Name.EndsWith(NEXT_SYMBOL, StringComparison.Ordinal) == true)
            {
                image.Sprite = checkmark;
            }
        }
    }

    // The flag is set only now: a child who leaves before the message shows gets it the next time.
    private void PresentStickerMessage(LevelPersistable level)
    {
        level.badgeShown = true;
        PlayerPersistable player = Player!;
        badgeMessageTitle.Text = Localizer.localize("_NEW_STICKER");
        // The second sentence is a random praise while stars are still missing anywhere in the
        // game, and the one for the full sticker collection once the total is reached.
        string second = player.TotalEarnedStars() < DataManager.TotalStars()
            ? RandomPraise(Host.Random)
            : Localizer.localize("_YOUVE_COLLECTED_ALL_STICKERS");
        badgeMessageText.Text = string.Format(CultureInfo.CurrentCulture, "{0} {1}", Localizer.localize("_YOUVE_COLLECTED_ALL_STARS"), second);
        soundManager?.Speak(badgeMessageTitle.Text + " " + badgeMessageText.Text);
        badgeMessageScreen.Active = true;
        Sprite? sticker = BadgesController.StickerSprite(GameManager.currentCategory, GameManager.currentLevelNumber);
        badgeImg.Sprite = sticker;
        badgeImg.Color = sticker != null ? Color.White : ResultScenes.StandInStar;
        // Shrunk first, so that the tween below makes the message spring up from a fifth of its
        // size.
        badgeMessage.LocalScale = new Vector2(0.2f);
        badgeMessage.ScaleTo(1f, 0.75f, Ease.OutBounce);
        rotatingLight.Node.RotateTo(-22.5f, 4.5f).SetLoops(-1, LoopType.Loop);
    }

    private IEnumerator Confetti(float delay)
    {
        // The fanfare comes after the delay, the confetti 0.7 s later, and it stops 4.7 s after
        // the fanfare began.
        yield return Wait.Seconds(delay);
        soundManager?.PlayFanFare();
        yield return Wait.Seconds(0.7f);
        confetti?.Play();
        yield return Wait.Seconds(4f);
        confetti?.Stop();
    }

    private void StartBounce()
    {
        // Both the timeline and CloseMessage can ask for the bounce. A second routine would pull
        // at the same button and might take a raised position for its home. On the last level the
        // button does not bounce.
        if (GameManager.IsLastLevel() || IsBouncing)
        {
            return;
        }
        IsBouncing = true;
        StartRoutine(Bounce());
    }

    // Up and bigger, a wiggle, down again; the tweens start together and the next bounce starts four seconds later.
    private IEnumerator Bounce()
    {
        Node button = nextButton.Node;
        // Read once, before the first move. Reading it in each round could pick up a position
        // still in motion and let the button drift.
        Vector3 home = button.LocalPosition;
        Vector3 up = home + new Vector3(0f, 30f, 0f);
        while (true)
        {
            button.MoveTo(up, 0.3f, Ease.OutExpo);
            button.ScaleTo(1.1f, 0.3f, Ease.OutExpo);
            yield return Wait.Seconds(0.1f);
            button.RotateTo(5f, 0.1f);
            yield return Wait.Seconds(0.1f);
            button.RotateTo(-5f, 0.2f);
            yield return Wait.Seconds(0.1f);
            // Starts at 0.3 s, when the way up has just ended. The turn back to 0 begins at 0.4 s,
            // when the swing to -5 is over, and the button is home again at 0.6 s.
            button.MoveTo(home, 0.3f, Ease.InExpo);
            button.ScaleTo(1f, 0.3f, Ease.InExpo);
            yield return Wait.Seconds(0.1f);
            button.RotateTo(0f, 0.1f);
            // The four waits above add up to 0.4 s, so taking that off keeps the rounds exactly
            // one period apart. A changed wait has to be changed here too.
            yield return Wait.Seconds(BOUNCE_PERIOD - 0.4f);
        }
    }

    /// <summary>
    /// Reached from the timeline when no sticker message comes first, or from CloseMessage after
    /// one.
    /// </summary>
    private void OpenGameCompleted() => SceneHierarchyManager.PushScene(SceneNames.GAME_COMPLETED);
}
