using System.Globalization;

namespace Wobblings.Core.Localisation;

/// <summary>
/// The operating system's interface language by its English name ("Swedish", "German"), the way
/// the language table and the culture table name languages.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>Reads the language from the usual locale variables, else from the current UI culture.</summary>
    public static string FromEnvironment()
    {
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return EnglishNameOfLocale(value);
            }
        }
        string? priorityList = Environment.GetEnvironmentVariable("LANGUAGE");
        if (!string.IsNullOrWhiteSpace(priorityList))
        {
            return EnglishNameOfLocale(priorityList.Split(':')[0]);
        }
        return EnglishNameOfCulture(CultureInfo.CurrentUICulture);
    }

    /// <summary>"sv_SE.UTF-8" → "Swedish"; "C", "POSIX" and unknown codes → "English".</summary>
    public static string EnglishNameOfLocale(string locale)
    {
        string code = locale.Split('.', '@')[0].Replace('_', '-').Trim();
        if (code.Length == 0 || code is "C" or "POSIX")
        {
            return "English";
        }
        try
        {
            return EnglishNameOfCulture(CultureInfo.GetCultureInfo(code, predefinedOnly: true));
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }

    private static string EnglishNameOfCulture(CultureInfo culture)
    {
        CultureInfo neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }
        if (Equals(neutral, CultureInfo.InvariantCulture))
        {
            return "English";
        }
        // Bokmål and Nynorsk both count as the one Norwegian of the language list.
        if (neutral.TwoLetterISOLanguageName is "nb" or "nn" or "no")
        {
            return "Norwegian";
        }
        string name = neutral.EnglishName;
        int bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }
}
