/*
 * Checks the language screen and the two sources of the current language: the stored choice and an
 * override for a single run. OpenLanguages starts the game with a player, pushes the screen over
 * the category menu and hands the rig to the test, which disposes it. The remaining tests use the
 * override store and the command line directly.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Settings;
using Wobblings.Launcher;
using Wobblings.Menus;

namespace Wobblings.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class LanguageTests
{
    /// <summary>
    /// A null language leaves the choice to the rig's device language, which is English.
    /// </summary>
    private static MenuRig OpenLanguages(string? language = null)
    {
        var rig = new MenuRig(language: language, beforeStart: () => MenuRig.AddPlayer());
        rig.Step(2);
        SceneHierarchyManager.PushScene(SceneNames.LANGUAGES);
        rig.Step(2);
        return rig;
    }

    [Fact]
    public void The_list_names_each_language_in_itself_and_marks_the_current_one()
    {
        using var rig = OpenLanguages();
        var cells = rig.Controller<LangaugesController>().cells;
        Assert.Equal(Localizer.SupportedLanguagesLocalized, cells.Select(c => c.title.Text));
        LanguageCell english = Assert.Single(cells, c => c.checkmark.Node.Active);
        // A cell's language is the English name used as the stored value, while its title shows
        // the language's own name.
        Assert.Equal("English", english.language);
        Assert.Equal(MenuKit.HighlightedLanguage, english.title.Color);
    }

    [Fact]
    public void Choosing_a_language_stores_it_moves_the_mark_and_the_texts_follow()
    {
        using var rig = OpenLanguages();
        var controller = rig.Controller<LangaugesController>();
        // Read before the switch, so the German text further down can only come from the change.
        Assert.Equal("Loading…", Localizer.localize("_LOADING"));
        LanguageCell german = controller.cells.Single(c => c.language == "German");

        controller.SelectLanguage(german);
        Assert.Equal("German", Settings.Store.GetString(Localizer.APP_LANGUAGE_KEY));
        Assert.Equal("German", Localizer.CurrentLanguage);
        Assert.Equal([german], controller.cells.Where(c => c.checkmark.Node.Active));
        Assert.Equal(MenuKit.HighlightedLanguage, german.title.Color);
        Assert.Equal(MenuKit.UnselectedLanguage, controller.cells.Single(c => c.language == "English").title.Color);
        Assert.StartsWith("Wird geladen", Localizer.localize("_LOADING"));
        Assert.Equal(Localizer.localize("_LANGUAGE"), controller.title.Text);

        // Choosing the current language again must keep its mark and colour, not toggle them off.
        controller.SelectLanguage(german);
        Assert.True(german.checkmark.Node.Active);
        Assert.Equal(MenuKit.HighlightedLanguage, german.title.Color);
    }

    [Fact]
    public void A_language_from_the_command_line_holds_for_the_run_without_being_stored()
    {
        using var rig = OpenLanguages("Swedish");
        Assert.Equal("Swedish", Localizer.CurrentLanguage);
        Assert.Single(rig.Controller<LangaugesController>().cells, c => c.checkmark.Node.Active && c.language == "Swedish");
        // The store underneath is empty, so "Swedish" can only come from the override. Once a
        // language is set through the wrapper, that one is returned instead.
        var stored = new LanguageOverrideStore(new MemorySettingsStore(), "Swedish");
        Assert.Equal("Swedish", stored.GetString(Localizer.APP_LANGUAGE_KEY));

        stored.SetString(Localizer.APP_LANGUAGE_KEY, "Finnish");
        Assert.Equal("Finnish", stored.GetString(Localizer.APP_LANGUAGE_KEY));
        string settingsFile = Path.Combine(rig.DataFolder, StoredSettings.FILE_NAME);
        // Reads the rig's settings file afresh: a run started with an override must leave no
        // language key in it.
        Assert.False(new StoredSettings(settingsFile, _ => { }).HasKey(Localizer.APP_LANGUAGE_KEY));
    }

    [Fact]
    public void An_unknown_language_on_the_command_line_is_refused()
    {
        var error = new StringWriter();
        // A refused argument gives exit code 2 and names the offending value on the error writer.
        Assert.Equal(2, CommandLine.Run(["--lang", "Klingon", "--headless"], new StringWriter(), error));
        Assert.Contains("Klingon", error.ToString());
    }
}
