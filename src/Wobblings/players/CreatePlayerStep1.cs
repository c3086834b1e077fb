using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>
/// First step of creating or editing a player: the name. The shared fields carry the creation or edit over to the
/// avatar step and back; they are reset when that step is done, and when the child backs out of this one, so an
/// abandoned name or avatar never turns up in the next creation or edit.
/// </summary>
public sealed class CreatePlayerStep1 : Component
{
    /// <summary>The player being edited; −1 while a new player is being created.</summary>
    public static int editPlayerId = -1;

    public static PlayerPersistable? editPlayer;

    /// <summary>The trimmed name accepted by this step.</summary>
    public static string? selectedName;

    public Label title = null!;
    public Label inputFieldTitle = null!;
    public TextInput nameInputField = null!;
    public Button? backButton;
    public Button nextButton = null!;

    /// <summary>The characters the game's font can draw; a name keeps only these.</summary>
    public IReadOnlySet<int>? drawableCharacters;

    public static bool Editing => editPlayerId != -1;

    public string TrimmedName() => nameInputField.Text.Trim();

    public void NameChanged()
    {
        string printable = PlayerName.Limited(PlayerName.Printable(nameInputField.Text, drawableCharacters));
        if (printable != nameInputField.Text)
        {
            nameInputField.Text = printable;
        }
        bool hasName = TrimmedName().Length > 0;
        nextButton.Interactable = hasName;
        if (nextButton.GetComponent<Image>() is { } image)
        {
            image.Grey = hasName ? 0f : 1f;
        }
    }

    public void NextPushed()
    {
        string name = PlayerName.Accepted(nameInputField.Text, drawableCharacters);
        if (name.Length == 0)
        {
            return;
        }
        selectedName = name;
        SceneHierarchyManager.PushScene(SceneNames.CREATE_PLAYER_STEP2);
    }

    /// <summary>Forgets the creation or edit in progress: the player, the name and the avatar chosen so far.</summary>
    public static void ForgetUnfinishedChoices()
    {
        editPlayerId = -1;
        editPlayer = null;
        selectedName = null;
        CreatePlayerStep2.selectedAvatar = -1;
    }

    // The device's back key goes back like the back control (its BackButton does the going).
    protected override void Update()
    {
        if (backButton != null && Input.BackPressed)
        {
            ForgetUnfinishedChoices();
        }
    }

    protected override void Start()
    {
        Dictionary<int, PlayerPersistable> players = GameData.Data().players;
        if (players.Count == 0 && backButton != null)
        {
            backButton.Node.Destroy();
            backButton = null;
        }
        // A player removed since the list was opened cannot be edited: make a new one instead.
        if (Editing && !players.ContainsKey(editPlayerId))
        {
            editPlayerId = -1;
        }
        editPlayer = Editing ? GameData.GetPlayer(editPlayerId) : null;
        title.Text = Localizer.localize(Editing ? "_EDIT_PLAYER" : "_NEW_PLAYER");
        nameInputField.CharacterLimit = PlayerName.MaxLength;
        nameInputField.Text = selectedName ?? editPlayer?.name ?? "";
        inputFieldTitle.Text = Localizer.localize("_YOUR_NAME");
        if (nameInputField.Placeholder != null)
        {
            nameInputField.Placeholder.Text = Localizer.localize("_NAME");
        }
        nameInputField.Changed += _ => NameChanged();
        nameInputField.Submitted += _ => NextPushed();
        nextButton.Clicked += NextPushed;
        if (backButton != null)
        {
            backButton.Clicked += ForgetUnfinishedChoices;
        }
        NameChanged();
        nameInputField.Focus();
    }
}
