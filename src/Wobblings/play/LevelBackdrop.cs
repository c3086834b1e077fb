using Wobblings.Engine.Rendering;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;

namespace Wobblings.Play;

/// <summary>The world's pictures behind a level: background, interface strip, the teeter's stand, board and bumpers, and the sums panel's colours.</summary>
public static class LevelBackdrop
{
    /// <summary>The pictures in the order <see cref="Apply"/> sets them: background, interface strip, stand, board, bumpers.</summary>
    public static IReadOnlyList<string> Pictures(string background) =>
    [
        "Img/Backgrounds/background-" + background,
        "Img/interface_area-" + background,
        "Img/teeter_part2-" + background,
        "Img/teeter_part1-" + background,
        "Img/teeter_part3-" + background,
    ];

    public static void Apply(ScaleLevelManager level, string background)
    {
        IReadOnlyList<string> pictures = Pictures(background);
        SetSprite(level.bgTiledSR, pictures[0]);
        SetSprite(level.interfaceAreaTiledSR, pictures[1]);
        SetSprite(level.scaleStandSR, pictures[2]);
        SetSprite(level.scaleBoardSR, pictures[3]);
        SetSprite(level.leftBouncerSR, pictures[4]);
        SetSprite(level.rightBouncerSR, pictures[4]);
        if (level.expressionsPanel != null)
        {
            (Color fill, Color edge) = WorldArt.SumsPanel(background);
            level.expressionsPanel.Fill = fill;
            level.expressionsPanel.Edge = edge;
        }
    }

    private static void SetSprite(Renderer? renderer, string path)
    {
        Sprite? picture = SpriteManager.LoadResourceSprite(path);
        switch (renderer)
        {
            case TiledSpriteRenderer tiled:
                tiled.Sprite = picture;
                break;
            case SpriteRenderer sprite:
                sprite.Sprite = picture;
                break;
        }
    }
}
