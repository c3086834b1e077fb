using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.Presentation;

namespace Wobblings.Menus;

/// <summary>A table row with a symbol, a label and an on/off switch; the switch, not the row, takes the tap.</summary>
public sealed class ToggleCell : TableCell
{
    public const float LABEL_WIDTH = 800f;
    public const float BOX_SIZE = 84f;
    public const string BOX_PICTURE = "Img/UI/Menu/toggle_background";
    public const string CHECKMARK_PICTURE = "Img/UI/Menu/toggle_checkmark";

    private static readonly Color BoxStandIn = new(215, 212, 205);
    private static readonly Color CheckStandIn = new(76, 190, 110);

    public Label title = null!;
    public Image symbol = null!;
    public Toggle toggle = null!;
    public Image toggleCheckmark = null!;
    public Image toggleBackground = null!;

    /// <summary>A row with the switch set to <paramref name="isOn"/>; attach the change handler afterwards.</summary>
    public static ToggleCell Create(string text, string symbolPicture, bool isOn)
    {
        Node node = MenuKit.RowNode("ToggleCell", tappable: false, out Image background);
        Image symbol = MenuKit.Symbol(node, symbolPicture);
        Label label = MenuKit.RowLabel(node, text, LABEL_WIDTH);
        // The switch is a tick box: a box with a check mark in it while on.
        Image box = UiFactory.Image(node, "Toggle", BoxStandIn, cornerRadius: 18f);
        box.RectTransform.SizeDelta = new Vector2(BOX_SIZE, BOX_SIZE);
        MenuKit.ShowPicture(box, BOX_PICTURE, BoxStandIn);
        Image check = UiFactory.Image(box.Node, "Checkmark", CheckStandIn, cornerRadius: 14f);
        check.RectTransform.Stretch(14f, 14f, 14f, 14f);
        if (StretchedPicture.Show(check, CHECKMARK_PICTURE))
        {
            check.RectTransform.Stretch();
            check.PreserveAspect = true;
        }
        check.RaycastTarget = false;
        Toggle toggle = box.Node.AddComponent(new Toggle { OnLook = check.Node });
        toggle.SetIsOnWithoutNotify(isOn);
        return node.AddComponent(new ToggleCell
        {
            CellImage = background, title = label, symbol = symbol, toggle = toggle, toggleBackground = box, toggleCheckmark = check,
        });
    }

    /// <summary>
    /// Active: full colours, the switch usable and showing <paramref name="isOn"/>, its check mark shown. Inactive:
    /// label and switch at half opacity, the switch unusable and its check mark hidden.
    /// </summary>
    public void SetActive(bool active, bool isOn)
    {
        float alpha = active ? 1f : 0.5f;
        title.Color = MenuKit.DarkText.WithAlpha(alpha);
        symbol.Color = symbol.Sprite != null ? Color.White.WithAlpha(alpha) : MenuKit.SymbolStandIn.WithAlpha(alpha);
        toggleBackground.Color = (toggleBackground.Sprite != null ? Color.White : BoxStandIn).WithAlpha(alpha);
        toggle.Interactable = active;
        // The check mark is the switch's on look.
        toggle.SetIsOnWithoutNotify(active && isOn);
    }
}
