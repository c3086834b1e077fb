/*
 * Builds one tappable row for a language and shows whether it is the chosen one. Create assembles
 * the nodes without choosing a state, so the caller follows it with SetSelected; the language
 * field is what the list compares and stores.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Menus;

/// <summary>A row of the language list: the language's own name and a check mark on the chosen one.</summary>
public sealed class LanguageCell : TableCell
{
    public Label title = null!;
    public Image checkmark = null!;
    public string language = "";

    public static LanguageCell Create(string language, string localizedName)
    {
        Node node = MenuKit.RowNode("LanguageCell", tappable: true, out Image background);
        Label label = MenuKit.RowLabel(node, localizedName, ToggleCell.LABEL_WIDTH + 140f);
        Image check = UiFactory.Image(node, "Checkmark", new Color(90, 190, 110), cornerRadius: 30f);
        check.RectTransform.SizeDelta = new Vector2(64f, 64f);
        MenuKit.ShowPicture(check, ToggleCell.CHECKMARK_PICTURE, new Color(90, 190, 110));
        // The check mark lets taps through to the row beneath it.
        check.RaycastTarget = false;
        return node.AddComponent(new LanguageCell { CellImage = background, title = label, checkmark = check, language = language });
    }

    /// <summary>
    /// Changes only the look of this row. Storing the choice and unmarking the previous row are
    /// left to the caller, which keeps a single row marked.
    /// </summary>
    public void SetSelected(bool selected)
    {
        title.Color = selected ? MenuKit.HighlightedLanguage : MenuKit.UnselectedLanguage;
        checkmark.Node.Active = selected;
    }
}
