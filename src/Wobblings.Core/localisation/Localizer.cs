using System.Globalization;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Localisation;

/// <summary>The string tables of the eight languages, the language choice and the number culture.</summary>
public static class Localizer
{
    public const string DEFAULT_LANGUAGE = "English";
    public const string DEFAULT_CULTURE_CODE = "en-US";
    public const string APP_LANGUAGE_KEY = "AppLanguage";

    private static readonly CultureInfo NumberFormatForMarkup = CultureInfo.InvariantCulture;

    private static List<string>? _supportedLanguages;
    private static List<string>? _supportedLanguagesLocalized;
    private static Dictionary<string, string>? _strings;
    private static CultureInfo? _systemCultureInfo;
    private static PseudoLanguage _pseudoLanguage;
    private static string? _refusedLanguage;

    /// <summary>Reports the device language's English name; tests replace it.</summary>
    public static Func<string> DeviceLanguageName { get; set; } = DeviceLanguage.FromEnvironment;

    /// <summary>
    /// A layout-testing stand-in for the current language's texts (the game's --lang-test option); not one of
    /// the supported languages and never stored. Setting it reloads the table on the next lookup.
    /// </summary>
    public static PseudoLanguage PseudoLanguage
    {
        get => _pseudoLanguage;
        set
        {
            _pseudoLanguage = value;
            _strings = null;
        }
    }

    public static List<string> SupportedLanguages => _supportedLanguages ??=
        ["Danish", "German", "English", "Spanish", "Dutch", "Norwegian", "Finnish", "Swedish"];

    public static List<string> SupportedLanguagesLocalized => _supportedLanguagesLocalized ??=
        ["Dansk", "Deutsch", "English", "Español", "Nederlands", "Norsk Bokmål", "Suomi", "Svenska"];

    public static string CurrentLanguage
    {
        get
        {
            string chosen = Settings.Store.GetString(APP_LANGUAGE_KEY);
            if (SupportedLanguages.Contains(chosen))
            {
                return chosen;
            }
            // The stored choice names a table and a picture: anything but one of the eight is ignored, told once.
            if (!string.IsNullOrEmpty(chosen) && chosen != _refusedLanguage)
            {
                _refusedLanguage = chosen;
                DeveloperLog.Write($"Stored language \"{chosen}\" is not one of the game's languages; using the device language");
            }
            string device = DeviceLanguageName();
            return SupportedLanguages.Contains(device) ? device : DEFAULT_LANGUAGE;
        }
    }

    public static Dictionary<string, string> Strings
    {
        get
        {
            if (_strings == null)
            {
                _strings = new Dictionary<string, string>();
                string? text = TextResources.Read("Localizable/Localizable_" + CurrentLanguage);
                if (text != null)
                {
                    ParseTable(text, _strings);
                }
                ApplyPseudoLanguage(_strings);
            }
            return _strings;
        }
    }

    public static string localize(string key) => Strings.TryGetValue(key, out string? value) ? value : key;

    public static void ClearStrings() => _strings = null;

    /// <summary>Reads table lines of the form _KEY=value or "_KEY" = "value"; into the table.</summary>
    public static void ParseTable(string text, Dictionary<string, string> table)
    {
        foreach (string line in text.Split('\n'))
        {
            if (line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }
            string[] parts = line.Split('=');
            if (parts.Length != 2)
            {
                continue;
            }
            // Later lines win: a translator's correction appended at the end takes effect.
            table[TrimEntry(parts[0])] = TrimEntry(parts[1]);
        }
    }

    private static string TrimEntry(string part) => part.Trim().Trim(';', '"');

    private static void ApplyPseudoLanguage(Dictionary<string, string> table)
    {
        if (_pseudoLanguage == PseudoLanguage.None)
        {
            return;
        }
        foreach (string key in table.Keys.ToList())
        {
            table[key] = _pseudoLanguage == PseudoLanguage.Keys ? key : PseudoText.Lengthen(table[key]);
        }
    }

    /// <summary>The culture code the table "Localizable/CultureCodes" gives a language (such as "de-DE"), or null.</summary>
    public static string? CultureCodeOf(string language)
    {
        string? table = TextResources.Read("Localizable/CultureCodes");
        if (table == null)
        {
            return null;
        }
        foreach (string line in table.Split('\n'))
        {
            string[] parts = line.Split(':');
            if (parts.Length == 2 && parts[0].Trim() == language)
            {
                return parts[1].Trim();
            }
        }
        return null;
    }

    public static CultureInfo SystemCultureInfo()
    {
        if (_systemCultureInfo != null)
        {
            return _systemCultureInfo;
        }
        string code = CultureCodeOf(DeviceLanguageName()) ?? DEFAULT_CULTURE_CODE;
        try
        {
            _systemCultureInfo = CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            DeveloperLog.Write($"Unknown culture code \"{code}\"; numbers use {DEFAULT_CULTURE_CODE}");
            _systemCultureInfo = CultureInfo.GetCultureInfo(DEFAULT_CULTURE_CODE);
        }
        return _systemCultureInfo;
    }

    public static string FloatToString(float f)
    {
        try
        {
            return f.ToString("G7", SystemCultureInfo());
        }
        catch (Exception e) when (e is FormatException or CultureNotFoundException)
        {
            _systemCultureInfo = CultureInfo.GetCultureInfo(DEFAULT_CULTURE_CODE);
            return f.ToString("G7", _systemCultureInfo);
        }
    }

    /// <summary>The culture-independent form used inside format strings: "0.5", "1.234568E+07".</summary>
    public static string InvariantFloat(float f) => f.ToString("G7", NumberFormatForMarkup);

    /// <summary>Forgets the loaded table and the device's number culture, so that a new device language or store counts.</summary>
    public static void ForgetDevice()
    {
        _strings = null;
        _systemCultureInfo = null;
    }

    /// <summary>Forgets the number culture and any pseudo-language too, so tests can switch device languages.</summary>
    public static void ResetForTests()
    {
        ForgetDevice();
        _pseudoLanguage = PseudoLanguage.None;
    }
}
