using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Players;

namespace Wobblings.Progress;

/// <summary>The reward screens, built in code: result, sticker album, balanced characters and the game-completed party.</summary>
public static class ProgressScenes
{
    private static readonly Color[] WorldColors =
    [
        new(126, 196, 96), new(86, 160, 214), new(214, 150, 80), new(60, 150, 100), new(110, 90, 190),
    ];

    public static Color WorldColor(int category) => WorldColors[Math.Abs(category) % WorldColors.Length];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(ResultManager.RESULT_SCENE, ResultScenes.Build);
        scenes.Register(ResultManager.BADGES_SCENE, BuildBadges);
        scenes.Register(BalancedCharactersController.SCENE, BuildBalancedCharacters);
        scenes.Register(ResultManager.GAME_COMPLETED_SCENE, BuildGameCompleted);
    }

    public static void BuildBadges(Scene scene)
    {
        scene.Add("Main Camera").AddComponent(new Camera { Size = BadgesController.BackgroundSize.Y / 2f, Background = new Color(236, 226, 206) });
        TiledSpriteRenderer background = scene.Add("Background").AddComponent<TiledSpriteRenderer>();
        Canvas canvas = ScreenCanvas.Create(scene, Color.Transparent);
        Label title = PlayerScenes.Title(canvas.Node);
        ScreenCanvas.BackControl(canvas.Node);
        var pages = new List<Node>();
        var stickers = new List<List<SilhouetteImage>>();
        for (int c = 0; c < DataManager.NumberOfCategories(); c++)
        {
            RectTransform page = UiFactory.Rect(canvas.Node, "Page" + (c + 1));
            page.Place(new Vector2(0.5f, 0.5f), new Vector2(1560f, 700f), new Vector2(0f, -40f));
            page.Node.AddComponent(new GridLayoutGroup
            {
                CellSize = new Vector2(280f, 280f), Spacing = new Vector2(40f, 60f), Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = 5, ChildAlignment = TextAnchor.MiddleCenter,
            });
            var list = new List<SilhouetteImage>();
            for (int l = 0; l < BadgesController.STICKERS_PER_PAGE; l++)
            {
                RectTransform cell = UiFactory.Rect(page.Node, $"badge{c + 1}-{l + 1}");
                list.Add(cell.Node.AddComponent(new SilhouetteImage { PreserveAspect = true, RaycastTarget = false }));
            }
            pages.Add(page.Node);
            stickers.Add(list);
        }
        Button previous = SideButton(canvas.Node, "PreviousButton", "<", 0f, 110f);
        Button next = SideButton(canvas.Node, "NextButton", ">", 1f, -110f);
        scene.Add("BadgesController").AddComponent(new BadgesController
        {
            title = title, pages = pages, badgesByCategory = stickers, bgTiledSR = background, previousButton = previous, nextButton = next,
        });
    }

    public static void BuildBalancedCharacters(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, new Color(250, 243, 228));
        Label title = PlayerScenes.Title(canvas.Node);
        ScreenCanvas.BackControl(canvas.Node);
        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Characters", vertical: true, spacing: 0f);
        PlayerScenes.CentredColumn(scroll.RectTransform, 1700f, bottom: 40f, top: 200f);
        RectTransform grid = UiFactory.Rect(scroll.Content!.Node, "Grid");
        grid.Node.AddComponent(new GridLayoutGroup
        {
            CellSize = BalancedCharacter.EntrySize, Spacing = new Vector2(10f, 20f), Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 10, ChildAlignment = TextAnchor.UpperCenter,
        });
        scene.Add("BalancedCharactersController").AddComponent(new BalancedCharactersController { title = title, scrollPanel = grid });
    }

    public static void BuildGameCompleted(Scene scene)
    {
        Canvas canvas = ScreenCanvas.Create(scene, new Color(34, 22, 60));
        Node root = canvas.Node;
        Node disc1 = Disc(root, "RotationDisc1", 1500f, new Color(90, 60, 160, 120));
        Node disc2 = Disc(root, "RotationDisc2", 1000f, new Color(140, 70, 170, 110));
        Node[] spotlights = [Spotlight(root, "Spotlight1", 0.15f, new Color(255, 240, 150, 70)), Spotlight(root, "Spotlight2", 0.85f, new Color(150, 230, 255, 70))];
        var lights = new List<Image>();
        foreach ((float x, float y) in new[] { (-700f, 250f), (700f, 250f), (-450f, 420f), (450f, 420f) })
        {
            Image light = UiFactory.Image(root, "LightEffect", new Color(255, 230, 120, 200), cornerRadius: 20f);
            light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(x, y));
            light.PreserveAspect = true;
            light.RaycastTarget = false;
            lights.Add(light);
        }
        Sprite? ballSprite = SpriteManager.LoadResourceSprite("Img/GameCompleted/disco_ball");
        Image ball = UiFactory.Image(root, "DiscoBall", ballSprite != null ? Color.White : new Color(200, 205, 220), ballSprite, 1000f);
        ball.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -150f));
        ball.PreserveAspect = true;
        var shines = new List<Image>();
        foreach ((float x, float y) in new[] { (-60f, -120f), (70f, -170f), (-20f, -230f), (50f, -90f), (-80f, -190f) })
        {
            Image shine = UiFactory.Image(root, "Shine", new Color(255, 255, 255, 230), cornerRadius: 1000f);
            shine.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(34f, 34f), new Vector2(x, y));
            shine.RaycastTarget = false;
            shines.Add(shine);
        }
        Label completed = UiFactory.Label(root, "CompletedText", "", 96f, Color.White);
        completed.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1500f, 140f), new Vector2(0f, 150f));
        completed.BestFit = true;
        completed.MaxFontSize = 96f;
        completed.MinFontSize = 40f;
        Label stars = UiFactory.Label(root, "StarsText", "", 64f, Color.White);
        stars.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 90f), new Vector2(0f, 40f));
        Label credits = UiFactory.Label(root, "CreditsText", "", 48f, new Color(230, 220, 255));
        credits.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1200f, 140f), new Vector2(0f, 450f));

        var characters = new List<CharacterPicture>();
        for (int i = 0; i < 6; i++)
        {
            CharacterPicture character = CharacterPicture.Create(root, new Vector2(200f, 200f));
            float x = (i - 2.5f) * 260f + (i >= 3 ? 0f : 0f);
            character.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(200f, 200f), new Vector2(x, 250f));
            characters.Add(character);
        }
        var robots = new List<Node>();
        var flames = new List<Node>();
        foreach (float x in new[] { -820f, 820f })
        {
            Image robot = UiFactory.Image(root, "Robot", new Color(170, 180, 200), cornerRadius: 30f);
            robot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(160f, 160f), new Vector2(x, -20f));
            Label sign = UiFactory.Label(robot.Node, "Function", "x²", 70f, new Color(40, 40, 60));
            sign.RectTransform.Stretch();
            foreach (float fx in new[] { -40f, 40f })
            {
                Image flame = UiFactory.Image(robot.Node, "Flame", new Color(255, 150, 40), cornerRadius: 20f);
                flame.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(36f, 70f), new Vector2(fx, -30f));
                flame.Node.LocalScale = Vector2.Zero;
                flames.Add(flame.Node);
            }
            robots.Add(robot.Node);
        }
        Button next = PlayerScenes.BottomButton(root, "NextButton", PlayerScenes.Green, 0f);
        next.RectTransform.AnchorMin = next.RectTransform.AnchorMax = new Vector2(1f, 0f);
        next.RectTransform.AnchoredPosition = new Vector2(-300f, 110f);
        PlayerScenes.SetCaption(next, Localizer.localize("_NEXT"));
        scene.Add("GameCompletedController").AddComponent(new GameCompletedController
        {
            discoBall = ball, shineFX = shines, characters = characters, robots = robots, robotFlames = flames, spotlights = spotlights,
            lightEffects = lights, rotationDisc1 = disc1, rotationDisc2 = disc2, completedText = completed, starsText = stars,
            creditsText = credits, nextButton = next,
        });
    }

    private static Node Disc(Node parent, string name, float size, Color color)
    {
        Image disc = UiFactory.Image(parent, name, color, cornerRadius: 60f);
        disc.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size * 0.08f), new Vector2(0f, -80f));
        disc.RaycastTarget = false;
        return disc.Node;
    }

    private static Node Spotlight(Node parent, string name, float x, Color color)
    {
        Image beam = UiFactory.Image(parent, name, color, cornerRadius: 80f);
        beam.RectTransform.AnchorMin = beam.RectTransform.AnchorMax = new Vector2(x, 1f);
        beam.RectTransform.Pivot = new Vector2(0.5f, 1f);
        beam.RectTransform.SizeDelta = new Vector2(260f, 1300f);
        beam.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        beam.RaycastTarget = false;
        return beam.Node;
    }

    private static Button SideButton(Node parent, string name, string caption, float anchorX, float x)
    {
        Button button = UiFactory.Button(parent, name, caption, color: new Color(255, 163, 26), fontSize: 72f);
        button.RectTransform.Place(new Vector2(anchorX, 0.5f), new Vector2(140f, 140f), new Vector2(x, -40f));
        if (button.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = 70f;
        }
        return button;
    }
}
