using Wobblings.Core.Localisation;

namespace Wobblings.Menus;

/// <summary>
/// The stored settings with the language chosen on the command line laid over them for this run: the stored
/// choice is read past, not replaced. Choosing a language in the game stores it and ends the override.
/// </summary>
public sealed class LanguageOverrideStore(ISettingsStore stored, string language) : ISettingsStore
{
    private string? _language = language;

    public string GetString(string key, string defaultValue = "") =>
        key == Localizer.APP_LANGUAGE_KEY && _language != null ? _language : stored.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (key == Localizer.APP_LANGUAGE_KEY)
        {
            _language = null;
        }
        stored.SetString(key, value);
    }

    public int GetInt(string key, int defaultValue = 0) => stored.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => stored.SetInt(key, value);

    public bool HasKey(string key) => (key == Localizer.APP_LANGUAGE_KEY && _language != null) || stored.HasKey(key);
}
