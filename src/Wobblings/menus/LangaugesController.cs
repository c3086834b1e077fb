/*
 * Fills a table with one row per supported language and switches the game's language when a row is
 * tapped. Build adds the component to the scene, Start creates the rows and marks the one matching
 * Localizer.CurrentLanguage, and each row's tap leads to SelectLanguage. The rows stay in cells so
 * that a later tap can find the one to unmark.
 */
using Wobblings.Core.Localisation;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Menus;

/// <summary>The language list: every language under its own name; a tap stores the choice and the texts follow it.</summary>
public sealed class LangaugesController : Component
{
    public Label title = null!;
    public Table table = null!;
    public readonly List<LanguageCell> cells = [];

    private TableSection _section = null!;

    public static void Build(Scene scene)
    {
        Table table = MenuKit.TableScreen(scene, out Canvas canvas, out Label title);
        scene.Root.AddComponent(new LangaugesController { title = title, table = table });
    }

    protected override void Start()
    {
        title.Text = MenuKit.L("_LANGUAGE");
        _section = table.AddSection(MenuKit.L("_SELECT_LANGUAGE"));
        string current = Localizer.CurrentLanguage;
        // The two lists are read by the same index, so entry i of each must describe the same
        // language.
        for (int i = 0; i < Localizer.SupportedLanguages.Count; i++)
        {
            LanguageCell cell = LanguageCell.Create(Localizer.SupportedLanguages[i], Localizer.SupportedLanguagesLocalized[i]);
            cell.SetSelected(cell.language == current);
            table.AddCell(cell, () => SelectLanguage(cell));
            cells.Add(cell);
        }
        table.SetupLayout();
    }

    public void SelectLanguage(LanguageCell tapped)
    {
        // Taken before the new choice is stored, so the loop still finds the row marked until now.
        // A tap on that same row unmarks and then marks it again.
        string current = Localizer.CurrentLanguage;
        foreach (LanguageCell cell in cells.Where(cell => cell.language == current))
        {
            cell.SetSelected(false);
        }
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, tapped.language);
        Localizer.ClearStrings();
        tapped.SetSelected(true);
        title.Text = MenuKit.L("_LANGUAGE");
        _section.SetHeaderLabel(MenuKit.L("_SELECT_LANGUAGE"));
    }
}
