using Wobblings.Core.Localisation;

namespace Wobblings.Tests;

public class LanguageTestOptionTests
{
    [Theory]
    [InlineData(new string[0], PseudoLanguage.None)]
    [InlineData(new[] { "--lang-test", "long" }, PseudoLanguage.Long)]
    [InlineData(new[] { "--lang-test", "KEYS", "--lang", "German" }, PseudoLanguage.Keys)]
    public void The_option_names_the_pseudo_language(string[] args, PseudoLanguage expected)
    {
        LaunchOptions options = LaunchOptions.Parse(args, out List<string> rest);
        Assert.Equal(expected, options.LanguageTest);
        Assert.Empty(rest);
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
        Assert.Equal("_OK", Localizer.localize("_OK"));
    }
}
