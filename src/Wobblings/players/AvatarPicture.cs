using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>
/// Puts an avatar on an image: the cached sprite "avatar" + id, or, while the avatar sheet has no such picture,
/// a round patch of a colour of its own so the screens keep their shape.
/// </summary>
public static class AvatarPicture
{
    public const string SHEET = "Img/avatars/avatars";
    public const int COUNT = Wobblings.Core.Players.PlayerPersistable.NUMBER_OF_AVATARS;

    private static readonly Color[] StandInColors =
    [
        new(239, 121, 138), new(255, 196, 87), new(109, 200, 148), new(92, 170, 222), new(170, 130, 230), new(255, 150, 90),
    ];

    public static string SpriteName(int avatarId) => "avatar" + CreatePlayerStep2.AvatarOrderId(avatarId);

    public static void Show(Image image, int avatarId)
    {
        Sprite? sprite = avatarId >= 0 ? SpriteManager.GetSprite(SpriteName(avatarId)) : null;
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = sprite != null ? Color.White : StandInColors[Math.Abs(avatarId) % StandInColors.Length];
        // Drawn corners are capped at half the shorter side, so a large radius makes a round patch.
        image.CornerRadius = sprite != null ? 0f : 1000f;
    }

    /// <summary>Keeps the avatar's sprite for the whole run, so screens that do not load the sheet can show it.</summary>
    public static void KeepLoaded(int avatarId)
    {
        if (avatarId >= 0)
        {
            SpriteManager.LoadSpritePermanently(SpriteName(avatarId), SHEET);
        }
    }
}
