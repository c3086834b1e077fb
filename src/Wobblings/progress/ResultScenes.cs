/*
 * Builds the result screen in one pass: camera and main canvas, the stars panel with its totals,
 * the button row, the confetti, then the sticker message on a second canvas. Each part is created
 * and placed first, and the references are handed to one ResultManager component added at the end,
 * so parts are passed on directly and not looked up by name. StarSlots, Symbol and RoundButton
 * make the repeated pieces.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Players;

namespace Wobblings.Progress;

/// <summary>The result screen, built in code: title, nine star slots, totals, the buttons and the sticker message.</summary>
public static class ResultScenes
{
    public const string CONFETTI_LAYER = "Confetti";
    public const string MESSAGE_LAYER = "StickerMessage";
    /// <summary>
    /// Fill of the star beside the total when STAR_PICTURE gives no sprite. With a sprite the tint
    /// is white, which leaves the picture's own colours.
    /// </summary>
    public static readonly Color StandInStar = new(255, 196, 40);
    /// <summary>
    /// Fill of the nine slots when there is no star sprite. It is opaque, whereas the sprite is
    /// tinted with a translucent white.
    /// </summary>
    public static readonly Color UnlitStar = new(205, 198, 185);

    // The row of buttons under the stars panel, from the middle of the screen.
    private const float BUTTONS_Y = -340f;

    public static void Build(Scene scene)
    {
        scene.Add("Main Camera").AddComponent(new Camera { Size = 5.4f });
        Canvas canvas = ScreenCanvas.Create(scene, new Color(214, 236, 250));
        Node root = canvas.Node;
        // Title, stars and buttons keep together round the middle, so a 4:3 or tall window has no gaps between them;
        // the title is narrower than on other screens, so the player button has the top right corner to itself.
        Label title = PlayerScenes.Title(root);
        // Around the middle the title covers y 300 to 440, so its lower edge meets the panel's
        // upper edge (60 + 240 = 300). Move or resize the two together.
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(960f, 140f), new Vector2(0f, 370f));
        PlayerProfileButton profile = PlayerProfileButton.Create(root);
        profile.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(440f, 150f), new Vector2(-40f, -30f));

        Image panel = UiFactory.Image(root, "StarsPanel", new Color(255, 255, 255, 200), cornerRadius: 48f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1500f, 480f), new Vector2(0f, 60f));
        List<Image> stars = StarSlots(panel.Node);

        Image avatar = UiFactory.Image(panel.Node, "Avatar", Color.White);
        avatar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(130f, 130f), new Vector2(-170f, 95f));
        Sprite? starSprite = SpriteManager.LoadResourceSprite(ResultManager.STAR_PICTURE);
        Image totalStar = UiFactory.Image(panel.Node, "TotalStar", starSprite != null ? Color.White : StandInStar, starSprite, 30f);
        totalStar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(80f, 80f), new Vector2(-55f, 100f));
        totalStar.PreserveAspect = true;
        // Starts empty and is filled through ResultManager's totalStarsLabel. Left alignment keeps
        // the text starting at the same place beside the star, however many digits it has.
        Label total = UiFactory.Label(panel.Node, "TotalStars", "", 60f, alignment: TextAnchor.MiddleLeft);
        total.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 90f), new Vector2(170f, 95f));

        Button badges = RoundButton(root, "BadgesButton", new Color(155, 93, 229), -520f);
        Image badgesSymbol = Symbol(badges.Node, "StickersSymbol", new Vector2(100f, 100f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        Button repeat = RoundButton(root, "RepeatButton", new Color(17, 138, 178), -220f);
        Image repeatSymbol = Symbol(repeat.Node, "RepeatSymbol", new Vector2(100f, 100f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        Button next = PlayerScenes.BottomButton(root, "NextButton", PlayerScenes.Green, 300f);
        // Keys and the gamepad start on going on.
        root.AddComponent(new FocusScope { Modal = false, First = next });
        // Sets the place after BottomButton has made the button, to bring it into line with the
        // round ones. It covers x 20 to 580, while the repeat button ends at -135.
        next.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 150f), new Vector2(300f, BUTTONS_Y));
        if (next.Node.GetComponentInChildren<Label>() is { } caption)
        {
            // The wide inset of 130 keeps the caption clear of the symbol, which is 90 wide and
            // set 70 in from the right edge. A button without a label skips this.
            caption.RectTransform.Stretch(30f, 8f, 130f, 8f);
        }
        Image nextSymbol = Symbol(next.Node, ResultManager.NEXT_SYMBOL, new Vector2(90f, 90f), new Vector2(-70f, 0f), new Vector2(1f, 0.5f));

        // Must come before the message layer is registered, because that call names this layer to
        // set the order between them.
        scene.Host.Layers.Register(CONFETTI_LAYER);
        Node confettiNode = scene.Add("Confetti");
        confettiNode.Layer = CONFETTI_LAYER;
        confettiNode.LocalPosition = new Vector3(0f, -6f, 0f);
        // The preset goes on first, so the area, speed, looping and rate set below replace its
        // values.
        ParticleSystem confetti = ParticlePresets.Confetti(confettiNode.AddComponent<ParticleSystem>());
        confetti.EmitArea = new Vector2(22f, 0f);
        confetti.StartSpeed = new FloatRange(9f, 15f);
        confetti.Looping = true;
        confetti.EmissionRate = 140f;

        // The sticker message has a canvas of its own in front of the confetti, so the falling paper never hides its text.
        scene.Host.Layers.Register(MESSAGE_LAYER, behind: CONFETTI_LAYER);
        Canvas messageCanvas = ScreenCanvas.Fitted(scene, "MessageCanvas", sortingOrder: 1);
        messageCanvas.Node.Layer = MESSAGE_LAYER;
        StickerMessage message = StickerMessage.Build(messageCanvas.Node);
        // Comes last because the initializer needs all the controls built above, including the
        // parts of the sticker message.
        scene.Add("ResultManager").AddComponent(new ResultManager
        {
            titleText = title, stars = stars, totalStarsLabel = total, avatarImage = avatar, playerProfileButton = profile,
            nextButton = next, repeatButton = repeat, badgesButton = badges, confetti = confetti,
            badgeMessageScreen = message.Screen, badgeMessage = message.Panel, badgeMessageTitle = message.Title,
            badgeMessageText = message.Text, badgeImg = message.Sticker, bgLight = message.Glow, rotatingLight = message.Rays,
            closeMessageButton = message.Close, repeatSymbol = repeatSymbol, badgesSymbol = badgesSymbol, nextSymbol = nextSymbol,
        });
    }

    // Three groups of three, one group per puzzle.
    private static List<Image> StarSlots(Node panel)
    {
        Sprite? sprite = SpriteManager.LoadResourceSprite(ResultManager.STAR_PICTURE);
        var stars = new List<Image>();
        for (int k = 0; k < GameRules.ALL_STARS; k++)
        {
            // Splits the running index into puzzle and place within it: k = 5 gives group 1,
            // inGroup 2, the last star of the middle group.
            int group = k / 3, inGroup = k % 3;
            // Groups lie 460 apart and stars 135 apart, leaving 10 between stars 125 wide. Nine
            // stars run from x = -595 to 595, inside the panel's half width of 750; a tenth would
            // land at 785, outside it.
            float x = (group - 1) * 460f + (inGroup - 1) * 135f;
            // The middle star of each group sits 20 higher, which gives the three a slight arch.
            float y = inGroup == 1 ? 60f : 40f;
            Image star = UiFactory.Image(panel, "Star" + (k + 1), sprite != null ? new Color(255, 255, 255, 110) : UnlitStar, sprite, 40f);
            star.Grey = 1f;
            star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(125f, 125f), new Vector2(x, y));
            star.PreserveAspect = true;
            star.Grey = 1f;
            star.RaycastTarget = false;
            // List order follows k, so index 0 is Star1 at the far left and the stars of one
            // puzzle are neighbours.
            stars.Add(star);
        }
        return stars;
    }

    // A white symbol from the result sheet; a translucent dot stands in until the controller finds the picture.
    private static Image Symbol(Node button, string name, Vector2 size, Vector2 position, Vector2 anchor)
    {
        // The corner radius far exceeds half of the sizes used here (100 and 90), which rounds the
        // square into a dot.
        Image symbol = UiFactory.Image(button, name, new Color(255, 255, 255, 120), cornerRadius: 1000f);
        symbol.RectTransform.Place(anchor, size, position);
        // The symbol lies over its button, so it must not take the pointer's presses itself.
        symbol.RaycastTarget = false;
        return symbol;
    }

    private static Button RoundButton(Node parent, string name, Color color, float x)
    {
        Button button = UiFactory.Button(parent, name, "", color: color, fontSize: 60f);
        button.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(x, BUTTONS_Y));
        if (button.GetComponent<Image>() is { } image)
        {
            // Half of the 170 side, which makes the square a circle. Change both numbers together.
            image.CornerRadius = 85f;
        }
        return button;
    }
}
