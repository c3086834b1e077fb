/*
 * Tests how Localizer picks a language, reads its table and writes numbers. Most table tests write
 * small files into a temporary folder with WriteTable, which points TextResources.Root there.
 * Localizer, Settings and TextResources are static, so each test holds a GameStateScope that is
 * disposed afterwards. Loaded strings are kept between lookups, so a test must set up its files
 * and settings before the first lookup or call ClearStrings.
 */
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Localisation;

public sealed class LocalizerTests : IDisposable
{
    private readonly GameStateScope _scope = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("wobblings-loc").FullName;

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Can be called several times in one test, as creating an existing folder does nothing. From
    /// the first call on, lookups see only the tables written here.
    /// </summary>
    private void WriteTable(string language, string text)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Localizable"));
        File.WriteAllText(Path.Combine(_folder, "Localizable", "Localizable_" + language + ".txt"), text);
        TextResources.Root = _folder;
    }

    [Fact]
    public void Both_line_forms_comments_and_lines_with_two_equals_signs()
    {
        // The table mixes both line endings and both entry forms. _SUM has two equals signs and
        // defines nothing, so its lookup returns the key. That leaves three entries: _OK, _CANCEL
        // and _PATH, the last without its trailing space.
        WriteTable("English", "// _COMMENT=not a key\r\n\"_OK\" = \"OK\";\r\n_CANCEL=Cancel\n_SUM=1+1=2\n\n_PATH=C:\\games \n");
        Assert.Equal("OK", Localizer.localize("_OK"));
        Assert.Equal("Cancel", Localizer.localize("_CANCEL"));
        Assert.Equal("C:\\games", Localizer.localize("_PATH"));
        Assert.Equal("_SUM", Localizer.localize("_SUM"));
        Assert.Equal("// _COMMENT", Localizer.localize("// _COMMENT"));
        Assert.Equal(3, Localizer.Strings.Count);
    }

    /// <summary>
    /// A stored language wins over the device. With none stored, a device language without a table,
    /// such as Italian, ends in English.
    /// </summary>
    [Theory]
    [InlineData("", "Swedish", "Swedish")]
    [InlineData("", "Italian", "English")]
    [InlineData("German", "Swedish", "German")]
    public void Current_language(string stored, string device, string expected)
    {
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, stored);
        Localizer.DeviceLanguageName = () => device;
        Assert.Equal(expected, Localizer.CurrentLanguage);
    }

    /// <summary>
    /// The stored name must match exactly: a lower-case first letter, a leading space or a trailing
    /// null character is enough to refuse it, and nothing is trimmed or corrected.
    /// </summary>
    [Theory]
    [InlineData("Klingon", "Swedish", "Swedish")]
    [InlineData("german", "Danish", "Danish")]
    [InlineData("../../../etc/passwd", "Swedish", "Swedish")]
    [InlineData("English\0", "Italian", "English")]
    [InlineData(" German", "Finnish", "Finnish")]
    public void A_stored_language_that_is_not_one_of_the_eight_gives_the_device_language_and_one_log_line(string stored, string device, string expected)
    {
        var log = new List<string>();
        // SetSink returns the sink it replaces. The finally block puts that back even when an
        // assertion fails, or later tests would log into this list.
        Action<string> sink = DeveloperLog.SetSink(log.Add);
        try
        {
            Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, stored);
            Localizer.DeviceLanguageName = () => device;

            // The property is read twice on purpose: Assert.Single below then proves that the
            // second read adds no further log line.
            Assert.Equal(expected, Localizer.CurrentLanguage);
            Assert.Equal(expected, Localizer.CurrentLanguage);

            Assert.Contains(stored, Assert.Single(log));
        }
        finally
        {
            DeveloperLog.SetSink(sink);
        }
    }

    [Fact]
    public void Changing_language_takes_effect_after_ClearStrings()
    {
        WriteTable("English", "_OK=OK");
        WriteTable("German", "_OK=Okay");
        Assert.Equal("OK", Localizer.localize("_OK"));
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "German");
        // The new setting alone changes nothing, because the English strings are already loaded;
        // only ClearStrings makes the next lookup read the German table.
        Assert.Equal("OK", Localizer.localize("_OK"));
        Localizer.ClearStrings();
        Assert.Equal("Okay", Localizer.localize("_OK"));
    }

    [Fact]
    public void A_missing_table_shows_every_key_as_itself()
    {
        // The folder is still empty here, so there is no Localizable subfolder and no table to
        // open.
        TextResources.Root = _folder;
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "Danish");
        Assert.Equal("_OK", Localizer.localize("_OK"));
    }

    [Fact]
    public void A_stored_language_cannot_read_files_outside_the_resources()
    {
        WriteTable("English", "_OK=OK");
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_folder)!, "Localizable_secret.txt"), "_OK=stolen");
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "../../secret");
        Assert.Equal("OK", Localizer.localize("_OK"));
    }

    /// <summary>
    /// English is stored in every row, so a decimal comma can only come from the device. Italian
    /// gets English numbers, and 1234567 shows that thousands are not grouped.
    /// </summary>
    [Theory]
    [InlineData("Swedish", 2.5f, "2,5")]
    [InlineData("German", -0.5f, "-0,5")]
    [InlineData("English", 2.5f, "2.5")]
    [InlineData("Italian", 2.5f, "2.5")]
    [InlineData("Finnish", 1234567f, "1234567")]
    public void Numbers_follow_the_device_culture_not_the_chosen_language(string device, float value, string expected)
    {
        Localizer.DeviceLanguageName = () => device;
        Settings.Store.SetString(Localizer.APP_LANGUAGE_KEY, "English");
        Localizer.ResetForTests();
        // Culture data may write the minus as U+2212 instead of a hyphen; folding the two together
        // lets the expected text hold either way.
        Assert.Equal(expected, Localizer.FloatToString(value).Replace('\u2212', '-'));
    }

    [Fact]
    public void An_unknown_culture_code_falls_back_to_english_numbers()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Localizable"));
        // The file maps a language name to a culture code. This code names no usable culture, so
        // the expected result is a decimal point instead of the Swedish comma or an exception.
        File.WriteAllText(Path.Combine(_folder, "Localizable", "CultureCodes.txt"), "Swedish:xx-NOPE-123\n");
        TextResources.Root = _folder;
        Localizer.DeviceLanguageName = () => "Swedish";
        Assert.Equal("2.5", Localizer.FloatToString(2.5f));
    }

    /// <summary>
    /// Region and encoding are ignored, and both nb and nn give Norwegian. Italian comes back
    /// although the game has no table for it, as falling back to a supported language is left to
    /// Localizer. C, POSIX and unknown codes give English.
    /// </summary>
    [Theory]
    [InlineData("sv_SE.UTF-8", "Swedish")]
    [InlineData("de_AT", "German")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("nn_NO", "Norwegian")]
    [InlineData("fi", "Finnish")]
    [InlineData("it_IT.UTF-8", "Italian")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("zz_ZZ", "English")]
    public void Device_language_from_a_locale(string locale, string expected) =>
        Assert.Equal(expected, DeviceLanguage.EnglishNameOfLocale(locale));

    [Fact]
    public void Eight_languages_with_their_own_names()
    {
        Assert.Equal(8, Localizer.SupportedLanguages.Count);
        // The two lists run in parallel, so an index found in one must fit the other.
        Assert.Equal("Svenska", Localizer.SupportedLanguagesLocalized[Localizer.SupportedLanguages.IndexOf("Swedish")]);
        Assert.Equal("×", Localizer.localize("_MULT_SIGN"));
    }
}
