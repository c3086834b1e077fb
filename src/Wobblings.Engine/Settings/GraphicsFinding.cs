namespace Wobblings.Engine.Settings;

/// <summary>What an automatic-quality run found about the device, kept for the next window.</summary>
public enum GraphicsFinding
{
    None,
    SoftwareRenderer,
    SlowFrames,
}
