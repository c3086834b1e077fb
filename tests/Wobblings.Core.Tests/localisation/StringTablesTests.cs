/*
 * Reads the shipped string tables through ShippedTable and holds them to rules that a translator
 * or a new screen could break. The English table is the reference: the others must have its keys
 * and its format arguments, and the keys used by screens, source code and catalogue are looked up
 * in it alone. Further tests check tag pairing, text length, number notation and culture codes.
 * The static lists at the top are kept by hand, so a new screen key, format argument or tutorial
 * has to be entered there too.
 */
using System.Globalization;
using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Localisation;

/// <summary>The eight shipped string tables against each other, the code, the catalogue and the screens' room.</summary>
public class StringTablesTests
{
    // What the screens look up by name (menus, players, results, stickers, settings, about, dialogs).
    private static readonly string[] ScreenKeys =
    [
        "_LARGE_NUMBER", "_MULT_SIGN", "_OK", "_CANCEL", "_PLAYERS", "_NEW", "_DELETE", "_SELECT_PLAYER", "_DELETE_PLAYER",
        "_DELETE_ALERT_MSG", "_LOADING", "_WOBBLINGS", "_BALANCED_WOBBLINGS", "_ALL_STARS", "_GAME_COMPLETED", "_ALL_LEVELS",
        "_DEVELOPED_BY", "_INFORMATION", "_AREAS", "_QUIT", "_REALLY_QUIT", "_RESTART", "_HELP", "_SOUND", "_SHOW_EXPRESSIONS",
        "_SHOW_RESULTS", "_MATH_EXPRESSIONS", "_LANGUAGE", "_SELECT_LANGUAGE", "_ABOUT", "_VERSION",
        "_GAME_DESIGN_AND_PROGRAMMING", "_GRAPHICS_SOUND_MUSIC", "_TESTING", "_FAMILY_FRIENDS", "_N_OF_N_STICKERS",
        "_NEW_PLAYER", "_EDIT_PLAYER", "_YOUR_NAME", "_NAME", "_CHOOSE_AN_AVATAR", "_LEVEL_N", "_MOVES", "_GOALS",
        "_LEVEL_N_COMPLETED", "_DONE", "_NEXT", "_OPTIONS", "_SETTINGS", "_CHANGE_PLAYER", "_NEW_STICKER",
        "_YOUVE_COLLECTED_ALL_STARS", "_YOUVE_COLLECTED_ALL_STICKERS",
    ];

    // How many numbered members each key family has: praise is drawn from 1 to 8, the tutorials are 1 to 22.
    private static readonly Dictionary<string, int> FamilySizes = new()
    {
        ["_PRAISE_"] = 8,
        ["_INFO_MSG_TITLE_"] = 22,
        ["_INFO_MSG_TEXT_"] = 22,
    };

    // The format arguments each screen passes; a translation must use exactly these.
    private static readonly Dictionary<string, int[]> FormatArguments = new()
    {
        ["_DELETE_ALERT_MSG"] = [0],
        ["_N_OF_N_STICKERS"] = [0, 1],
        ["_LEVEL_N"] = [0],
        ["_LEVEL_N_COMPLETED"] = [0],
        ["_LEVELS_FINISHED"] = [0, 1],
        ["_IDEAS_MASTERED"] = [0, 1],
        ["_HARD_LEVEL_LINE"] = [0, 1, 2, 3],
        ["_SESSION_LINE"] = [0, 1, 2],
        ["_REMINDER_MINUTES"] = [0],
        ["_REPORT_WRITTEN"] = [0],
        ["_REPORT_TITLE"] = [0],
        ["_REPORT_MADE"] = [0],
        ["_PUZZLES_TRIED"] = [0],
        ["_BREAK_TEXT"] = [0],
    };

    // Captions of buttons and short menu entries.
    private static readonly string[] ButtonKeys = ["_OK", "_CANCEL", "_NEW", "_DELETE", "_QUIT", "_NEXT", "_DONE", "_RESTART", "_HELP", "_SOUND"];

    /// <summary>
    /// SpokenTextTests draws its languages from this member as well, so it must stay public and
    /// static. A newly supported language joins these theories by itself.
    /// </summary>
    public static TheoryData<string> Languages() => new(Localizer.SupportedLanguages);

