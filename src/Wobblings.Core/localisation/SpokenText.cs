using System.Globalization;
using System.Text.RegularExpressions;

namespace Wobblings.Core.Localisation;

/// <summary>
/// A text of the game as a voice should say it, in the text's language: markup dropped, fractions read as
/// "one half" or "three sixths", and the signs × (or the language's multiplication sign), ÷ (or a colon between
/// numbers), minus and plus said as words. Numbers stay digits, which a voice reads in its own language.
/// </summary>
public static partial class SpokenText
{
    public const string TimesKey = "_SPOKEN_TIMES";
    public const string DividedByKey = "_SPOKEN_DIVIDED_BY";
    public const string MinusKey = "_SPOKEN_MINUS";
    public const string PlusKey = "_SPOKEN_PLUS";

    /// <summary>"{0} over {1}" for a fraction without a name of its own.</summary>
    public const string FractionKey = "_SPOKEN_FRACTION";

    /// <summary>Followed by the denominator: "one half|{0} halves".</summary>
    public const string NamedFractionKey = "_SPOKEN_FRACTION_";

    public const string MultiplicationSignKey = "_MULT_SIGN";

    /// <param name="text">A text from the string tables, markup and all.</param>
    /// <param name="localize">The string tables of the text's language (a missing key comes back as the key).</param>
    public static string For(string text, Func<string, string> localize)
    {
        string spoken = Markup().Replace(text, "");
        // Signs first, while the fractions are still digits that the sign rules look for on either side.
        string times = Word(localize, TimesKey);
        spoken = spoken.Replace("×", times);
        string sign = localize(MultiplicationSignKey);
        if (sign.Length == 1 && !char.IsLetterOrDigit(sign[0]))
            spoken = Between(sign).Replace(spoken, times);
        string dividedBy = Word(localize, DividedByKey);
        spoken = spoken.Replace("÷", dividedBy);
        spoken = Between(":").Replace(spoken, dividedBy);
        string minus = Word(localize, MinusKey);
        spoken = spoken.Replace("−", minus);
        spoken = NegativeNumber().Replace(spoken, minus);
        spoken = Between("-").Replace(spoken, minus);
        spoken = spoken.Replace("+", Word(localize, PlusKey));
        spoken = Fraction().Replace(spoken, match => FractionWords(match, localize));
        return Spaces().Replace(spoken, " ").Trim();
    }

    /// <summary>A sign's word with room on both sides (extra spaces are closed up at the end).</summary>
    private static string Word(Func<string, string> localize, string key) => " " + localize(key) + " ";

    private static string FractionWords(Match match, Func<string, string> localize)
    {
        string numerator = match.Groups[1].Value, denominator = match.Groups[2].Value;
        string key = NamedFractionKey + denominator;
        string named = localize(key);
        if (named != key && named.Split('|') is [string one, string many])
            return numerator == "1" ? one : string.Format(CultureInfo.InvariantCulture, many, numerator);
        return string.Format(CultureInfo.InvariantCulture, localize(FractionKey), numerator, denominator);
    }

    /// <summary>A sign standing between two numbers with a space (also a no-break space) on both sides or on
    /// neither, so that a colon or a hyphen in a sentence ("seat 2: 2 × 3") stays as it is.</summary>
    private static Regex Between(string sign)
    {
        string escaped = Regex.Escape(sign);
        return new Regex(@"(?<=[\d)])(\s+" + escaped + @"\s+|" + escaped + @")(?=[\d(])", RegexOptions.CultureInvariant);
    }

    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"(?<![\d.,])(\d+)/(\d+)(?![\d])")]
    private static partial Regex Fraction();

    [GeneratedRegex(@"(?<=^|[\s(])-(?=\d)")]
    private static partial Regex NegativeNumber();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
