/*
 * Runs the player table and its two modes. Start adds one cell per stored player, and a tap on a
 * row goes to RowPushed, which edits the current player or makes another one current. DeletePushed
 * flips deleteMode and shows the delete buttons in place of the current player's arrow; a cell's
 * delete message then reaches DeletePlayer, which asks, and ConfirmDelete, which removes the
 * player from the data, the history and the table. The cells only mirror GameData, so they must be
 * formatted again when the current player changes while the list stays open.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;
using Wobblings.History;
using Wobblings.Messages;
using Wobblings.Presentation;

namespace Wobblings.Players;

/// <summary>
/// The player list: pick the current player, edit the current one, add one, or delete players in delete mode
/// after a confirmation. Deleting the last player leads straight to creating a new one.
/// </summary>
public sealed class PlayersListManager : Component
{
    public const string BLACK_BUTTON = "Img/UI/Buttons/button_black_ext";
    public const string RED_BUTTON = "Img/UI/Buttons/button_red_ext";

    public static readonly Color CurrentPlayerColor = new(136, 148, 229);

    public Label titleText = null!;
    public Table table = null!;
    public Func<PlayerCell> cellTemplate = PlayerCell.Create;
    public Button newButton = null!;
    public Button deleteButton = null!;
    public MessageManager messageManager = null!;
    public bool deleteMode;

    private TableSection? _section;

    /// <summary>
    /// Builds a new list on each read, so removing a cell from the section does not disturb a loop
    /// over it; empty until Start has added the section.
    /// </summary>
    public IReadOnlyList<PlayerCell> Cells => _section?.Cells.OfType<PlayerCell>().ToList() ?? [];

    public void NewPlayerPushed()
    {
        CreatePlayerStep1.ForgetUnfinishedChoices();
        SceneHierarchyManager.PushScene(SceneNames.CREATE_PLAYER_STEP1);
    }

    /// <summary>
    /// A toggle rather than a setter: ConfirmDelete also calls it, to leave delete mode.
    /// </summary>
    public void DeletePushed()
    {
        deleteMode = !deleteMode;
        ShowDeleteButtonLook();
        foreach (PlayerCell cell in Cells)
        {
            cell.deleteButton.Node.Active = deleteMode;
            // Worked out from GameData again, so on leaving delete mode the arrow appears at
            // whoever is current by then.
            cell.arrow.Node.Active = !deleteMode && cell.playerId == GameData.Data().currentPlayerId;
        }
    }

    private void ShowDeleteButtonLook()
    {
        if (deleteButton.GetComponent<Image>() is { } image)
        {
            // When the picture cannot be shown, the sprite and image type are reset so that the
            // plain colour fills the button.
            if (!StretchedPicture.Show(image, deleteMode ? BLACK_BUTTON : RED_BUTTON))
            {
                image.Sprite = null;
                image.Type = ImageType.Simple;
                image.Color = deleteMode ? new Color(60, 57, 53) : PlayerScenes.Red;
            }
        }
        SetCaption(deleteButton, Localizer.localize(deleteMode ? "_CANCEL" : "_DELETE"));
    }

    public void DeletePlayer(int playerId)
    {
        // An id that is no longer stored raises no question.
        if (!GameData.Data().players.TryGetValue(playerId, out PlayerPersistable? player))
        {
            return;
        }
        // Captions, colours and actions correspond by position: the first button deletes, the
        // second does nothing.
        messageManager.PresentMessageHorizontalButtons(
            Localizer.localize("_DELETE_PLAYER"),
            string.Format(CultureInfo.CurrentCulture, Localizer.localize("_DELETE_ALERT_MSG"), player.name),
            null,
            [Localizer.localize("_DELETE"), Localizer.localize("_CANCEL")],
            [Message.ButtonColor.red, Message.ButtonColor.black],
            [() => ConfirmDelete(playerId), () => { }],
            showCloseButton: false, animated: false);
    }

    /// <summary>
    /// Shows the arrow without looking at deleteMode, so a caller in delete mode must run
    /// DeletePushed afterwards, as ConfirmDelete does.
    /// </summary>
    public void FormatPlayerCell(PlayerCell cell, int playerId)
    {
        bool current = playerId == GameData.Data().currentPlayerId;
        cell.arrow.Node.Active = current;
        cell.arrow.Color = CurrentPlayerColor;
        cell.playerName.Color = current ? CurrentPlayerColor : UiFactory.DarkText;
    }

    protected override void Awake()
    {
        SpriteManager.LoadSpriteSheet(AvatarPicture.SHEET);
        Listen<int>(PlayerCell.DELETE_PLAYER, DeletePlayer);
    }

    /// <summary>
    /// Releases the sheet that Awake loaded; the two calls must stay paired.
    /// </summary>
    protected override void OnDestroy() => SpriteManager.FlushSpriteSheet(AvatarPicture.SHEET);

    protected override void Start()
    {
        // Returns before the buttons are wired and the section is made, so _section stays null,
        // which the other methods allow for.
        if (GameData.Data().players.Count == 0)
        {
            CurrentPlayerGuard.LeadToPlayers();
            return;
        }
        titleText.Text = Localizer.localize("_PLAYERS");
        SetCaption(newButton, Localizer.localize("_NEW"));
        ShowDeleteButtonLook();
        newButton.Clicked += NewPlayerPushed;
        deleteButton.Clicked += DeletePushed;
        _section = table.AddSection(Localizer.localize("_SELECT_PLAYER"));
        foreach (PlayerPersistable player in GameData.OrderedPlayers())
        {
            PlayerCell cell = cellTemplate();
            cell.playerId = player.playerId;
            AvatarPicture.Show(cell.avatar, player.avatarID);
            cell.playerName.Text = player.name;
            FormatPlayerCell(cell, player.playerId);
            cell.deleteButton.Node.Active = false;
            int id = player.playerId;
            _section.AddCell(cell, () => RowPushed(id));
        }
        table.SetupLayout();
    }

    private void RowPushed(int playerId)
    {
        // In delete mode a tap on the row itself must neither switch players nor leave the screen.
        if (deleteMode)
        {
            return;
        }
        if (playerId == GameData.Data().currentPlayerId)
        {
            CreatePlayerStep1.ForgetUnfinishedChoices();
            // Set after the old choices are dropped and before the push, so the step opens with
            // this player's id.
            CreatePlayerStep1.editPlayerId = playerId;
            SceneHierarchyManager.PushScene(SceneNames.CREATE_PLAYER_STEP1);
            return;
        }
        GameData.SetCurrentPlayer(playerId);
        GameData.Save();
        CurrentPlayerGuard.PopToOrPush(SceneNames.CATEGORIES_MENU);
    }

    private void ConfirmDelete(int playerId)
    {
        // Compared before the removal, so the answer does not depend on what that does to the
        // current id.
        bool wasCurrent = playerId == GameData.Data().currentPlayerId;
        GameData.RemovePlayer(playerId);
        PlayHistory.Current?.RemovePlayer(playerId);
        if (GameData.Data().players.Count == 0)
        {
            // With -1 in place of a player's id, the step creates a player instead of editing one.
            CreatePlayerStep1.editPlayerId = -1;
            SceneHierarchyManager.PushScene(SceneNames.CREATE_PLAYER_STEP1);
            return;
        }
        if (_section != null && Cells.FirstOrDefault(cell => cell.playerId == playerId) is { } removed)
        {
            _section.RemoveCell(removed);
        }
        if (wasCurrent)
        {
            // A new current player must be chosen before the loop, since FormatPlayerCell compares
            // each cell with the current id.
            GameData.SetLastSelectedPlayer();
            foreach (PlayerCell cell in Cells)
            {
                FormatPlayerCell(cell, cell.playerId);
            }
        }
        _section?.RefreshCells();
        // deleteMode is still on here, as the cells' delete buttons show only then, so this call
        // turns it off.
        DeletePushed();
    }

    private static void SetCaption(Button button, string caption)
    {
        if (button.Node.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = caption;
        }
    }
}
