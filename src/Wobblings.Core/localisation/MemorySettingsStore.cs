namespace Wobblings.Core.Localisation;

/// <summary>A settings store that lives only as long as the process: the default until a file store is installed.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, string> _values = new();

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out string? value) && int.TryParse(value, out int number) ? number : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool HasKey(string key) => _values.ContainsKey(key);
}
