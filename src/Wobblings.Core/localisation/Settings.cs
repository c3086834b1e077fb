namespace Wobblings.Core.Localisation;

/// <summary>Where Core finds the stored settings; the game installs its file-backed store at start-up.</summary>
public static class Settings
{
    public static ISettingsStore Store { get; set; } = new MemorySettingsStore();
}
