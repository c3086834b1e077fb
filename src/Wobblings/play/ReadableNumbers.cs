using Wobblings.Engine.Rendering;

namespace Wobblings.Play;

/// <summary>How large the game screen writes the numbers a child must read, whatever the window and the board.</summary>
public static class ReadableNumbers
{
    /// <summary>The least height of a digit, as a share of the window's height: 16.5 pixels in a 720-pixel window.</summary>
    public const float DIGIT_SHARE = 16.5f / 720f;

    /// <summary>
    /// The most a figure's grown number may stand with its plate, in the figure's own units: a stack's slot on the
    /// board, so the numbers of figures standing on each other never run together or under another's plate.
    /// </summary>
    public const float FIGURE_NUMBER_MAX_HEIGHT = GameViewScene.SLOT_HEIGHT / GameViewScene.FIGURE_SCALE_ON_BOARD;

    /// <summary>The plate behind a figure's number while it is written larger than the figure's belly holds.</summary>
    public static TextPlate FigurePlate { get; } = new(new Color(255, 251, 240, 245), new Color(46, 35, 64, 110));
}
