/*
 * Builds the node trees of three reward scenes and hands them to their controllers. Each Build
 * method creates the camera or canvas, then the texts, pictures and buttons, and adds the
 * controller last, with its references already set in the initializer, so it can use them as soon
 * as it starts. Layout lives here, while behaviour such as clicks, texts and animation is left to
 * the controllers. Pictures of the party that cannot be loaded are replaced by coloured shapes,
 * rounded by the helpers at the end.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Play.Figures;
using Wobblings.Players;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;

namespace Wobblings.Progress;

/// <summary>The reward screens, built in code: result, sticker album, balanced characters and the game-completed party.</summary>
public static class ProgressScenes
{
    /// <summary>
    /// The arrow points to the right; SideButton turns it by 180 degrees for the previous page.
    /// </summary>
    public const string PAGE_ARROW_PICTURE = "Img/UI/Buttons/symbol_next";

    public static void BuildBadges(Scene scene)
    {
        // The camera size is half the visible height, so half the background's height makes one
        // background tile fill the view from top to bottom.
        scene.Add("Main Camera").AddComponent(new Camera { Size = BadgesController.BackgroundSize.Y / 2f, Background = new Color(236, 226, 206) });
        TiledSpriteRenderer background = scene.Add("Background").AddComponent<TiledSpriteRenderer>();
        // Transparent, because the background is drawn in the world and has to show through the
        // canvas.
        Canvas canvas = ScreenCanvas.Create(scene, Color.Transparent);
        Label title = PlayerScenes.Title(canvas.Node);
        ScreenCanvas.BackControl(canvas.Node);
        // pages and stickers run in parallel: index c in both belongs to the same category, so
        // they must be filled in the same order.
        var pages = new List<Node>();
        var stickers = new List<List<SilhouetteImage>>();
        for (int c = 0; c < DataManager.NumberOfCategories(); c++)
        {
            RectTransform page = UiFactory.Rect(canvas.Node, "Page" + (c + 1));
            // The pages are stacked on the same spot, 50 units below the middle, so they would
            // cover one another if shown together.
            page.Place(new Vector2(0.5f, 0.5f), new Vector2(1400f, 640f), new Vector2(0f, -50f));
            GridLayoutGroup grid = page.Node.AddComponent(new GridLayoutGroup
            {
                Constraint = GridConstraint.FixedColumnCount, ChildAlignment = TextAnchor.MiddleCenter,
            });
            // The grid has a fixed column count as its rule, but neither the count nor a cell size
            // is set here. The fit component gets the canvas and the grid together.
            page.Node.AddComponent(new AlbumPageFit { canvas = canvas, grid = grid });
            var list = new List<SilhouetteImage>();
            AlbumPageLook look = AlbumPageLook.ForWorld(c);
            for (int l = 0; l < BadgesController.STICKERS_PER_PAGE; l++)
            {
                // Node names count from 1 while the lists count from 0: the cell "badge2-3" is
                // stickers[1][2].
                RectTransform cell = UiFactory.Rect(page.Node, $"badge{c + 1}-{l + 1}");
                list.Add(cell.Node.AddComponent(new SilhouetteImage
                {
                    PreserveAspect = true, RaycastTarget = false, SilhouetteColor = look.StickerFill, EdgeColor = look.StickerEdge,
                }));
            }
            pages.Add(page.Node);
            stickers.Add(list);
        }
        // The two buttons mirror each other, centred 110 units in from the left and the right
        // edge.
        Button previous = SideButton(canvas.Node, "PreviousButton", previous: true, 0f, 110f);
        Button next = SideButton(canvas.Node, "NextButton", previous: false, 1f, -110f);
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
        // The 250 units kept free at the top leave room for the title and the back control.
        PlayerScenes.CentredColumn(scroll.RectTransform, 1700f, bottom: 40f, top: 250f);
        RectTransform grid = UiFactory.Rect(scroll.Content!.Node, "Grid");
        // The top padding keeps hats of the first row clear of the list's upper edge.
        GridLayoutGroup layout = grid.Node.AddComponent(new GridLayoutGroup
        {
            CellSize = BalancedCharacter.EntrySize, Spacing = new Vector2(10f, 36f), Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 10, ChildAlignment = TextAnchor.UpperCenter, Padding = new Padding(0f, 0f, 30f, 20f),
        });
        // The list scrolls over the whole grid only when the grid is as tall as its rows.
        grid.Node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.Node.AddComponent(new BalancedListFit { canvas = canvas, grid = layout, column = scroll.RectTransform });
        // scrollPanel is the grid inside the scroll view's content, not the scroll view, so that
        // entries added to it fall into the ten columns.
        scene.Add("BalancedCharactersController").AddComponent(new BalancedCharactersController { title = title, scrollPanel = grid });
    }

    public static void BuildGameCompleted(Scene scene)
    {
        // The figures dance in the world between two canvases: the lights behind them, the texts in front.
        // Their parts take their pictures when they are made, so the sheet comes first.
        SpriteManager.LoadSpriteSheetPermanently(GamePictures.CHARACTER_SHEET);
        // A size of 5.4 shows 10.8 world units in height. The controller derives the dancers'
        // floor and scale from this camera.
        Camera camera = scene.Add("Main Camera").AddComponent(new Camera { Size = 5.4f, Background = new Color(34, 22, 60) });
        Node stage = scene.Add("Stage");
        var characters = new List<Character>();
        for (int i = 0; i < 6; i++)
        {
            // The characters get no weight or position here; GameCompletedController.Start gives
            // them both.
            characters.Add(FigureFactory.CreateCharacter(stage));
        }
        // The order decides the side: the controller puts even indexes on the left and odd ones on
        // the right.
        List<FunctionObject> robots = [FigureFactory.CreateSpaceRobot(stage), FigureFactory.CreateSpaceRobot(stage)];
        robots[0].SetWeight(new SquareFunctionWeight());
        robots[1].SetWeight(new PowerOfTwoFunctionWeight());
        // The controller's Start moves this canvas to the background layer. Without that step it
        // would be drawn over the dancers.
        Canvas lightsCanvas = ScreenCanvas.Fitted(scene, "LightsCanvas");
        Node root = lightsCanvas.Node;
        Node disc1 = Disc(root, "RotationDisc1", "Img/GameCompleted/rotation_disc1", 1500f, new Color(90, 60, 160, 90));
        Node disc2 = Disc(root, "RotationDisc2", "Img/GameCompleted/rotation_disc2", 1000f, new Color(140, 70, 170, 90));
        // The order matters, because the controller swings the first beam to 45 degrees and the
        // second to -45. They hang at 18 and 82 percent of the width, mirrored about the middle.
        Node[] spotlights = [Spotlight(root, "Spotlight1", 0.18f, -20f, new Color(255, 240, 150, 70)), Spotlight(root, "Spotlight2", 0.82f, 20f, new Color(150, 230, 255, 70))];
        var lights = new List<Image>();
        foreach ((float x, float y) in new[] { (-720f, 250f), (720f, 250f), (-470f, 400f), (470f, 400f) })
        {
            // A plain rounded square for now. The controller swaps in the star picture when all
            // stars are earned and hides the lights otherwise.
            Image light = UiFactory.Image(root, "LightEffect", new Color(255, 230, 120, 200), cornerRadius: 20f);
            light.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(x, y));
            light.PreserveAspect = true;
            light.RaycastTarget = false;
            lights.Add(light);
        }
        Image ball = UiFactory.Image(root, "DiscoBall", Color.White);
        MenuKit.ShowPicture(ball, "Img/GameCompleted/disco_ball", new Color(200, 205, 220));
        ball.CornerRadius = ball.Sprite == null ? 1000f : 0f;
        ball.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 250f), new Vector2(0f, 0f));
        // With the pivot at its top centre the ball hangs from the upper edge, and the
        // controller's mirroring flips it about its own middle.
        ball.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var shines = new List<Image>();
        // Offsets from the same top centre as the ball, which covers -100 to 100 across and 0 to
        // -250 down, so the five centres lie on it. The controller needs at least two shines to
        // flash them.
        foreach ((float x, float y) in new[] { (-60f, -120f), (70f, -170f), (-20f, -220f), (50f, -90f), (-75f, -180f) })
        {
            Image shine = UiFactory.Image(root, "Shine", Color.White);
            MenuKit.ShowPicture(shine, "Img/GameCompleted/disco_shine", new Color(255, 255, 255, 230));
            shine.CornerRadius = shine.Sprite == null ? 1000f : 0f;
            shine.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(60f, 60f), new Vector2(x, y));
            shine.RaycastTarget = false;
            shines.Add(shine);
        }
        Canvas canvas = ScreenCanvas.Create(scene, Color.Transparent);
        // From here on root is the text canvas, so what is added below appears in front of the
        // dancers.
        root = canvas.Node;
        Label completed = UiFactory.Label(root, "CompletedText", "", 96f, Color.White);
        completed.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1300f, 140f), new Vector2(0f, 170f));
        // Long translations shrink to fit the box, down to a size of 40, instead of running out of
        // it.
        completed.BestFit = true;
        completed.MaxFontSize = 96f;
        completed.MinFontSize = 40f;
        completed.Shadow = new DropEffect(new Color(0, 0, 0, 120), new Vector2(4f, -4f));
        // The total reads ": 12/450" after a star picture, so the two sit side by side left of the middle.
        Image totalStar = UiFactory.Image(root, "StarsSymbol", Color.White, SpriteManager.LoadResourceSprite("Img/" + ResultArt.StarName));
        totalStar.PreserveAspect = true;
        totalStar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), new Vector2(-150f, 60f));
        Label stars = UiFactory.Label(root, "StarsText", "", 64f, new Color(255, 220, 90), TextAnchor.MiddleLeft);
        // The star's right edge is at -150 + 42 = -108 and this box begins at 100 - 200 = -100.
        // The left-aligned text therefore starts 8 units after the star, however many digits it
        // has.
        stars.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 90f), new Vector2(100f, 60f));
        Label credits = UiFactory.Label(root, "CreditsText", "", 44f, new Color(230, 220, 255));
        credits.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 130f), new Vector2(0f, -60f));

        Button next = PlayerScenes.BottomButton(root, "NextButton", PlayerScenes.Green, 0f);
        // Top right, so the dancers have the whole floor.
        next.RectTransform.AnchorMin = next.RectTransform.AnchorMax = next.RectTransform.Pivot = new Vector2(1f, 1f);
        next.RectTransform.AnchoredPosition = new Vector2(-40f, -40f);
        PlayerScenes.SetCaption(next, Localizer.localize("_NEXT"));
        // Not modal, with the next button as the first to take the focus, so the party can be left
        // without a pointer.
        root.AddComponent(new FocusScope { Modal = false, First = next });
        scene.Add("GameCompletedController").AddComponent(new GameCompletedController
        {
            camera = camera, lightsCanvas = lightsCanvas, discoBall = ball, shineFX = shines, characters = characters, robots = robots, spotlights = spotlights,
            lightEffects = lights, rotationDisc1 = disc1, rotationDisc2 = disc2, completedText = completed, starsText = stars,
            creditsText = credits, nextButton = next,
        });
    }

    private static Node Disc(Node parent, string name, string picture, float size, Color standIn)
    {
        Image disc = UiFactory.Image(parent, name, Color.White);
        MenuKit.ShowPicture(disc, picture, standIn);
        // Chosen after ShowPicture for the same reason as the ball's: only a disc without a sprite
        // needs rounding.
        disc.CornerRadius = disc.Sprite == null ? 1000f : 0f;
        disc.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(0f, -60f));
        disc.RaycastTarget = false;
        // The node is returned rather than the image because the controller only turns it.
        return disc.Node;
    }

    // A cone of light hanging from the top edge, tilted a little inwards.
    private static Node Spotlight(Node parent, string name, float x, float tilt, Color standIn)
    {
        Image beam = UiFactory.Image(parent, name, Color.White);
        MenuKit.ShowPicture(beam, "Img/GameCompleted/spotlight", standIn);
        beam.CornerRadius = beam.Sprite == null ? 80f : 0f;
        beam.RectTransform.AnchorMin = beam.RectTransform.AnchorMax = new Vector2(x, 1f);
        // The pivot at the top centre makes the beam swing from its hanging end rather than about
        // its middle.
        beam.RectTransform.Pivot = new Vector2(0.5f, 1f);
        beam.RectTransform.SizeDelta = new Vector2(360f, 1000f);
        // Lifts the pivot 40 units above the screen edge, so the top end of the beam stays out of
        // sight while it swings.
        beam.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        beam.Node.LocalRotation = tilt;
        beam.RaycastTarget = false;
        return beam.Node;
    }

    // A page-turning arrow; it shows the button arrow picture (turned round for the previous page) so it does not look
    // like the back control in the corner, and falls back to a text arrow while the picture is missing.
    private static Button SideButton(Node parent, string name, bool previous, float anchorX, float x)
    {
        Sprite? arrow = SpriteManager.LoadResourceSprite(PAGE_ARROW_PICTURE);
        // The text is empty when the picture is there; otherwise the two would be drawn over each
        // other.
        Button button = UiFactory.Button(parent, name, arrow != null ? "" : previous ? "<" : ">", color: new Color(255, 163, 26), fontSize: 72f);
        button.RectTransform.Place(new Vector2(anchorX, 0.5f), new Vector2(150f, 150f), new Vector2(x, -40f));
        if (button.GetComponent<Image>() is { } image)
        {
            // Half of the 150 unit side, which makes the square button a circle.
            image.CornerRadius = 75f;
        }
        if (arrow != null)
        {
            Image symbol = UiFactory.Image(button.Node, "Arrow", Color.White, arrow);
            symbol.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), Vector2.Zero);
            symbol.PreserveAspect = true;
            // The symbol ignores the pointer, so a click on the arrow reaches the button beneath
            // it.
            symbol.RaycastTarget = false;
            symbol.Node.LocalRotation = previous ? 180f : 0f;
        }
        return button;
    }
}
