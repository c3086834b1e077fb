using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Menus;

/// <summary>One world on the category strip: its picture, name, math areas and the player's stars there.</summary>
public sealed class CategoryButton : Component
{
    public const float WIDTH = 520f;
    public const float HEIGHT = 640f;
    public const float PLATE_TOP = 430f;
    public const float PLATE_INSET = 56f;
    public const string STAR_PICTURE = "Img/UI/Levels/star_levels";
    public const float STAR_TAB_WIDTH = 260f;
    public const float STAR_TAB_HEIGHT = 72f;

    private static readonly Color StarTab = new(255, 251, 240);

    public int categoryNumber;
    public Image image = null!;
    public Label categoryName = null!;
    public Image starImg = null!;
    public Label starLabel = null!;
    public Label description = null!;

    private LayoutElement _slot = null!;
    private RectTransform _content = null!;

    /// <summary>The button as laid out on the strip; <see cref="SetUpButton"/> fills it.</summary>
    public static CategoryButton Create(Node parent)
    {
        Image face = UiFactory.Image(parent, "CategoryButton", Color.White, cornerRadius: 48f);
        face.RectTransform.SizeDelta = new Vector2(WIDTH, HEIGHT);
        LayoutElement slot = face.Node.AddComponent(new LayoutElement { PreferredWidth = WIDTH, PreferredHeight = HEIGHT });
        Button button = face.Node.AddComponent<Button>();

        // The texts are laid out on a card of the design size and scaled with the card as a whole.
        RectTransform content = UiFactory.Rect(face.Node, "Content");
        content.Place(new Vector2(0.5f, 0.5f), new Vector2(WIDTH, HEIGHT));

        // The card's picture has a window with the world's scene at the top and a plate for the texts below it.
        Label name = CardText(content.Node, "Name", 58f, PLATE_TOP + 8f, 64f);
        name.Wrap = false;
        Label areas = CardText(content.Node, "Description", 30f, PLATE_TOP + 74f, 76f);

        // The stars ride on the card's top edge like a tab, clear of the world's scene in the window.
        Image starBack = UiFactory.Image(content.Node, "Stars", StarTab, cornerRadius: 36f);
        starBack.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(STAR_TAB_WIDTH, STAR_TAB_HEIGHT), new Vector2(0f, STAR_TAB_HEIGHT / 2f));
        starBack.Shadow = new DropEffect(new Color(0, 0, 0, 70), new Vector2(0f, -5f));
        starBack.RaycastTarget = false;
        Image star = UiFactory.Image(starBack.Node, "Star", new Color(255, 205, 40), cornerRadius: 28f);
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(14f, 0f));
        star.RaycastTarget = false;
        Label stars = UiFactory.Label(starBack.Node, "StarLabel", "", 44f, MenuKit.DarkText, TextAnchor.MiddleCenter);
        stars.RectTransform.Stretch(80f, 0f, 20f, 0f);
        stars.Wrap = false;
        stars.BestFit = true;
        stars.MinFontSize = 24f;
        stars.MaxFontSize = 44f;

        CategoryButton categoryButton = face.Node.AddComponent(new CategoryButton
        {
            image = face, categoryName = name, starImg = star, starLabel = stars, description = areas, _slot = slot, _content = content,
        });
        button.Clicked += categoryButton.CategoryButtonPushed;
        return categoryButton;
    }

    /// <summary>Grows or shrinks the card, texts and all, to <paramref name="scale"/> times its design size.</summary>
    public void Resize(float scale)
    {
        var size = new Vector2(WIDTH, HEIGHT) * scale;
        image.RectTransform.SizeDelta = size;
        _slot.PreferredWidth = size.X;
        _slot.PreferredHeight = size.Y;
        _content.Node.LocalScale = new Vector2(scale);
    }

    private static Label CardText(Node card, string name, float size, float top, float height)
    {
        Label label = UiFactory.Label(card, name, "", size, MenuKit.DarkText);
        label.RectTransform.AnchorMin = new Vector2(0f, 1f);
        label.RectTransform.AnchorMax = Vector2.One;
        label.RectTransform.Pivot = new Vector2(0.5f, 1f);
        label.RectTransform.SizeDelta = new Vector2(-2f * PLATE_INSET, height);
        label.RectTransform.AnchoredPosition = new Vector2(0f, -top);
        label.BestFit = true;
        label.MinFontSize = size * 0.5f;
        label.MaxFontSize = size;
        label.RaycastTarget = false;
        return label;
    }

    public void SetUpButton(int categoryNo, CategoryData categoryData, PlayerPersistable player)
    {
        categoryNumber = categoryNo;
        int n = categoryNo + 1;
        // The cards come from the menu's sheet, loaded when it opened.
        MenuKit.ShowSprite(image, SpriteManager.GetSprite(CategoryArt.CardName(n)), MenuKit.WorldColor(categoryNo));
        image.PreserveAspect = false;
        categoryName.Text = MenuKit.L(categoryData.Name);
        MenuKit.ShowPicture(starImg, STAR_PICTURE, new Color(255, 205, 40));
        int earned = categoryNo < player.categories.Count ? player.categories[categoryNo].NumStars() : 0;
        starLabel.Text = earned + "/" + categoryData.TotalStars();
        description.Text = MathAreasText(categoryData.MathAreas.Select(area => MenuKit.L(area.Name)).ToList(), MenuKit.L("_AND"));
        bool locked = GrownUpSettings.IsWorldLocked(player, categoryNo, DataManager.Categories.Select(world => world.TotalLevels()).ToList());
        image.Grey = locked ? 1f : 0f;
        image.Node.GetComponent<Button>()!.Interactable = !locked;
        if (locked)
        {
            description.Text = MenuKit.L("_WORLD_LOCKED");
        }
    }

    /// <summary>
    /// "A", "A and B", "A, B and C": commas between the names, the language's "and" before the last, and a capital at the
    /// start of the line (the tables write the names as they stand inside a sentence).
    /// </summary>
    public static string MathAreasText(IReadOnlyList<string> names, string and)
    {
        string line = names.Count switch
        {
            0 => "",
            1 => names[0],
            _ => string.Join(", ", names.Take(names.Count - 1)) + " " + and + " " + names[^1],
        };
        return line.Length == 0 ? line : char.ToUpperInvariant(line[0]) + line[1..];
    }

    public void CategoryButtonPushed()
    {
        Events.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
        GameManager.currentCategory = categoryNumber;
        GameManager.LoadCategory();
    }
}
