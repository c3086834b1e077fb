using Wobblings.Engine.UI;

namespace Wobblings.Menus;

/// <summary>
/// Where the menus hand their dialogs to the game's message dialogs. Until those are installed a request writes a
/// developer line and the screen carries on.
/// </summary>
public static class MenuMessages
{
    /// <summary>
    /// A dialog on the canvas with horizontal buttons and no close button, animated: title, header, then the button
    /// captions and their actions in order, the first button orange and the others black. A button's action runs
    /// after the dialog has closed.
    /// </summary>
    public static Action<Canvas, string, string, IReadOnlyList<string>, IReadOnlyList<Action>>? PresentHorizontalQuestion { get; set; }

    /// <summary>Shows tutorial message n on the canvas, also when the player has seen it before.</summary>
    public static Action<Canvas, int>? PresentInfoMessage { get; set; }
}
