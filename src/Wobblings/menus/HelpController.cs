using Wobblings.Core.Resources;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Menus;

/// <summary>
/// The help list: the tutorial messages by title, in the order a player meets the ideas (a tap shows one again), then
/// the keys and gamepad buttons that play the game without a mouse.
/// </summary>
public sealed class HelpController : Component
{
    public static readonly IReadOnlyList<int> HELP_SECTIONS = [1, 2, 3, 23, 4, 14, 5, 16, 24, 6, 17, 7, 9, 21, 11, 22, 12, 18, 19, 20, 25];

    /// <summary>The lines on playing without a mouse: the keys and the gamepad's buttons.</summary>
    public static readonly IReadOnlyList<string> KEY_LINES = ["_KEYS_MOVE", "_KEYS_PRESS", "_KEYS_PICK_UP", "_KEYS_PUT_DOWN", "_KEYS_BACK", "_KEYS_MENU"];

    public Label tileText = null!;
    public Table table = null!;
    public Canvas canvas = null!;

    public static void Build(Scene scene)
    {
        Table table = MenuKit.TableScreen(scene, out Canvas canvas, out Label title);
        scene.Root.AddComponent(new HelpController { tileText = title, table = table, canvas = canvas });
    }

    protected override void Start()
    {
        tileText.Text = MenuKit.L("_INFORMATION");
        table.AddSection(MenuKit.L("_AREAS"));
        foreach (int n in HELP_SECTIONS)
        {
            Label label = MenuKit.RowLabel(canvas.Node, MenuKit.L("_INFO_MSG_TITLE_" + n), MenuKit.TABLE_WIDTH - 64f);
            table.AddCell([label.Node], () => PresentInfoMessage(n));
        }
        table.AddSection(MenuKit.L("_KEYS_AND_BUTTONS"));
        foreach (string line in KEY_LINES)
        {
            // A row of its own, so the focus can rest on it while it is read; it does nothing when pressed.
            table.AddCell([MenuKit.RowLabel(canvas.Node, MenuKit.L(line), MenuKit.TABLE_WIDTH - 64f).Node], null);
        }
        table.SetupLayout();
    }

    public void PresentInfoMessage(int n)
    {
        if (MenuMessages.PresentInfoMessage is { } present)
        {
            present(canvas, n);
            return;
        }
        DeveloperLog.Write($"Tutorial message {n} needs the message dialogs, which are not in the game yet.");
    }
}
