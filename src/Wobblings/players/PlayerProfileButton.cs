/*
 * Builds a tappable badge for the current player and fills it in. Create lays out the nodes, hands
 * the labels and avatar to the component and wires the tap; Start then reads the current player
 * and writes the shortened name, picture and star total. SetStars may run before Start, and
 * _starsSet then keeps Start from replacing that count. ShortFormName and Cut depend on nothing
 * but their arguments.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>The small button with the current player's short name, avatar and star total; it opens the player list.</summary>
public sealed class PlayerProfileButton : Component
{
    public const int SHORT_NAME_LENGTH = 10;
    public const string STAR_PICTURE = "Img/UI/Levels/star_levels";

    public Label playerNameLabel = null!;
    public Image playerAvatar = null!;
    public Label starsLabel = null!;

    public void PlayerProfilePushed() => SceneHierarchyManager.PushScene(SceneNames.PLAYERS_LIST);

    private bool _starsSet;

    public void SetStars(int n)
    {
        starsLabel.Text = ": " + n.ToString(CultureInfo.InvariantCulture);
        _starsSet = true;
    }

    /// <summary>The name, or its first word with the next initial, or a cut with an ellipsis, within maxLength characters.</summary>
    public static string ShortFormName(string name, int maxLength)
    {
        // Length counts UTF-16 units, so a surrogate pair counts as two. Past this check the name
        // is longer than maxLength, which keeps the cuts below inside the string.
        if (name.Length <= maxLength)
        {
            return name;
        }
        int i = name.IndexOf(' ', StringComparison.Ordinal);
        if (i >= 0)
        {
            // Needs room for the word, the space, one initial and the dot, i + 3 in all: with
            // maxLength 10, "Maria Lopez" has i = 5 and becomes "Maria L.".
            if (i <= maxLength - 3)
            {
                return Cut(name, i + 2) + ".";
            }
            // One unit short for the dot: "Isabella Brown" has i = 8 and becomes "Isabella B",
            // exactly 10.
            if (i <= maxLength - 2)
            {
                return Cut(name, i + 2);
            }
            // Only the word itself fits: "Charlotte Smith" has i = 9 and becomes "Charlotte".
            if (i <= maxLength)
            {
                return name[..i];
            }
        }
        // Reached without a space or with a first word over the limit: "Maximiliana" becomes
        // "Maximilia…", nine units plus the ellipsis. Cut reads name[length - 1], so maxLength
        // must be at least 2.
        return Cut(name, maxLength - 1) + "…";
    }

    // A cut never splits a character written as a surrogate pair.
    private static string Cut(string name, int length) =>
        char.IsHighSurrogate(name[length - 1]) ? name[..(length - 1)] : name[..length];

    /// <summary>A player button laid out in <paramref name="parent"/>: avatar at the left, name above the stars.</summary>
    public static PlayerProfileButton Create(Node parent)
    {
        Image background = UiFactory.Image(parent, "PlayerProfileButton", new Color(255, 255, 255, 215), cornerRadius: 40f);
        background.RectTransform.SizeDelta = new Vector2(440f, 150f);
        Image avatar = UiFactory.Image(background.Node, "PlayerAvatar", Color.White);
        avatar.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(124f, 124f), new Vector2(13f, 0f));
        avatar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The children ignore taps so that these reach the background, which carries the Button.
        avatar.RaycastTarget = false;
        Label name = UiFactory.Label(background.Node, "PlayerName", "", 44f, alignment: TextAnchor.MiddleLeft);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(280f, 64f), new Vector2(150f, -14f));
        name.RectTransform.Pivot = new Vector2(0f, 1f);
        // Keeps markup typed into a name from being interpreted.
        name.RichText = false;
        name.Wrap = false;
        name.BestFit = true;
        name.MaxFontSize = 44f;
        name.MinFontSize = 24f;
        name.RaycastTarget = false;
        Sprite? starSprite = SpriteManager.LoadResourceSprite(STAR_PICTURE);
        // Without the star picture, a rounded amber patch takes its place.
        Image star = UiFactory.Image(background.Node, "Star", starSprite != null ? Color.White : new Color(255, 196, 40), starSprite, 24f);
        star.RectTransform.Place(new Vector2(0f, 0f), new Vector2(52f, 52f), new Vector2(150f, 16f));
        star.RectTransform.Pivot = Vector2.Zero;
        star.PreserveAspect = true;
        star.RaycastTarget = false;
        Label stars = UiFactory.Label(background.Node, "Stars", "", 40f, alignment: TextAnchor.MiddleLeft);
        stars.RectTransform.Place(new Vector2(0f, 0f), new Vector2(220f, 56f), new Vector2(208f, 14f));
        stars.RectTransform.Pivot = Vector2.Zero;
        stars.RaycastTarget = false;
        var profile = background.Node.AddComponent(new PlayerProfileButton { playerNameLabel = name, playerAvatar = avatar, starsLabel = stars });
        background.Node.AddComponent<Button>().Clicked += profile.PlayerProfilePushed;
        return profile;
    }

    protected override void Start()
    {
        if (CurrentPlayerGuard.CurrentPlayerOrNull() is not { } player)
        {
            // With no current player the badge is blanked, including any count SetStars has
            // already written.
            playerNameLabel.Text = "";
            starsLabel.Text = "";
            AvatarPicture.Show(playerAvatar, -1);
            return;
        }
        AvatarPicture.KeepLoaded(player.avatarID);
        playerNameLabel.Text = ShortFormName(player.name, SHORT_NAME_LENGTH);
        AvatarPicture.Show(playerAvatar, player.avatarID);
        // A screen that counts the stars up (the result screen) may have set them already.
        if (!_starsSet)
        {
            SetStars(player.TotalEarnedStars());
        }
    }
}
