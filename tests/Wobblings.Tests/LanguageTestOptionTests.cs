/*
 * Runs the launcher's command line inside the test process and checks what "--lang-test" leaves in
 * the static Localizer. Because that state is shared by the whole process, the class sits in the
 * collection that does not run in parallel. Tests that start a run hand it a temporary data
 * folder, whose disposal also resets the run.
 */
using Wobblings.Core.Localisation;
using Wobblings.Launcher;

namespace Wobblings.Tests;

[Collection(GameStateCollection.Name)]
public class LanguageTestOptionTests
{
    [Theory]
    [InlineData(new string[0], PseudoLanguage.None)]
    [InlineData(new[] { "--lang-test", "long" }, PseudoLanguage.Long)]
    [InlineData(new[] { "--lang-test", "KEYS", "--lang", "German" }, PseudoLanguage.Keys)]
    public void The_option_names_the_pseudo_language(string[] args, PseudoLanguage expected)
    {
        using var folder = new TemporaryDataFolder();
        var error = new StringWriter();
        int status = CommandLine.Run([.. args, "--headless", "--bench", "1", "--data-dir", folder.Path], new StringWriter(), error);

        // Comparing status and error text as one pair makes a failure show the message along with
        // the exit code.
        Assert.Equal((0, ""), (status, error.ToString()));
        Assert.Equal(expected, Localizer.PseudoLanguage);
    }

    [Theory]
    [InlineData("--lang-test", "wide")]
    [InlineData("--lang-test")]
    public void A_missing_or_unknown_mode_is_refused_with_a_message(params string[] args)
    {
        var error = new StringWriter();
        Assert.Equal(2, CommandLine.Run(args, new StringWriter(), error));
        Assert.Contains("--lang-test", error.ToString());
    }

    [Fact]
    public void The_game_starts_in_the_chosen_pseudo_language()
    {
        using var folder = new TemporaryDataFolder();
        int status = CommandLine.Run(["--headless", "--bench", "2", "--lang-test", "keys", "--data-dir", folder.Path],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, status);
        Assert.Equal(PseudoLanguage.Keys, Localizer.PseudoLanguage);
        // In Keys mode a lookup gives back the key itself, so this goes through localize rather
        // than trusting the property alone.
        Assert.Equal("_OK", Localizer.localize("_OK"));
    }
}
