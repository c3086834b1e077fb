using Wobblings.Engine.Rendering;

namespace Wobblings.Progress;

/// <summary>
/// The colours of a world's album page that go with its background: an unearned sticker is a soft shape a little
/// lighter than the page with a faint edge, so it reads as a place waiting for its sticker; the title is dark on the
/// light pages and white on the night sky.
/// </summary>
public sealed record AlbumPageLook(Color StickerFill, Color StickerEdge, Color Title)
{
    private static readonly Color DarkTitle = new(60, 56, 70);

    private static readonly AlbumPageLook[] Worlds =
    [
        new(new Color(236, 248, 226), new Color(165, 212, 138), DarkTitle),
        new(new Color(234, 246, 255), new Color(140, 196, 232), DarkTitle),
        new(new Color(255, 245, 232), new Color(232, 186, 136), DarkTitle),
        new(new Color(218, 242, 220), new Color(110, 180, 120), DarkTitle),
        new(new Color(78, 72, 160), new Color(150, 142, 225), Color.White),
    ];

    /// <summary>The look of world <paramref name="world"/>'s page, counted from 0; worlds beyond the list take the last one.</summary>
    public static AlbumPageLook ForWorld(int world) => Worlds[Math.Clamp(world, 0, Worlds.Length - 1)];
}
