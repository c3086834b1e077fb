/*
 * Lays out one row of the player list in code and reports presses on its delete button. Create
 * builds the node with its background, then adds avatar, name, arrow and delete button and keeps
 * them in the cell's fields for whoever fills the row. The cell deletes nothing itself: it
 * broadcasts the player's id.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Players;

/// <summary>One player's row in the player list: avatar, name, the arrow of the current player and a delete button.</summary>
public sealed class PlayerCell : TableCell
{
    public const string DELETE_PLAYER = "DELETE_PLAYER";
    public const float ROW_HEIGHT = 150f;
    public const string ARROW_PICTURE = "Img/UI/Buttons/symbol_next";

    public int playerId;
    public Image avatar = null!;
    public Label playerName = null!;
    public Image arrow = null!;
    public Button deleteButton = null!;

    /// <summary>
    /// Reads playerId at the moment of the press, so the id may be set, or changed, after Create
    /// has wired the button.
    /// </summary>
    public void DeletePlayerPushed() => Events.Broadcast(DELETE_PLAYER, playerId);

    /// <summary>A row laid out like the table's own rows, with the player's pieces in it.</summary>
    public static PlayerCell Create()
    {
        var node = new Node("PlayerCell");
        node.AddComponent<RectTransform>();
        Image background = node.AddComponent(new Image { Type = ImageType.Sliced, Border = Padding.All(24f), Color = Color.White });
        node.AddComponent<Button>();
        node.AddComponent(new LayoutElement { PreferredHeight = ROW_HEIGHT });
        var cell = node.AddComponent(new PlayerCell { CellImage = background });

        Image avatarImage = UiFactory.Image(node, "Avatar", Color.White);
        avatarImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(40f, 0f));
        // With the pivot on the left edge the offset of 40 is the left margin: the avatar spans 40
        // to 160, and the name starts at 190.
        avatarImage.RectTransform.Pivot = new Vector2(0f, 0.5f);
        avatarImage.RaycastTarget = false;
        cell.avatar = avatarImage;

        Label name = UiFactory.Label(node, "PlayerName", "", 56f, alignment: TextAnchor.MiddleLeft);
        name.RectTransform.Stretch(190f, 0f, 200f, 0f);
        name.RichText = false;
        name.Wrap = false;
        // A long name first shrinks from 56 down to 28; one that still does not fit on its single
        // line ends in an ellipsis.
        name.BestFit = true;
        name.MaxFontSize = 56f;
        name.MinFontSize = 28f;
        name.Ellipsis = true;
        name.RaycastTarget = false;
        cell.playerName = name;

        // The arrow points back at the name; until its picture exists a round marker stands in.
        Sprite? arrowSprite = SpriteManager.LoadResourceSprite(ARROW_PICTURE);
        // A corner radius of 30, half the side of 60, turns the plain square into a circle.
        Image currentArrow = UiFactory.Image(node, "Arrow", Color.White, arrowSprite, arrowSprite == null ? 30f : 0f);
        currentArrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(60f, 60f), new Vector2(-70f, 0f));
        currentArrow.PreserveAspect = true;
        currentArrow.Node.LocalRotation = 180f;
        currentArrow.RaycastTarget = false;
        cell.arrow = currentArrow;

        Button delete = UiFactory.Button(node, "DeleteButton", "×", cell.DeletePlayerPushed, new Color(222, 74, 74), 64f);
        // Same anchor and offset as the arrow, so the two overlap if both are shown.
        delete.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(96f, 96f), new Vector2(-70f, 0f));
        cell.deleteButton = delete;
        return cell;
    }
}
