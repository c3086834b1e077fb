using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Menus;

/// <summary>A table row with a symbol, a label and an on/off switch; the switch, not the row, takes the tap.</summary>
public sealed class ToggleCell : TableCell
{
    public const float LABEL_WIDTH = 720f;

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
        Toggle toggle = UiFactory.Toggle(node, "Toggle", isOn);
        return node.AddComponent(new ToggleCell
        {
            CellImage = background, title = label, symbol = symbol, toggle = toggle,
            toggleBackground = toggle.Node.GetComponent<Image>()!, toggleCheckmark = toggle.OnLook!.GetComponent<Image>()!,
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
        toggleBackground.Color = new Color(200, 200, 200).WithAlpha(alpha);
        toggle.Interactable = active;
        // The check mark is the switch's on look.
        toggle.SetIsOnWithoutNotify(active && isOn);
    }
}
