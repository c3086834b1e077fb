using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>One entry of the balanced-characters list: the character and how often it has stood on a balanced scale.</summary>
public sealed class BalancedCharacter : Component
{
    public static readonly Vector2 EntrySize = new(160f, 210f);

    public CharacterPicture character = null!;
    public Label numBalanced = null!;

    public static BalancedCharacter Create(Node parent)
    {
        RectTransform rect = UiFactory.Rect(parent, "BalancedCharacter");
        rect.SizeDelta = EntrySize;
        CharacterPicture character = CharacterPicture.Create(rect.Node, new Vector2(150f, 150f));
        character.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), Vector2.Zero);
        Label count = UiFactory.Label(rect.Node, "NumBalanced", "", 40f);
        count.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(150f, 50f), new Vector2(0f, 5f));
        count.RaycastTarget = false;
        return rect.Node.AddComponent(new BalancedCharacter { character = character, numBalanced = count });
    }
}
