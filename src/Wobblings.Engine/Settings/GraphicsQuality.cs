namespace Wobblings.Engine.Settings;

/// <summary>How the window draws: <see cref="Auto"/> lets the device decide, <see cref="High"/> smooths edges (4× MSAA), <see cref="Low"/> does not.</summary>
public enum GraphicsQuality
{
    Auto,
    High,
    Low,
}
