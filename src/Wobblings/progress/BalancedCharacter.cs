using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Messages;

namespace Wobblings.Progress;

/// <summary>One entry of the balanced-characters list: the character and how often it has stood on a balanced scale.</summary>
public sealed class BalancedCharacter : Component
{
    public static readonly Vector2 EntrySize = new(160f, 222f);

    public CharacterUI character = null!;
    public Label numBalanced = null!;

    public bool IsShadow => character.baseImg.Silhouette;

    public static BalancedCharacter Create(Node parent)
    {
        RectTransform rect = UiFactory.Rect(parent, "BalancedCharacter");
        rect.SizeDelta = EntrySize;
        CharacterUI character = IllustrationFigures.CreateCharacter();
        rect.Node.AddChild(character.Node);
        // The figure's box keeps its pivot in the middle; it hangs from the top of the entry.
        RectTransform box = UiFactory.RectOf(character.Node);
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 1f);
        box.AnchoredPosition = new Vector2(0f, -FigureParts.FigureSize.Y / 2f);
        Label count = UiFactory.Label(rect.Node, "NumBalanced", "", 40f);
        count.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(150f, 50f), new Vector2(0f, 4f));
        count.RaycastTarget = false;
        return rect.Node.AddComponent(new BalancedCharacter { character = character, numBalanced = count });
    }
}
