/*
 * Checks how SpokenText.For turns display text into text for the voice, using the words of a
 * language's shipped table. Fixed sentences pin the exact wording in three languages, and then the
 * numbered tutorials of each supported language are searched for leftovers. Both tests pass the
 * language in as a lookup function built by Table.
 */
using Wobblings.Core.Localisation;

namespace Wobblings.Core.Tests.Localisation;

/// <summary>Texts as the voice gets them, with each language's own words from the shipped tables.</summary>
public class SpokenTextTests
{
    private static Func<string, string> Table(string language)
    {
        Dictionary<string, string> values = ShippedTable.Read(language).Values;
        // A missing key comes back as itself, so a word absent from a table shows up in the spoken
        // text instead of throwing.
        return key => values.TryGetValue(key, out string? value) ? value : key;
    }

    /// <summary>
    /// A fraction without a word form is read as a division: Finnish 3/6-style parts such as 2/4
    /// become "2 neljäsosaa", but 5/12 becomes "5 jaettuna luvulla 12".
    /// </summary>
    [Theory]
    [InlineData("English", "A <b>1/2</b> egg on seat 2: 2 × 1/2 makes 1, and 3/6 is 1/2.",
        "A one half egg on seat 2: 2 times one half makes 1, and 3 sixths is one half.")]
    [InlineData("English", "A bird with −1 makes its side lighter: 2 − 1 is 1; 6 ÷ 3 makes 2; 1 + 2 and -4.",
        "A bird with minus 1 makes its side lighter: 2 minus 1 is 1; 6 divided by 3 makes 2; 1 plus 2 and minus 4.")]
    [InlineData("German", "Ein <b>1/2</b>-Ei auf Platz 2: 2 · 1/2 ergibt 1, und 3/6 ist 1/2.",
        "Ein einhalb-Ei auf Platz 2: 2 mal einhalb ergibt 1, und 3 Sechstel ist einhalb.")]
    [InlineData("German", "Pass auf: Ein Vogel mit −1 macht leichter: 2 − 1 ist 1, und 6 : 3 ergibt 2.",
        "Pass auf: Ein Vogel mit minus 1 macht leichter: 2 minus 1 ist 1, und 6 geteilt durch 3 ergibt 2.")]
    [InlineData("German", "Auf Platz 2 zählt es doppelt: 2\u00a0·\u00a01/2 ergibt 1, und 6\u00a0:\u00a03 ergibt 2.",
        "Auf Platz 2 zählt es doppelt: 2 mal einhalb ergibt 1, und 6 geteilt durch 3 ergibt 2.")]
    [InlineData("Finnish", "Muna 1/4 ja lintu −1: 2 · 1/4 on 2/4, ja 5/12 jää.",
        "Muna yksi neljäsosa ja lintu miinus 1: 2 kertaa yksi neljäsosa on 2 neljäsosaa, ja 5 jaettuna luvulla 12 jää.")]
    public void Signs_and_fractions_are_said_as_words_of_the_language(string language, string text, string spoken)
    {
        Assert.Equal(spoken, SpokenText.For(text, Table(language)));
    }

    [Theory]
    [MemberData(nameof(StringTablesTests.Languages), MemberType = typeof(StringTablesTests))]
    public void Every_tutorial_reaches_the_voice_without_a_sign_or_tag_left(string language)
    {
        Func<string, string> table = Table(language);
        for (int n = 1; n <= 22; n++)
        {
            string spoken = SpokenText.For(table("_INFO_MSG_TEXT_" + n), table);
            // Slash, colon and plus are rejected only between digits, because a colon after a word
            // is ordinary punctuation.
            Assert.DoesNotMatch(@"[×÷−<>·]|\d\s*[/:+]\s*\d", spoken);
        }
    }
}
