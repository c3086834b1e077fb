namespace Wobblings.Engine.Settings;

/// <summary>The desktop families whose per-user data folders differ.</summary>
public enum DataFolderPlatform
{
    Linux,
    Windows,
    MacOS,
}
