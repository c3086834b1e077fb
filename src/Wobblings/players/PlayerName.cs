using System.Globalization;
using System.Text;

namespace Wobblings.Players;

/// <summary>
/// What a player's name may be: printable characters only, at most <see cref="MaxLength"/> of them (what fits the
/// player list and the player button), trimmed at both ends. A name is only ever shown as plain text.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = Wobblings.Core.Players.PlayerPersistable.MAX_NAME_LENGTH;

    /// <summary>
    /// The text with every character that cannot be shown removed (controls, format and private characters, and,
    /// when <paramref name="drawable"/> is given, what the game's font has no glyph for); any space becomes a plain space.
    /// </summary>
    public static string Printable(string text, IReadOnlySet<int>? drawable = null)
    {
        var printable = new StringBuilder(text.Length);
        foreach (Rune rune in text.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Format:
                case UnicodeCategory.Surrogate:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                    break;
                case UnicodeCategory.SpaceSeparator:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                    printable.Append(' ');
                    break;
                default:
                    if (rune != Rune.ReplacementChar && (drawable == null || drawable.Contains(rune.Value)))
                    {
                        printable.Append(rune.ToString());
                    }
                    break;
            }
        }
        return printable.ToString();
    }

    /// <summary>The text cut to <see cref="MaxLength"/> user-perceived characters.</summary>
    public static string Limited(string text) => Wobblings.Core.Players.PlayerPersistable.CutName(text);

    /// <summary>The name as it is stored: printable, limited and trimmed; empty when nothing is left.</summary>
    public static string Accepted(string? typed, IReadOnlySet<int>? drawable = null) => Limited(Printable(typed ?? "", drawable)).Trim();
}
