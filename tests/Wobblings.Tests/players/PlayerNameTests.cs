/*
 * Checks the rules for player names: which characters are kept, how length is counted, and how a
 * long name is shortened for the profile button. The cases need no scene, since they call static
 * functions on plain strings.
 */
using Wobblings.Players;

namespace Wobblings.Tests.Players;

public class PlayerNameTests
{
    [Theory]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("   ", "")]
    [InlineData("Abcdefghijklmnopqrst", "Abcdefghijklmnop")]
    [InlineData("\u202EAnn\u0007\u200B", "Ann")]
    [InlineData("Zoë\u00A0Lind", "Zoë Lind")]
    [InlineData("<b>Ann</b> {0}", "<b>Ann</b> {0}")]
    [InlineData("Ann\uE000", "Ann")]
    public void A_name_keeps_printable_characters_up_to_the_limit_trimmed(string typed, string accepted)
    {
        Assert.Equal(accepted, PlayerName.Accepted(typed));
    }

    [Fact]
    public void Characters_the_font_cannot_draw_are_left_out_and_accented_letters_count_as_one()
    {
        // The set holds code points, including the combining accent but not the emoji used below.
        var drawable = new HashSet<int>("Anoëe\u0301 ".Select(c => (int)c));

        Assert.Equal("Ann", PlayerName.Accepted("Ann\U0001F600", drawable));
        // Twenty accented letters are 40 chars. The limit counts visible letters, so it must not
        // split a letter from its accent.
        Assert.Equal(PlayerName.MaxLength, new System.Globalization.StringInfo(PlayerName.Limited(string.Concat(Enumerable.Repeat("e\u0301", 20)))).LengthInTextElements);
    }

    /// <summary>
    /// A second word shrinks to its initial, with a full stop if that fits in ten: "Abcdefgh I" is
    /// already ten long. With nine letters first, even the initial is too much. A longer first word
    /// keeps nine letters plus the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("Abcd Efghijklm", "Abcd E.")]
    [InlineData("Abcdefgh Ijklmnop", "Abcdefgh I")]
    [InlineData("Abcdefghi Jklm", "Abcdefghi")]
    [InlineData("Abcdefghijk", "Abcdefghi…")]
    [InlineData("Abcdefghijkl Mn", "Abcdefghi…")]
    [InlineData("Abcdefghij", "Abcdefghij")]
    [InlineData("Ann", "Ann")]
    public void The_player_button_shows_a_short_form_of_ten_characters(string name, string shortForm)
    {
        Assert.Equal(shortForm, PlayerProfileButton.ShortFormName(name, 10));
    }
}
