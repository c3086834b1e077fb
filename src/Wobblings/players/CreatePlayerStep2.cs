/*
 * Fills a grid with avatar buttons, tracks the chosen one and stores the player under the name
 * accepted by CreatePlayerStep1. Awake loads the avatar sheet, then Start makes the buttons and
 * restores an earlier choice or the edited player's avatar. A press moves the selection mark and
 * unlocks the done button; DonePushed saves, resets the static fields shared with
 * CreatePlayerStep1 and opens the next scene.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation;

namespace Wobblings.Players;

/// <summary>Second step of creating or editing a player: the avatar; done stores the player and opens the category menu.</summary>
public sealed class CreatePlayerStep2 : Component
{
    /// <summary>The chosen avatar id; −1 while none is chosen.</summary>
    public static int selectedAvatar = -1;

    public Label title = null!;
    public Button doneButton = null!;
    public Func<Node, AvatarButton> avatarButtonTemplate = CreateAvatarButton;
    public RectTransform scrollContent = null!;
    /// <summary>
    /// Filled in id order from 1, so the button for id n sits at index n − 1.
    /// </summary>
    public readonly List<AvatarButton> avatarButtons = [];

    /// <summary>The number in an avatar's picture name; the avatars are shown in id order.</summary>
    public static int AvatarOrderId(int id) => id;

    public void AvatarButtonPushed(AvatarButton button)
    {
        // With −1 (none chosen) or an id beyond the list there is no mark to take off. Choosing 5
        // after 3 clears index 2.
        if (selectedAvatar >= 1 && selectedAvatar <= avatarButtons.Count)
        {
            avatarButtons[selectedAvatar - 1].SetSelected(false);
        }
        selectedAvatar = button.avatarID;
        button.SetSelected(true);
        EnableDoneButton(true);
    }

    public void EnableDoneButton(bool enable)
    {
        doneButton.Interactable = enable;
        if (doneButton.GetComponent<Image>() is { } image)
        {
            image.Grey = enable ? 0f : 1f;
        }
    }

    public void DonePushed()
    {
        if (selectedAvatar < 0 || string.IsNullOrEmpty(CreatePlayerStep1.selectedName))
        {
            return;
        }
        PlayerPersistable? edited = CreatePlayerStep1.editPlayer;
        // A player removed while being edited is no longer in the data, so the choices then go
        // into a new player.
        if (CreatePlayerStep1.Editing && edited != null && GameData.Data().players.ContainsKey(edited.playerId))
        {
            edited.name = CreatePlayerStep1.selectedName;
            edited.avatarID = selectedAvatar;
            GameData.Save();
        }
        else
        {
            GameData.CreatePlayer(CreatePlayerStep1.selectedName, selectedAvatar);
        }
        // Must come before the reset below: KeepLoaded ignores −1.
        AvatarPicture.KeepLoaded(selectedAvatar);
        CreatePlayerStep1.editPlayerId = -1;
        CreatePlayerStep1.editPlayer = null;
        CreatePlayerStep1.selectedName = null;
        selectedAvatar = -1;
        SceneHierarchyManager.PushScene(SceneNames.CATEGORIES_MENU);
    }

    /// <summary>
    /// Needed before Start, where AvatarPicture.Show looks the sprites up and falls back to
    /// coloured patches if they are missing.
    /// </summary>
    protected override void Awake() => SpriteManager.LoadSpriteSheet(AvatarPicture.SHEET);

    protected override void OnDestroy() => SpriteManager.FlushSpriteSheet(AvatarPicture.SHEET);

    protected override void Start()
    {
        title.Text = Localizer.localize("_CHOOSE_AN_AVATAR");
        // A choice kept from an earlier visit to this step wins over the edited player's stored
        // avatar.
        if (selectedAvatar == -1)
        {
            if (CreatePlayerStep1.Editing && CreatePlayerStep1.editPlayer != null)
            {
                selectedAvatar = CreatePlayerStep1.editPlayer.avatarID;
                EnableDoneButton(true);
            }
            else
            {
                EnableDoneButton(false);
            }
        }
        else
        {
            EnableDoneButton(true);
        }
        doneButton.Clicked += DonePushed;
        for (int id = 1; id <= AvatarPicture.COUNT; id++)
        {
            AvatarButton button = avatarButtonTemplate(scrollContent.Node);
            button.avatarID = id;
            AvatarPicture.Show(button.avatarImage, id);
            button.SetSelected(id == selectedAvatar);
            // The variable belongs to one pass of the loop, so each handler keeps its own button.
            button.Button.Clicked += () => AvatarButtonPushed(button);
            avatarButtons.Add(button);
        }
    }

    // As many columns as the list is wide: seven on 16:9, fewer on tall windows, more on wide ones.
    protected override void EarlyUpdate()
    {
        if (scrollContent.GetComponent<GridLayoutGroup>() is { } grid && scrollContent.Node.Parent?.GetComponent<RectTransform>() is { } list)
        {
            float width = list.Size.X - grid.Padding.Horizontal;
            // n columns need n cells and n − 1 gaps, hence the spacing added to the width. For
            // width 1500, cells of 190 and spacing 20, 1520 / 210 gives 7. A list narrower than
            // one cell still gets one column.
            grid.ConstraintCount = Math.Max(1, (int)MathF.Floor((width + grid.Spacing.X) / (grid.CellSize.X + grid.Spacing.X)));
        }
    }

    private static AvatarButton CreateAvatarButton(Node parent)
    {
        Image square = UiFactory.Image(parent, "AvatarButton", new Color(255, 255, 255, 0));
        square.RectTransform.SizeDelta = new Vector2(AVATAR_CELL, AVATAR_CELL);
        Image selection = UiFactory.Image(square.Node, "SelectionSquare", PlayersListManager.CurrentPlayerColor, cornerRadius: 28f);
        selection.RectTransform.Stretch();
        StretchedPicture.Show(selection, PlayerScenes.SELECTION_PICTURE);
        selection.RaycastTarget = false;
        Image avatar = UiFactory.Image(square.Node, "Avatar", Color.White);
        // An inset of 18 per side leaves 154 of the 190 cell, so the selection shows as a frame
        // around the avatar.
        avatar.RectTransform.Stretch(18f, 18f, 18f, 18f);
        avatar.RaycastTarget = false;
        square.Node.AddComponent<Button>();
        return square.Node.AddComponent(new AvatarButton { avatarImage = avatar, selectionSquare = selection });
    }

    public const float AVATAR_CELL = 190f;
}
