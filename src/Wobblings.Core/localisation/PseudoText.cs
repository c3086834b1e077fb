using System.Text;
using System.Text.RegularExpressions;

namespace Wobblings.Core.Localisation;

/// <summary>The text of the long pseudo-language: accented letters, and the words said a second time.</summary>
internal static partial class PseudoText
{
    // Every replacement lies in Latin-1 or Latin Extended-A, the letters the game's fonts always load.
    private const string Plain = "acdeghijklnorstuwyzACDEGHIJKLNORSTUWYZ";
    private const string Accented = "áçďéĝĥíĵķĺñôŕšţüŵýžÂÇĎÉĜĤÎĴĶĹÑÔŔŠŢÜŴÝŽ";

    /// <summary>
    /// Rich-text tags, format items and literal braces: they must reach the text component and string.Format
    /// as they are, and the repeat leaves them out so that each tag stays paired and each argument appears once.
    /// </summary>
    [GeneratedRegex(@"</?[A-Za-z]+(?:=[^<>]*)?>|\{\{|\}\}|\{\d+(?:,-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex Markup();

    public static string Lengthen(string text)
    {
        var accented = new StringBuilder(text.Length * 2 + 1);
        var repeat = new StringBuilder(text.Length);
        int position = 0;
        foreach (Match token in Markup().Matches(text))
        {
            AppendAccented(text.AsSpan(position, token.Index - position), accented, repeat);
            accented.Append(token.Value);
            position = token.Index + token.Length;
        }
        AppendAccented(text.AsSpan(position), accented, repeat);
        string again = CollapseSpaces(repeat.ToString());
        return again.Length == 0 ? accented.ToString() : accented.Append(' ').Append(again).ToString();
    }

    private static void AppendAccented(ReadOnlySpan<char> plain, StringBuilder accented, StringBuilder repeat)
    {
        foreach (char c in plain)
        {
            int index = Plain.IndexOf(c);
            char shown = index >= 0 ? Accented[index] : c;
            accented.Append(shown);
            repeat.Append(shown);
        }
    }

    private static string CollapseSpaces(string text) =>
        string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
