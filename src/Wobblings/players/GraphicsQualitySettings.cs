using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;
using Wobblings.Engine.Host;
using Wobblings.Engine.Settings;

namespace Wobblings.Players;

/// <summary>The device's graphics quality as stored with the other device settings, and what automatic quality found.</summary>
public sealed class GraphicsQualitySettings(ISettingsStore store)
{
    public GraphicsQuality Quality => GraphicsQualityPolicy.ParseQuality(store.GetString(GraphicsQualityPolicy.QUALITY_KEY));

    public GraphicsFinding Finding => GraphicsQualityPolicy.ParseFinding(store.GetString(GraphicsQualityPolicy.FINDING_KEY));

    /// <summary>Whether the next window opens with MSAA.</summary>
    public bool Msaa => GraphicsQualityPolicy.MsaaAtStart(Quality, Finding);

    /// <summary>The settings of the data folder (--data-dir, or the usual one), read before any run has installed its store.</summary>
    public static GraphicsQualitySettings OfDataFolder(string? dataDirOption) => new(new StoredSettingsStore(
        new StoredSettings(Path.Combine(DataFolder.Resolve(dataDirOption), StoredSettings.FILE_NAME), DeveloperLog.Write)));

    /// <summary>Stores a choice from the settings screen; what automatic quality found so far is forgotten, so choosing auto again looks afresh.</summary>
    public void Choose(GraphicsQuality quality)
    {
        store.SetString(GraphicsQualityPolicy.QUALITY_KEY, GraphicsQualityPolicy.StoredName(quality));
        Remember(GraphicsFinding.None);
    }

    public void Remember(GraphicsFinding finding)
    {
        if (finding != Finding)
        {
            store.SetString(GraphicsQualityPolicy.FINDING_KEY, GraphicsQualityPolicy.StoredName(finding));
        }
    }

    /// <summary>
    /// With automatic quality, watches the run's first seconds on <paramref name="host"/> and keeps what it finds in
    /// the run's own stored settings (<see cref="Settings.Store"/>), so nothing else the run stores is overwritten.
    /// </summary>
    public void WatchRun(GameHost host, bool msaaOn)
    {
        if (Quality == GraphicsQuality.Auto)
        {
            GraphicsQualityWatch.Start(host, Finding, msaaOn, finding => new GraphicsQualitySettings(Settings.Store).Remember(finding));
        }
    }
}
