using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Menus;

/// <summary>One world on the category strip: its picture, name, math areas and the player's stars there.</summary>
public sealed class CategoryButton : Component
{
    public const float WIDTH = 560f;
    public const float HEIGHT = 640f;
    public const string STAR_PICTURE = "Img/UI/Levels/star_levels";

    public int categoryNumber;
    public Image image = null!;
    public Label categoryName = null!;
    public Image starImg = null!;
    public Label starLabel = null!;
    public Label description = null!;

    /// <summary>The button as laid out on the strip; <see cref="SetUpButton"/> fills it.</summary>
    public static CategoryButton Create(Node parent)
    {
        Image face = UiFactory.Image(parent, "CategoryButton", Color.White, cornerRadius: 48f);
        face.RectTransform.SizeDelta = new Vector2(WIDTH, HEIGHT);
        face.Node.AddComponent(new LayoutElement { PreferredWidth = WIDTH, PreferredHeight = HEIGHT });
        Button button = face.Node.AddComponent<Button>();

        Label name = UiFactory.Label(face.Node, "Name", "", 72f, Color.White);
        name.RectTransform.AnchorMin = new Vector2(0f, 1f);
        name.RectTransform.AnchorMax = Vector2.One;
        name.RectTransform.Pivot = new Vector2(0.5f, 1f);
        name.RectTransform.SizeDelta = new Vector2(-60f, 110f);
        name.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        name.BestFit = true;
        name.MinFontSize = 36f;
        name.MaxFontSize = 72f;
        name.Wrap = false;
        name.Shadow = new DropEffect(new Color(0, 0, 0, 110), new Vector2(3f, -4f));

        Label areas = UiFactory.Label(face.Node, "Description", "", 40f, Color.White);
        areas.RectTransform.AnchorMin = new Vector2(0f, 1f);
        areas.RectTransform.AnchorMax = Vector2.One;
        areas.RectTransform.Pivot = new Vector2(0.5f, 1f);
        areas.RectTransform.SizeDelta = new Vector2(-80f, 130f);
        areas.RectTransform.AnchoredPosition = new Vector2(0f, -140f);
        areas.BestFit = true;
        areas.MinFontSize = 24f;
        areas.MaxFontSize = 40f;
        areas.Shadow = new DropEffect(new Color(0, 0, 0, 90), new Vector2(2f, -3f));

        Image starBack = UiFactory.Image(face.Node, "Stars", new Color(0, 0, 0, 70), cornerRadius: 40f);
        starBack.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(330f, 96f), new Vector2(0f, 34f));
        starBack.RaycastTarget = false;
        Image star = UiFactory.Image(starBack.Node, "Star", new Color(255, 205, 40), cornerRadius: 30f);
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(14f, 0f));
        star.RaycastTarget = false;
        Label stars = UiFactory.Label(starBack.Node, "StarLabel", "", 52f, Color.White, TextAnchor.MiddleLeft);
        stars.RectTransform.Stretch(110f, 0f, 16f, 0f);
        stars.Wrap = false;
        stars.BestFit = true;
        stars.MinFontSize = 28f;
        stars.MaxFontSize = 52f;

        CategoryButton categoryButton = face.Node.AddComponent(new CategoryButton
        {
            image = face, categoryName = name, starImg = star, starLabel = stars, description = areas,
        });
        button.Clicked += categoryButton.CategoryButtonPushed;
        return categoryButton;
    }

    public void SetUpButton(int categoryNo, CategoryData categoryData, PlayerPersistable player)
    {
        categoryNumber = categoryNo;
        int n = categoryNo + 1;
        MenuKit.ShowPicture(image, "Img/button_categories" + n, MenuKit.WorldColor(categoryNo));
        image.PreserveAspect = false;
        categoryName.Text = MenuKit.L(categoryData.Name);
        MenuKit.ShowPicture(starImg, STAR_PICTURE, new Color(255, 205, 40));
        int earned = categoryNo < player.categories.Count ? player.categories[categoryNo].NumStars() : 0;
        starLabel.Text = earned + "/" + categoryData.TotalStars();
        description.Text = MathAreasText(categoryData.MathAreas.Select(area => MenuKit.L(area.Name)).ToList());
    }

    /// <summary>"A", "A & B", "A, B & C": commas between the names, an ampersand before the last.</summary>
    public static string MathAreasText(IReadOnlyList<string> names) => names.Count switch
    {
        0 => "",
        1 => names[0],
        _ => string.Join(", ", names.Take(names.Count - 1)) + " & " + names[^1],
    };

    public void CategoryButtonPushed()
    {
        Events.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
        GameManager.currentCategory = categoryNumber;
        GameManager.LoadCategory();
    }
}
