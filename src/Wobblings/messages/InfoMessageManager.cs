/*
 * Shows numbered tutorial dialogs and remembers which ones a player has seen. A request goes
 * through Present, which checks the player's record, has GraphicsObjMsg build the illustration,
 * enlarges it with IllustrationFigures.Zoomed, fetches the texts and hands everything to a
 * MessageManager. A list of messages is chained by giving each dialog's OK the next one to open.
 * Illustrations come from replaceable template functions, and their loose pictures share one cache
 * per instance. Awake loads the character sheet, so it has to run before a message is built.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Play;
using Wobblings.Presentation.Art;
using Wobblings.Sound;

namespace Wobblings.Messages;

/// <summary>
/// The tutorials: messages 1 to 22, each a dialog with a title, an illustration built from the figures (a small
/// scale with creatures, eggs or robots and the expressions under it), a text and an OK button. A puzzle names
/// the message that introduces it; the level shows it once per player, and again when the player asks; the help
/// screen lists them all. One per screen that shows them.
/// </summary>
public sealed class InfoMessageManager : Component, IInfoMessages
{
    public const int FIRST_MESSAGE = 1;
    /// <summary>
    /// Goes together with the switch in GraphicsObjMsg: a new message needs a higher number here, a
    /// case there, and localised texts under its number.
    /// </summary>
    public const int LAST_MESSAGE = 25;
    /// <summary>
    /// The message number is appended, so message 7 is stored as InfoMsgShown_7. Changing the
    /// prefix would make messages already seen count as new.
    /// </summary>
    public const string SHOWN_PROPERTY = "InfoMsgShown_";

    /// <summary>The dialogs the level's own calls (<see cref="IInfoMessages"/>) go to.</summary>
    public MessageManager? messageManager;

    /// <summary>
    /// Each call of a template must return a fresh figure, because one illustration may use several
    /// and a node has a single parent.
    /// </summary>
    public Func<CharacterUI> characterUITemplate = IllustrationFigures.CreateCharacter;
    public Func<FactoryRobotUI> factoryRobotUITemplate = IllustrationFigures.CreateFactoryRobot;
    public Func<SpaceRobotUI> spaceRobotUITemplate = IllustrationFigures.CreateSpaceRobot;
    public Func<EggUI> eggUITemplate = IllustrationFigures.CreateEgg;
    /// <summary>
    /// Set in the constructor, as a field initialiser cannot use the instance method Picture.
    /// </summary>
    public Func<TeeterUI> teeterTemplate;
    public Func<Node> electrifiedUITemplate;
    public Func<RectTransform> characterContainerUI = IllustrationFigures.CreateCharacterContainer;

    // Single pictures are made into textures when asked for; the screen keeps each one while it is open.
    private readonly Dictionary<string, Sprite?> _pictures = new(StringComparer.Ordinal);

    public InfoMessageManager()
    {
        // The category is read when the template runs, so a scale takes the look of the world
        // current at that moment.
        teeterTemplate = () => IllustrationFigures.CreateTeeter(Picture, GameManager.currentCategory);
        electrifiedUITemplate = () => IllustrationFigures.CreateElectrified(Picture, GameManager.currentCategory);
    }

    /// <summary>An info-message manager for a screen, whose level calls go to <paramref name="dialogs"/>.</summary>
    public static InfoMessageManager Create(MessageManager dialogs) =>
        dialogs.Node.AddComponent(new InfoMessageManager { messageManager = dialogs });

    protected override void Awake() => IllustrationFigures.EnsureSprites();

    /// <summary>
    /// Without a message manager the request does nothing, and the message is not marked as seen.
    /// </summary>
    public void PresentInfoMessage(int infoMsgId, bool checkIfPresented)
    {
        if (messageManager != null)
        {
            PresentInfoMessage(infoMsgId, messageManager, checkIfPresented);
        }
    }

    /// <summary>
    /// Shows message <paramref name="infoMsgId"/>; with <paramref name="checkIfPresented"/> only when the current
    /// player has not seen it, and it then counts as seen (kept with the next save). A number without a message
    /// (0: a puzzle without one) shows and records nothing. A request while a dialog is open is dropped by the
    /// dialogs, and still counts as seen.
    /// </summary>
    public void PresentInfoMessage(int infoMsgId, MessageManager messageManager, bool checkIfPresented) =>
        Present(infoMsgId, messageManager, checkIfPresented, then: null);

    /// <summary>
    /// Shows the messages one after another regardless of what the player has seen, and records
    /// nothing. An empty list shows nothing.
    /// </summary>
    public void PresentInfoMessages(IReadOnlyList<int> infoMsgIds)
    {
        if (messageManager != null)
        {
            PresentInTurn(infoMsgIds, 0, messageManager);
        }
    }

    /// <summary>
    /// Opens one message and leaves the rest to its OK button. For [4, 7], message 4 gets a
    /// continuation that opens 7, and 7 gets none. A number without an illustration ends the run,
    /// because Present then returns without using its continuation.
    /// </summary>
    private void PresentInTurn(IReadOnlyList<int> infoMsgIds, int index, MessageManager dialogs)
    {
        if (index >= infoMsgIds.Count)
        {
            return;
        }
        Action? next = index + 1 < infoMsgIds.Count ? () => PresentInTurn(infoMsgIds, index + 1, dialogs) : null;
        Present(infoMsgIds[index], dialogs, checkIfPresented: false, next);
    }

    private void Present(int infoMsgId, MessageManager messageManager, bool checkIfPresented, Action? then)
    {
        // Null either when no check was asked for or when there is no current player; in both
        // cases the test here and the recording at the end are skipped.
        PlayerPersistable? player = checkIfPresented ? CurrentPlayer() : null;
        if (player != null && player.GetBoolProperty(SHOWN_PROPERTY + Number(infoMsgId)))
        {
            return;
        }
        // Built before anything is shown or recorded, so a number without an illustration, such as
        // 0, leaves no trace.
        Node? obj = GraphicsObjMsg(infoMsgId);
        if (obj == null)
        {
            return;
        }
        // Text and title share the number: message 3 reads _INFO_MSG_TEXT_3 and _INFO_MSG_TITLE_3.
        string source = Localizer.localize("_INFO_MSG_TEXT_" + Number(infoMsgId));
        string title = Localizer.localize("_INFO_MSG_TITLE_" + Number(infoMsgId));
        // Has to be read before presenting, since afterwards this message's own dialog may be the
        // open one. A dropped request stays silent and does not talk over the dialog on screen.
        bool dropped = messageManager.IsMessageOpen;
        PresentMessage(messageManager, title, IllustrationFigures.Zoomed(obj), FormatMessage(source), then);
        if (!dropped) SoundManager.instance?.Speak(title + ". " + source);
        if (player != null)
        {
            player.SetBoolProperty(SHOWN_PROPERTY + Number(infoMsgId), true);
        }
    }

    /// <summary>The tutorial dialog: title, illustration, text and a green OK that closes it, then runs <paramref name="then"/>.</summary>
    public static void PresentMessage(MessageManager messageManager, string title, Node? obj, string text, Action? then = null) =>
        messageManager.PresentMessage(title, obj, null, text, Localizer.localize("_OK"), Message.ButtonColor.green,
            () =>
            {
                // Stops the speech before continuing: the next message starts its own, which would
                // be cut off if the order were reversed.
                SoundManager.instance?.StopSpeaking();
                // The dialog must already be closed here, or the next message in a chain would be
                // dropped.
                then?.Invoke();
            }, showCloseButton: false, animated: true);

    /// <summary>The texts' bold words are shown in italics.</summary>
    public static string FormatMessage(string msg) => msg.Replace("<b>", "<i>").Replace("</b>", "</i>");

    /// <summary>The illustration of a message, or null for a number without one.</summary>
    public Node? GraphicsObjMsg(int infoMsgId) => infoMsgId switch
    {
        1 => GraphicsObjMsg_1(),
        2 => GraphicsObjMsg_2(),
        3 => GraphicsObjMsg_3(),
        4 => GraphicsObjMsg_4(),
        5 => GraphicsObjMsg_5(),
        6 => GraphicsObjMsg_6(),
        7 => GraphicsObjMsg_7(),
        8 => GraphicsObjMsg_8(),
        9 => GraphicsObjMsg_9(),
        10 => GraphicsObjMsg_10(),
        11 => GraphicsObjMsg_11(),
        12 => GraphicsObjMsg_12(),
        13 => GraphicsObjMsg_13(),
        14 => GraphicsObjMsg_14(),
        15 => GraphicsObjMsg_15(),
        16 => GraphicsObjMsg_16(),
        17 => GraphicsObjMsg_17(),
        18 => GraphicsObjMsg_18(),
        19 => GraphicsObjMsg_19(),
        20 => GraphicsObjMsg_20(),
        21 => GraphicsObjMsg_21(),
        22 => GraphicsObjMsg_22(),
        23 => GraphicsObjMsg_23(),
        24 => GraphicsObjMsg_24(),
        25 => GraphicsObjMsg_25(),
        _ => null,
    };

    /// <summary>
    /// Position -1 is the first seat on the left and 1 the first on the right; the expressions
    /// below the arms spell out the same sums as the figures.
    /// </summary>
    public Node GraphicsObjMsg_1() => Scale(1, "1", "1", (-1, Character(1)), (1, Character(1)));

    /// <summary>
    /// Two figures at the same position share a seat and add up: 1 + 1 = 2.
    /// </summary>
    public Node GraphicsObjMsg_2() => Scale(1, "1 + 1", "2", (-1, Character(1)), (-1, Character(1)), (1, Character(2)));

    /// <summary>
    /// Built by hand because the bird needs SetLifting, and the Character helper returns just the
    /// node. The bird weighs -1, so the left side comes to 2 - 1 = 1.
    /// </summary>
    public Node GraphicsObjMsg_3()
    {
        CharacterUI bird = characterUITemplate();
        bird.SetWeight(new Core.Puzzles.RegularWeight(-1));
        bird.SetLifting();
        return Scale(1, "2 \u2212 1", "1", (-1, Character(2)), (-1, bird.Node), (1, Character(1)));
    }

    /// <summary>
    /// Distance times weight on each arm: 2 × 1 = 1 × 2. The second line of each expression gives
    /// the result at half size.
    /// </summary>
    public Node GraphicsObjMsg_4() => Scale(2,
        Format("{{2 {0} 1}}__{{\\rbrace}}\n\\size[0.5]2"), Format("{{1 {0} 2}}__{{\\rbrace}}\n\\size[0.5]2"),
        (-2, Character(1)), (1, Character(2)));

    /// <summary>
    /// The total 3 is passed as the second argument and lands in {1}, while {0} is the
    /// multiplication sign.
    /// </summary>
    public Node GraphicsObjMsg_5() => Scale(3,
        Format("{{3 {0} 1}}__{{\\rbrace}}\n\\size[0.5]{1}", 3), Format("{{1 {0} 3_}}__{{\\rbrace}}\n\\size[0.5]{1}", 3),
        (-3, Character(1)), (1, Character(3)));

    /// <summary>
    /// The robot is added before the weight it works on: 4 / 2 = 2.
    /// </summary>
    public Node GraphicsObjMsg_6() => Scale(1, "\\frac{4}{2}", "2", (-1, Division(2)), (-1, Character(4)), (1, Character(2)));

    /// <summary>
    /// The order of figures carries the meaning. The 1 comes before the robot and is not divided,
    /// the 6 comes after it and is: 1 + 6 / 3 = 3. Compare message 17, where both weights follow
    /// the robot.
    /// </summary>
    public Node GraphicsObjMsg_7() => WithExtraSpace(80f, Scale(1, "{{1 + \\frac{6}{3}}}__{{\\rbrace}}\n\\size[0.5]1 + 2 = 3", "3",
        (-1, Character(1)), (-1, Division(3)), (-1, Character(6)), (1, Character(3))));

    public Node GraphicsObjMsg_8() => electrifiedUITemplate();

    /// <summary>
    /// Two halves: an egg of 1/2 at distance 2 gives 2/2 = 1, against a 1 at distance 1.
    /// </summary>
    public Node GraphicsObjMsg_9() => WithExtraSpace(80f, Scale(2,
        Format("{{2 {0} \\size[0.7]\\frac{{1}}{{2}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{2}}{{2}} = 1"), Format("{{1 {0} 1}}__{{\\rbrace}}\n\\size[0.5]1"),
        (-2, Egg(new MyFraction(1, 2))), (1, Character(1))));

    /// <summary>
    /// The same balance as message 9 with a decimal: 2 × 0.5 = 1. The number goes through
    /// Localizer, not the invariant format used for whole numbers.
    /// </summary>
    public Node GraphicsObjMsg_10() => Scale(2, Format("2 {0} {1}", Localizer.FloatToString(0.5f)), Format("1 {0} 1"),
        (-2, Egg(new MyFloat(0.5f))), (1, Character(1)));

    /// <summary>
    /// The robot squares the 3 that follows it: 3 × 3 = 9.
    /// </summary>
    public Node GraphicsObjMsg_11() => WithExtraSpace(40f, Scale(1, Format("{{3^2}}__{{\\rbrace}}\n\\size[0.5]3 {0} 3 = 9"), "9",
        (-1, Robot(robot => robot.SetSquare())), (-1, Character(3)), (1, Character(9))));

    public Node GraphicsObjMsg_12() => WithExtraSpace(40f, Scale(1, Format("{{\\root 16}}__{{\\rbrace}}\n\\size[0.5]4"), "4",
        (-1, Robot(robot => robot.SetSquareRoot())), (-1, Character(16)), (1, Character(4))));

    /// <summary>
    /// Formats directly because the decimal comes first here and the sign second: 0.5 × 6 = 3.
    /// </summary>
    public Node GraphicsObjMsg_13() => Scale(1,
        string.Format(CultureInfo.InvariantCulture, "{0} {1} 6", Localizer.FloatToString(0.5f), MultSign), "3",
        (-1, Robot(robot => robot.SetPercent(0.5f))), (-1, Character(6)), (1, Character(3)));

    /// <summary>
    /// Different distances on one arm are added: 2 × 3 + 1 × 4 = 10, matched by a 10 at distance 1.
    /// </summary>
    public Node GraphicsObjMsg_14() => Scale(2,
        Format("{{2 {0} 3 + 1 {0} 4}}__{{\\rbrace}}\n\\size[0.5]{1}", 10), Format("{{1 {0} 10}}__{{\\rbrace}}\n\\size[0.5]{1}", 10),
        (-2, Character(3)), (-1, Character(4)), (1, Character(10)));

    /// <summary>
    /// Compares two creatures without a scale. The 1 is added first and so stands on the left,
    /// looking right towards the 10.
    /// </summary>
    public Node GraphicsObjMsg_15()
    {
        RectTransform container = characterContainerUI();
        CharacterUI one = characterUITemplate();
        one.SetWeight(new Core.Puzzles.RegularWeight(1));
        one.LookToTheSide(1);
        one.Node.SetParent(container.Node);
        Character(10).SetParent(container.Node);
        return container.Node;
    }

    /// <summary>
    /// Both weights share the seat at distance 2, so the sum is multiplied as a whole: 2 × (1 + 2)
    /// = 6.
    /// </summary>
    public Node GraphicsObjMsg_16() => Scale(2,
        Format("{{2 {0} (1 + 2)}}__{{\\rbrace}}\n\\size[0.5]2 {0} 3 = 6"), Format("{{1 {0} 6}}__{{\\rbrace}}\n\\size[0.5]6"),
        (-2, Character(1)), (-2, Character(2)), (1, Character(6)));

    /// <summary>
    /// Both weights come after the robot and are divided together: (5 + 1) / 2 = 3.
    /// </summary>
    public Node GraphicsObjMsg_17() => WithExtraSpace(80f, Scale(1, "{{\\frac{5 + 1}{2}}}__{{\\rbrace}}\n\\size[0.5]6 " + DivSign + " 2 = 3", "3",
        (-1, Division(2)), (-1, Character(5)), (-1, Character(1)), (1, Character(3))));

    /// <summary>
    /// The creature's number is the base here, 2 × 2 × 2 = 8; in message 20 it is the exponent.
    /// </summary>
    public Node GraphicsObjMsg_18() => WithExtraSpace(40f, Scale(1, Format("{{2^3}}__{{\\rbrace}}\n\\size[0.5]2 {0} 2 {0} 2 = 8"), "8",
        (-1, Robot(robot => robot.SetCube())), (-1, Character(2)), (1, Character(8))));

    public Node GraphicsObjMsg_19() => WithExtraSpace(40f, Scale(1, Format("{{\\root[3] 27}}__{{\\rbrace}}\n\\size[0.5]3"), "3",
        (-1, Robot(robot => robot.SetCubeRoot())), (-1, Character(27)), (1, Character(3))));

    /// <summary>
    /// The robot raises 2 to the weight that follows it, so a 4 counts as 16.
    /// </summary>
    public Node GraphicsObjMsg_20() => WithExtraSpace(40f, Scale(1, Format("{{2^4}}__{{\\rbrace}}\n\\size[0.5]2 {0} 2 {0} 2 {0} 2 = 16"), "16",
        (-1, Robot(robot => robot.SetPowerOfTwo())), (-1, Character(4)), (1, Character(16))));

    /// <summary>
    /// An egg of 1/6 at distance 3 gives 3/6 = 1/2, the same as the egg of 1/2 at distance 1.
    /// </summary>
    public Node GraphicsObjMsg_21() => WithExtraSpace(80f, Scale(3,
        Format("{{3 {0} \\size[0.7]\\frac{{1}}{{6}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{3 {0} 1}}{{3 {0} 2}} = \\frac{{1}}{{2}}"),
        Format("{{1 {0} \\size[0.7]\\frac{{1}}{{2}}}}__{{\\rbrace}}\n\\size[0.5]\\frac{{1}}{{2}}"),
        (-3, Egg(new MyFraction(1, 6))), (1, Egg(new MyFraction(1, 2)))));

    public Node GraphicsObjMsg_22() => WithExtraSpace(80f, Scale(1,
        Format("{{\\size[0.7](\\frac{{1}}{{2}})^2}}__{{\\rbrace}}\n\\size[0.5]\\frac{{1}}{{4}}"), Format("\\size[0.7]\\frac{{1}}{{4}}"),
        (-1, Robot(robot => robot.SetSquare(false))), (-1, Egg(new MyFraction(1, 2))), (1, Egg(new MyFraction(1, 4)))));

    /// <summary>The ghost x beside a 2, balancing a 5.</summary>
    public Node GraphicsObjMsg_23()
    {
        CharacterUI ghost = characterUITemplate();
        // The ghost really weighs 3 and merely shows x, so 3 + 2 = 5 holds on the scale.
        ghost.SetWeight(new Core.Puzzles.RegularWeight(3));
        ghost.ShowAsGhost("x");
        return Scale(1, "x + 2", "5", (-1, ghost.Node), (-1, Character(2)), (1, Character(5)));
    }

    /// <summary>One arm with seats at 2 and 4 only, the other with a seat at 1: a 1 at 4 balances a 4 at 1.</summary>
    public Node GraphicsObjMsg_24()
    {
        TeeterUI teeter = teeterTemplate();
        // The distances are listed per arm, left first. The positions used below must be among
        // them: -4 is the left seat at 4, and 1 the right seat at 1.
        teeter.SetSeats([2, 4], [1]);
        teeter.AddWeightObject(Character(1), -4);
        teeter.AddWeightObject(Character(4), 1);
        teeter.SetLeftExpression(Format("{{4 {0} 1}}__{{\\rbrace}}\n\\size[0.5]4"));
        teeter.SetRightExpression(Format("{{1 {0} 4}}__{{\\rbrace}}\n\\size[0.5]4"));
        return teeter.Node;
    }

    /// <summary>The hint button beside two gold stars and a grey one: a puzzle solved after a hint wins two stars at most.</summary>
    public Node GraphicsObjMsg_25()
    {
        RectTransform row = characterContainerUI();
        // Narrows the row's usual spacing of 60 for its four items. The row template must
        // therefore supply a HorizontalLayoutGroup.
        row.Node.GetComponent<HorizontalLayoutGroup>()!.Spacing = 24f;
        Image button = UiFactory.Image(row.Node, "HintButton", new Color(250, 186, 40), cornerRadius: 26f);
        button.RectTransform.SizeDelta = new Vector2(150f);
        button.Node.AddComponent(new LayoutElement { PreferredWidth = 150f, PreferredHeight = 150f });
        Image bulb = UiFactory.Image(button.Node, "Bulb", Color.White, Picture(PanelArt.HintIconName));
        // An inset of 20 on each side leaves the bulb 110 of the button's 150.
        bulb.RectTransform.Stretch(20f, 20f, 20f, 20f);
        bulb.PreserveAspect = true;
        for (int i = 0; i < 3; i++)
        {
            Image star = UiFactory.Image(row.Node, "Star" + (i + 1), Color.White, Picture(PanelArt.StarName));
            star.RectTransform.SizeDelta = new Vector2(120f);
            star.PreserveAspect = true;
            // The split follows the game rule, so the picture changes with it. With a limit of 2,
            // stars 0 and 1 keep their colour and star 2 is grey.
            star.Grey = i < Core.Content.GameRules.MAX_STARS_AFTER_HINT ? 0f : 1f;
            star.Node.AddComponent(new LayoutElement { PreferredWidth = 120f, PreferredHeight = 120f });
        }
        return row.Node;
    }

    /// <summary>
    /// Looked up at each use, so a message built after a change of language has the right sign.
    /// </summary>
    private static string MultSign => Localizer.localize("_MULT_SIGN");

    private static string DivSign => Localizer.localize(Core.Puzzles.DivisionFunctionWeight.DIV_SIGN_KEY);

    /// <summary>
    /// The multiplication sign is {0} and the optional value {1}; a null value writes nothing.
    /// Braces meant for the math text must be doubled: with the sign ×, "{{2 {0} 1}}" becomes "{2 ×
    /// 1}".
    /// </summary>
    private static string Format(string format, object? second = null) =>
        string.Format(CultureInfo.InvariantCulture, format, MultSign, second);

    private static string Number(int id) => id.ToString(CultureInfo.InvariantCulture);

    // No current player (a removed player, a restored save): the message is shown and nothing is recorded.
    private static PlayerPersistable? CurrentPlayer()
    {
        GameData data = GameData.Data();
        return data.players.GetValueOrDefault(data.currentPlayerId);
    }

    /// <summary>
    /// Seats are made first because the figures need them. A negative position is on the left arm,
    /// a positive one on the right, and its size is the distance. Nothing here checks that the
    /// sides balance or that the expressions match the figures, so all three have to be kept in
    /// step by hand.
    /// </summary>
    private Node Scale(int seats, string left, string right, params (int Pos, Node Figure)[] figures)
    {
        TeeterUI teeter = teeterTemplate();
        teeter.SetNumberOfSeats(seats);
        foreach ((int pos, Node figure) in figures)
        {
            teeter.AddWeightObject(figure, pos);
        }
        teeter.SetLeftExpression(left);
        teeter.SetRightExpression(right);
        return teeter.Node;
    }

    /// <summary>
    /// Works on the scale in place and returns the same node, which must carry a TeeterUI itself.
    /// It runs before Zoomed measures the picture.
    /// </summary>
    private static Node WithExtraSpace(float extra, Node scale)
    {
        scale.GetComponent<TeeterUI>()!.AddExtraSpaceAtBottom(extra);
        return scale;
    }

    private Node Character(int value)
    {
        CharacterUI character = characterUITemplate();
        character.SetWeight(new Core.Puzzles.RegularWeight(value));
        return character.Node;
    }

    private Node Egg(MyNumber n)
    {
        EggUI egg = eggUITemplate();
        egg.SetWeight(n);
        return egg.Node;
    }

    private Node Division(int divisor)
    {
        FactoryRobotUI robot = factoryRobotUITemplate();
        robot.SetDivision(divisor);
        return robot.Node;
    }

    /// <summary>
    /// The caller's function picks the robot's operation, and it runs before the node is placed
    /// anywhere.
    /// </summary>
    private Node Robot(Action<SpaceRobotUI> dress)
    {
        SpaceRobotUI robot = spaceRobotUITemplate();
        dress(robot);
        return robot.Node;
    }

    /// <summary>
    /// Loads a picture at its first use and returns the same sprite afterwards. A null result is
    /// stored too, so a picture that was not found is not looked for again.
    /// </summary>
    private Sprite? Picture(string name)
    {
        if (!_pictures.TryGetValue(name, out Sprite? sprite))
        {
            sprite = SpriteManager.LoadResourceSprite("Img/" + name);
            _pictures[name] = sprite;
        }
        return sprite;
    }
}
