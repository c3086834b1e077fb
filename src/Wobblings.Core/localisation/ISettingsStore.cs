namespace Wobblings.Core.Localisation;

/// <summary>The per-device key-value store that survives restarts ("AppLanguage", developer switches).</summary>
public interface ISettingsStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
}
