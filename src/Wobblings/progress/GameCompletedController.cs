/*
 * Runs the closing party. Start reads the current player's star totals, picks the headline,
 * records which party has been seen, then sets off endless tweens and two routines, one flipping
 * the disco ball and one flashing shines, both on the same beat. The figures get random weights
 * and are laid out once from the camera's width. Without a current player, Start leads to the
 * player screens and sets up nothing more. NextPushed ends the party by swapping the music back
 * and pushing the result scene.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Play.Figures;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Sound;

namespace Wobblings.Progress;

/// <summary>
/// The party after the last level: disco ball, shines, spotlights, dancing characters and floating robots, party
/// music. Shown once for finishing every level and once more for collecting every star.
/// </summary>
public sealed class GameCompletedController : Component
{
    /// <summary>
    /// The two keys name boolean properties of the player. ResultManager reads the same keys when
    /// it decides whether to open this party, so flags stored under an old text would no longer be
    /// found after a change.
    /// </summary>
    public const string GAME_COMPLETED_SHOWN = "GameCompletedShown";
    public const string ALL_STARS_SHOWN = "AllStarsShown";
    public const string STAR_PICTURE = "Img/GameCompleted/game_completed_star";
    public const string COPYRIGHT = "© 2026 Wobblings";
    private const float BEAT = 0.2f;
    private const float FIGURE_SPACING = 2.1f;

    public Image discoBall = null!;
    public List<Image> shineFX = [];
    public Camera camera = null!;
    public Canvas lightsCanvas = null!;
    public List<Character> characters = [];
    public List<FunctionObject> robots = [];
    public Node[] spotlights = [];
    public List<Image> lightEffects = [];
    public Node rotationDisc1 = null!;
    public Node rotationDisc2 = null!;
    public Label completedText = null!;
    public Label starsText = null!;
    public Label creditsText = null!;
    public Button nextButton = null!;

    public SoundManager? soundManager;
    /// <summary>
    /// The shine lit last. It starts at 0, so the first shine picked is one of the others.
    /// </summary>
    public int shineIndex;

    /// <summary>
    /// Counts how often each shine has been lit, by its index in shineFX. Start sizes it before the
    /// Shine routine begins, because that routine writes to it at once.
    /// </summary>
    private int[] _lightings = [];

    /// <summary>The key of the headline for a player with <paramref name="earned"/> of <paramref name="total"/> stars.</summary>
    public static string CompletedTextKey(int earned, int total, bool gameCompletedShown) =>
        earned != total ? "_ALL_LEVELS" : gameCompletedShown ? "_ALL_STARS" : "_GAME_COMPLETED";

    /// <summary>A party character's number: a fraction between −1 and 1 a quarter of the time, a bird a quarter, else 1 to 100.</summary>
    public static MyNumber RandomPartyWeight(Random random)
    {
        // The upper bound is exclusive, so the draw is 0 to 3, and 2 and 3 both land in the
        // default case. That makes a positive whole number twice as likely as either other kind.
        switch (random.Next(0, 4))
        {
            case 1:
                return new MyFloat(-random.Next(1, 101));
            case 0:
                // q is 2 to 10 and d runs from 1 - q to q - 1 with zero drawn again, so the value
                // is never a whole number.
                int q = random.Next(2, 11);
                int d;
                do
                {
                    d = random.Next(1 - q, q);
                }
                while (d == 0);
                // Abs keeps the divisor positive, so the sign stays in the numerator: d = -4 and q
                // = 6 give the divisor 2 and the fraction -2/3.
                int divisor = MHUtil.gcd(Math.Abs(d), q);
                return new MyFraction(d / divisor, q / divisor);
            default:
                return new MyFloat(random.Next(1, 101));
        }
    }

    public void NextPushed()
    {
        soundManager?.ResumeMainTheme();
        soundManager?.partySource.Stop();
        SceneHierarchyManager.PushScene(SceneNames.RESULT);
    }

    protected override void Awake() => SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);

    protected override void Start()
    {
        soundManager = SoundManager.instance;
        // A canvas draws on the UI layer, over the world; this one belongs behind the dancers.
        lightsCanvas.Node.Layer = DrawingLayers.Background;
        nextButton.Clicked += NextPushed;
        if (CurrentPlayerGuard.CurrentPlayerOrNull() is not { } player)
        {
            CurrentPlayerGuard.LeadToPlayers();
            return;
        }
        int s = player.TotalEarnedStars(), t = DataManager.TotalStars();
        // The headline has to be chosen before GAME_COMPLETED_SHOWN is set further down. Otherwise
        // a player who arrives the first time with all stars would get "_ALL_STARS" instead of
        // "_GAME_COMPLETED".
        completedText.Text = Localizer.localize(CompletedTextKey(s, t, player.GetBoolProperty(GAME_COMPLETED_SHOWN)));
        if (s == t)
        {
            var star = SpriteManager.LoadResourceSprite(STAR_PICTURE);
            foreach (Image light in lightEffects)
            {
                // A missing star picture leaves the light's plain shape in place.
                light.Sprite = star ?? light.Sprite;
                int direction = Host.Random.Next(0, 2) == 0 ? -1 : 1;
                light.Node.RotateTo(360f * direction, 5f).SetLoops(-1, LoopType.Loop);
            }
            // Set only when all stars are there, so a first party with fewer stars leaves the
            // second one still to come.
            player.SetBoolProperty(ALL_STARS_SHOWN, true);
        }
        else
        {
            // The lights are the stars of an all-stars party; without them there is nothing to show.
            foreach (Image light in lightEffects)
            {
                light.Node.Active = false;
            }
        }
        player.SetBoolProperty(GAME_COMPLETED_SHOWN, true);
        creditsText.Text = Localizer.localize("_DEVELOPED_BY") + "\n<size=40>" + COPYRIGHT + "</size>";
        starsText.Text = string.Format(CultureInfo.InvariantCulture, ": {0}/{1}", s, t);
        foreach (Image shine in shineFX)
        {
            shine.Node.Active = false;
        }
        StartRoutine(DiscoBall());
        // Shine draws again until it gets a different index from the last one. With fewer than two
        // shines that loop could not end.
        if (shineFX.Count >= 2)
        {
            _lightings = new int[shineFX.Count];
            StartRoutine(Shine());
        }
        soundManager?.PlayPartyMusic();
        LayOutFigures();
        foreach (Character character in characters)
        {
            MyNumber number = RandomPartyWeight(Host.Random);
            character.SetWeight(new RegularWeight(number));
            CharacterAnimation? animation = character.Node.GetComponent<CharacterAnimation>();
            // Negative fractions flap too, not just the negative whole numbers.
            if (number.IsNegative())
            {
                animation?.StartFlapping();
            }
            animation?.PartyDance();
        }
        foreach (FunctionObject robot in robots)
        {
            robot.StartFloating();
            robot.leftFlame.Node.LocalScale = Vector2.One;
            robot.rightFlame.Node.LocalScale = Vector2.One;
        }
        if (spotlights.Length >= 2)
        {
            // The beams start at the tilts given by the scene builder, -20 and 20 degrees, and
            // swing across each other to 45 and -45.
            spotlights[0].RotateTo(45f, 2f, Ease.InOutQuad).SetLoops(-1, LoopType.PingPong);
            spotlights[1].RotateTo(-45f, 2f, Ease.InOutQuad).SetLoops(-1, LoopType.PingPong);
        }
        rotationDisc1.RotateTo(360f, 8f).SetLoops(-1, LoopType.Loop);
        rotationDisc2.RotateTo(-360f, 6f).SetLoops(-1, LoopType.Loop);
    }

    // The dancers share the floor below the texts, the robots float at the sides; narrow windows get smaller figures.
    private void LayOutFigures()
    {
        float halfWidth = camera.HalfWidth;
        // Six figures need 6 * 2.1 = 12.6 units, and one unit of the width stays free. A half
        // width of 5 gives 9 / 12.6, about 0.71; from 6.8 upwards the scale stays 1.
        float scale = MathF.Min(1f, (2f * halfWidth - 1f) / (characters.Count * FIGURE_SPACING));
        // The offset shrinks with the figures so that small ones stay near the lower edge: a
        // camera size of 5.4 at full scale gives -4.1.
        float floor = -camera.Size + 1.3f * scale;
        for (int i = 0; i < characters.Count; i++)
        {
            // Centres the row on x = 0. Six figures stand from -2.5 to 2.5 spacings, which is
            // -5.25 to 5.25 at full scale.
            float x = (i - (characters.Count - 1) / 2f) * FIGURE_SPACING * scale;
            characters[i].Node.LocalPosition = new Vector3(x, floor, 0f);
            characters[i].Node.LocalScale = new Vector2(scale);
        }
        for (int i = 0; i < robots.Count; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            robots[i].Node.LocalPosition = new Vector3(side * (halfWidth - 1.1f * scale), 0.3f, 0f);
            robots[i].Node.LocalScale = new Vector2(scale);
        }
    }

    private IEnumerator DiscoBall()
    {
        while (true)
        {
            Vector2 scale = discoBall.Node.LocalScale;
            // Flipping the sign of X mirrors the ball on each beat, which looks like turning. Zero
            // counts as positive, since a sign of zero would leave the ball without width for
            // good.
            discoBall.Node.LocalScale = new Vector2(-MathF.Sign(scale.X == 0f ? 1f : scale.X), 1f);
            yield return Wait.Seconds(BEAT);
        }
    }

    private IEnumerator Shine()
    {
        while (true)
        {
            int pick;
            do
            {
                pick = Host.Random.Next(0, shineFX.Count);
            }
            while (pick == shineIndex);
            shineIndex = pick;
            Node shine = shineFX[pick].Node;
            // Shrunk before it is made active, so it grows from nothing instead of flashing up at
            // its old size.
            shine.LocalScale = Vector2.Zero;
            shine.ScaleTo(1f, 0.1f);
            shine.Active = true;
            // A shine lit again before its 0.4 s are up keeps its new 0.4 s instead of going dark at the old time.
            int lighting = ++_lightings[pick];
            // pick, shine and lighting are new variables in each round, so each callback keeps its
            // own. A shine lit at 0 s and again at 0.4 s has the count 2 by then, and the first
            // callback, holding 1, leaves it on.
            After(0.4f, () =>
            {
                if (_lightings[pick] == lighting)
                {
                    shine.Active = false;
                }
            });
            yield return Wait.Seconds(BEAT);
        }
    }
}
