/*
 * Adapts the engine's StoredSettings to Core's ISettingsStore by passing every call straight on.
 * It keeps no values itself, so what a missing key returns and when changes reach the disk are
 * decided by StoredSettings.
 */
using Wobblings.Core.Localisation;
using Wobblings.Engine.Settings;

namespace Wobblings.Players;

/// <summary>Lets Core read and write the engine's stored settings file.</summary>
public sealed class StoredSettingsStore(StoredSettings settings) : ISettingsStore
{
    public string GetString(string key, string defaultValue = "") => settings.GetString(key, defaultValue);

    public void SetString(string key, string value) => settings.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => settings.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => settings.SetInt(key, value);

    public bool HasKey(string key) => settings.HasKey(key);
}
