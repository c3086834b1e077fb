/*
 * Tests the pseudo languages used to check the interface: Long accents a text and repeats its
 * words, Keys shows the key itself. PseudoText.Lengthen is tested alone, then on every shipped
 * table through ShippedTable, and last through Localizer, where the mode is set on top of the
 * chosen language. The mode is static state, so a GameStateScope surrounds each test.
 */
using System.Globalization;
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Localisation;

public sealed class PseudoLanguageTests : IDisposable
{
    private readonly GameStateScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The repeated part leaves out tags, format items and escaped braces, so "{{1 {0} 2}}" gains
    /// only "1 2", and "{0}", which has no words, stays as it is. The expected texts are written
    /// with an accented v, which the test turns into a plain v because Lengthen leaves that letter
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("OK", "ÔĶ ÔĶ")]
    [InlineData("Level {0}", "Ĺéṽéĺ {0} Ĺéṽéĺ")]
    [InlineData("{0} of {1} stickers", "{0} ôf {1} šţíçķéŕš ôf šţíçķéŕš")]
    [InlineData("Eggs are <b>fractions</b>.", "Éĝĝš áŕé <b>fŕáçţíôñš</b>. Éĝĝš áŕé fŕáçţíôñš.")]
    [InlineData("×", "× ×")]
    [InlineData("{0}", "{0}")]
    [InlineData("{{1 {0} 2}}", "{{1 {0} 2}} 1 2")]
    public void Long_texts_accent_the_letters_and_say_the_words_again(string text, string expected) =>
        Assert.Equal(expected.Replace('ṽ', 'v'), PseudoText.Lengthen(text));

    [Fact]
    public void Long_mode_lengthens_every_shipped_text_and_keeps_its_tags_and_arguments()
    {
        foreach (string language in Localizer.SupportedLanguages)
        {
            Assert.All(ShippedTable.Read(language).Values, entry =>
            {
                string lengthened = PseudoText.Lengthen(entry.Value);
                // The lists are compared in order and with repeats, so a tag copied into the
                // repeated part would fail.
                Assert.Equal(ShippedTable.Tags(entry.Value), ShippedTable.Tags(lengthened));
                Assert.Equal(ShippedTable.Placeholders(entry.Value), ShippedTable.Placeholders(lengthened));
                // Length counts characters, not words: "OK" has 2 and its long form 5, which meets
                // the required 4.
                Assert.True(ShippedTable.Words(lengthened).Length >= 2 * ShippedTable.Words(entry.Value).Length,
                    $"{language} {entry.Key} grew too little: \"{lengthened}\"");
                Assert.DoesNotContain(lengthened, c => c is 'a' or 'e' or 'o' or 's' or 'A' or 'E' or 'O' or 'S');
                // The fonts load Latin-1 and Latin Extended-A and the tables' own letters; anything else is a box.
                Assert.All(lengthened.Where(c => c != ' ' && !entry.Value.Contains(c)), c => Assert.InRange(c, '\u00A1', '\u017F'));
                // Format throws if lengthening has damaged a brace. Ada is argument 0, so the name
                // must appear exactly when the text uses {0}.
                string formatted = string.Format(CultureInfo.InvariantCulture, lengthened, "Ada", 10, 11, 12);
                Assert.Equal(entry.Value.Contains("{0}"), formatted.Contains("Ada"));
            });
        }
    }

    [Fact]
    public void The_localizer_shows_the_chosen_pseudo_language_from_the_next_lookup()
    {
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "German");
        Assert.Equal("Weiter", Localizer.localize("_NEXT"));

        // No ClearStrings is needed here, unlike after a change of language.
        Localizer.PseudoLanguage = PseudoLanguage.Long;
        Assert.Equal("Ŵéíţéŕ Ŵéíţéŕ", Localizer.localize("_NEXT"));
        Assert.Equal("Ĺéṽéĺ 7 Ĺéṽéĺ".Replace('ṽ', 'v'), string.Format(CultureInfo.InvariantCulture, Localizer.localize("_LEVEL_N"), 7));
        // A text the tables do not have stays plain, so it stands out among the accented ones.
        Assert.Equal("_NOT_TRANSLATED", Localizer.localize("_NOT_TRANSLATED"));

        Localizer.PseudoLanguage = PseudoLanguage.Keys;
        Assert.Equal("_NEXT", Localizer.localize("_NEXT"));
        // The key has no format item, so Format returns it unchanged and ignores the 7.
        Assert.Equal("_LEVEL_N", string.Format(CultureInfo.InvariantCulture, Localizer.localize("_LEVEL_N"), 7));
        Assert.All(Localizer.Strings, entry => Assert.Equal(entry.Key, entry.Value));

        // German comes back unaltered, so the modes must not overwrite the loaded texts.
        Localizer.PseudoLanguage = PseudoLanguage.None;
        Assert.Equal("Weiter", Localizer.localize("_NEXT"));
    }

    [Fact]
    public void Pseudo_languages_are_not_languages_a_player_can_choose()
    {
        Localizer.PseudoLanguage = PseudoLanguage.Long;
        Assert.Equal(8, Localizer.SupportedLanguages.Count);
        // CurrentLanguage must remain a real language, since the table's file name is built from
        // it.
        Assert.Equal(Localizer.DEFAULT_LANGUAGE, Localizer.CurrentLanguage);
        Assert.False(Settings.Store.HasKey(Localizer.APP_LANGUAGE_KEY));
        Assert.NotNull(TextResources.Read("Localizable/Localizable_" + Localizer.CurrentLanguage));
    }
}