    private static ShippedTable English() => ShippedTable.Read(Localizer.DEFAULT_LANGUAGE);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_is_one_entry_with_a_key_and_a_text(string language)
    {
        ShippedTable table = ShippedTable.Read(language);
        Assert.Empty(table.UnreadableLines);
        Assert.All(table.Entries, entry =>
        {
            Assert.StartsWith("_", entry.Key);
            Assert.False(string.IsNullOrWhiteSpace(entry.Value), $"{language} {entry.Key} is empty");
        });
        // Repeats are sought in Entries because Values is a dictionary and can hold a key only
        // once.
        Assert.Empty(table.Entries.GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_has_the_keys_of_the_english_one_and_no_others(string language)
    {
        var english = English().Values.Keys.ToHashSet();
        var translated = ShippedTable.Read(language).Values.Keys.ToHashSet();
        // Both differences are needed: this one finds missing translations, the next finds keys
        // that English lacks.
        Assert.Empty(english.Except(translated));
        Assert.Empty(translated.Except(english));
    }

    [Fact]
    public void The_keys_the_screens_the_code_and_the_catalogue_use_are_in_the_tables()
    {
        using var scope = new GameStateScope();
        Dictionary<string, string> english = English().Values;
        (SortedSet<string> codeKeys, SortedSet<string> families) = SourceKeys.Scan();
        // Guards the scan itself. If it found nothing, the check for missing keys below would pass
        // without having tested any key from the code.
        Assert.Contains("_MULT_SIGN", codeKeys);

        IEnumerable<string> catalogueKeys = DataManager.Categories.Select(c => c.Name)
            .Concat(DataManager.Categories.SelectMany(c => c.MathAreas).Select(a => a.Name));
        // An InfoMsgId of 0 marks a puzzle without a tutorial. An id of 3 asks for
        // _INFO_MSG_TITLE_3 and _INFO_MSG_TEXT_3.
        IEnumerable<string> tutorialKeys = DataManager.Categories.SelectMany(c => c.Levels).SelectMany(l => l.Puzzles)
            .Where(p => p.InfoMsgId != 0)
            .SelectMany(p => new[] { "_INFO_MSG_TITLE_" + p.InfoMsgId, "_INFO_MSG_TEXT_" + p.InfoMsgId });
        // Spells out each family in full, _PRAISE_1 to _PRAISE_8 for example, so a gap in the
        // numbering is found.
        IEnumerable<string> familyKeys = FamilySizes.SelectMany(f => Enumerable.Range(1, f.Value).Select(n => f.Key + n));

        Assert.Empty(ScreenKeys.Concat(codeKeys).Concat(catalogueKeys).Concat(tutorialKeys).Concat(familyKeys)
            .Where(key => !english.ContainsKey(key)).Distinct());
        // A scanned family is known only by its prefix, so one key that starts with it is enough
        // here.
        Assert.All(families, prefix => Assert.Contains(english.Keys, key => key.StartsWith(prefix, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Translations_use_the_format_arguments_of_the_english_texts_and_format_cleanly(string language)
    {
        Dictionary<string, string> english = English().Values;
        Dictionary<string, string> table = ShippedTable.Read(language).Values;
        // Ties the hand-kept list to the English texts first. Without this, English and all
        // translations could agree with each other and still not match what the screens pass.
        Assert.All(FormatArguments, f => Assert.Equal(f.Value, ShippedTable.Placeholders(english[f.Key])));
        Assert.All(table, entry =>
        {
            // Covers the whole table, so a placeholder in a text that FormatArguments does not
            // list must also match the English one.
            Assert.Equal(ShippedTable.Placeholders(english[entry.Key]), ShippedTable.Placeholders(entry.Value));
            // A stray brace would make string.Format throw when the screen fills the text in.
            string formatted = string.Format(CultureInfo.InvariantCulture, entry.Value, "Ada", 10, 11, 12);
            // Four arguments cover the highest listed index, 3; a {4} would already have thrown.
            // An escaped "{{" formats to a single brace and is refused here.
            Assert.DoesNotContain("{", formatted);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Rich_text_uses_only_paired_bold_and_italic_tags(string language)
    {
        Assert.All(ShippedTable.Read(language).Values, entry =>
        {
            // Holds the tags still open, innermost on top, so nesting is checked as well as
            // pairing: "<b><i></b></i>" fails at "</b>", where the top is "<i>".
            var open = new Stack<string>();
            foreach (string tag in ShippedTable.Tags(entry.Value))
            {
                Assert.Contains(tag, new[] { "<b>", "</b>", "<i>", "</i>" });
                if (!tag.StartsWith("</", StringComparison.Ordinal))
                {
                    open.Push(tag);
                }
                else
                {
                    // Removing the character at index 1 turns "</b>" into "<b>" for the
                    // comparison. The count is tested first because Pop throws on an empty stack.
                    Assert.True(open.Count > 0 && open.Pop() == tag.Remove(1, 1), $"{language} {entry.Key}: {tag} closes nothing");
                }
            }
            // Anything left was opened and never closed.
            Assert.Empty(open);
        });
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_fit_their_places(string language)
    {
        Dictionary<string, string> table = ShippedTable.Read(language).Values;
        // Measures the text without its tags, since they take no room on screen, but reports the
        // raw entry so that it can be found in the table.
        void AtMost(string key, int length) =>
            Assert.True(ShippedTable.VisibleText(table[key]).Length <= length, $"{language} {key} is longer than {length}: \"{table[key]}\"");

        foreach (string key in ButtonKeys)
        {
            AtMost(key, 14);
        }
        for (int id = 1; id <= FamilySizes["_INFO_MSG_TITLE_"]; id++)
        {
            AtMost("_INFO_MSG_TITLE_" + id, 26);
            AtMost("_INFO_MSG_TEXT_" + id, 200);
            string tutorial = ShippedTable.VisibleText(table["_INFO_MSG_TEXT_" + id]);
            // Splits at no-break spaces too, because they hold the sums together. Pieces without a
            // letter or digit are not words: "2 × 1/2 makes 1" counts as 4.
            int words = tutorial.Split([' ', '\u00A0'], StringSplitOptions.RemoveEmptyEntries).Count(word => word.Any(char.IsLetterOrDigit));
            Assert.True(words <= 30, $"{language} tutorial {id} has {words} words: \"{tutorial}\"");
        }
    }

    // A plain space beside a sign would let a sum break across lines; the tables hold sums with no-break spaces.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Sums_in_tutorials_are_held_together_by_no_break_spaces(string language)
    {
        Dictionary<string, string> table = ShippedTable.Read(language).Values;
        // The first half finds a plain space before a sign that has a space after it, so "bird −1"
        // passes. The second finds a plain space after a sign; it leaves out the colon, because
        // "seat 2: 2" is normal punctuation, while "6 : 3" with plain spaces is caught by the
        // first.
        var looseSign = new System.Text.RegularExpressions.Regex(@"[\w)] [+−×·÷:](?=[\s\u00A0])|[+−×·÷] [\w(]");
        Assert.All(table.Where(entry => entry.Key.StartsWith("_INFO_MSG_TEXT_", StringComparison.Ordinal)), entry =>
            Assert.False(looseSign.IsMatch(entry.Value), $"{language} {entry.Key} has a sign beside a breaking space: \"{entry.Value}\""));
    }

    [Theory]
    [InlineData("Danish", "·", "0,5")]
    [InlineData("German", "·", "0,5")]
    [InlineData("English", "×", "0.5")]
    [InlineData("Spanish", "×", "0,5")]
    [InlineData("Dutch", "×", "0,5")]
    [InlineData("Norwegian", "·", "0,5")]
    [InlineData("Finnish", "·", "0,5")]
    [InlineData("Swedish", "·", "0,5")]
    public void Tutorials_write_numbers_and_products_as_the_language_s_schools_do(string language, string multiply, string half)
    {
        Dictionary<string, string> table = ShippedTable.Read(language).Values;
        Assert.Equal(multiply, table["_MULT_SIGN"]);
        // Tutorial 10 is the one that must show a half as a decimal, so rewriting it without that
        // number breaks this test in every language.
        Assert.Contains(half, table["_INFO_MSG_TEXT_10"]);
        string otherSign = multiply == "×" ? "·" : "×";
        // Titles and texts may not mix signs: a table whose _MULT_SIGN is "×" must have no "·" in
        // any tutorial, and the reverse.
        Assert.DoesNotContain(table, entry => entry.Key.StartsWith("_INFO_MSG_", StringComparison.Ordinal) && entry.Value.Contains(otherSign));
    }

    [Fact]
    public void Every_language_has_a_culture_of_that_language()
    {
        string text = File.ReadAllText(Path.Combine(TextResources.Root, "Localizable", "CultureCodes.txt"));
        // Each useful line is a language name, a colon and a code. Lines that do not split into
        // exactly two parts are skipped, Trim also removes a carriage return, and a repeated name
        // makes ToDictionary throw.
        Dictionary<string, string> codes = text.Split('\n').Select(line => line.Split(':')).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0].Trim(), parts => parts[1].Trim());
        Assert.All(Localizer.SupportedLanguages, language =>
        {
            Assert.True(codes.TryGetValue(language, out string? code), $"{language} has no culture code");
            // Goes back from the code to the language name, so a valid code that belongs to
            // another language fails too.
            Assert.Equal(language, DeviceLanguage.EnglishNameOfLocale(code!));
        });
    }
}
