using System.Text;
using System.Text.Json;
using Wobblings.Files;

namespace Wobblings.Engine.Settings;

/// <summary>
/// The per-device key-value store that survives restarts: a small JSON object of strings in the data folder,
/// read on first use and written whole, atomically, on every change. A damaged file (or a link, a pipe, an
/// outsized file in its place) gives the defaults and one line in the log; it is replaced by the next change.
/// </summary>
public sealed class StoredSettings
{
    public const string FILE_NAME = "settings.json";

    /// <summary>Far above any real settings file (a few lines); a larger file is not one.</summary>
    public const long MAX_FILE_BYTES = 1L << 20;

    private readonly Action<string> _log;
    private Dictionary<string, string>? _values;

    /// <param name="filePath">The settings file; its folder is made on the first write.</param>
    /// <param name="log">Where a damaged or unwritable file is reported.</param>
    public StoredSettings(string filePath, Action<string> log)
    {
        FilePath = filePath;
        _log = log;
    }

    public string FilePath { get; }

    private Dictionary<string, string> Values => _values ??= Read();

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out string? value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    /// <summary>The value as a whole number; a value that is not one reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out string? value)
        && int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number
            : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public bool HasKey(string key) => Values.ContainsKey(key);

    private Dictionary<string, string> Read()
    {
        try
        {
            byte[]? bytes = SafeFile.ReadAll(FilePath, MAX_FILE_BYTES);
            if (bytes == null)
            {
                return new Dictionary<string, string>();
            }
            return JsonSerializer.Deserialize(Encoding.UTF8.GetString(bytes), SettingsJson.Default.DictionaryStringString)
                ?? throw new JsonException("the file holds no settings");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log($"Stored settings {FilePath} could not be read ({e.Message}); using the defaults until the next change replaces the file");
            return new Dictionary<string, string>();
        }
    }

    private void Write()
    {
        try
        {
            SafeFile.WriteAtomically(FilePath, stream => JsonSerializer.Serialize(stream, Values, SettingsJson.Default.DictionaryStringString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Stored settings {FilePath} could not be written ({e.Message}); the change lasts until the game ends");
        }
    }
}
