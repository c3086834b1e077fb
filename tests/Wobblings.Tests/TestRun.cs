namespace Wobblings.Tests;

/// <summary>The run a test rig installs: the given data folder, no sound, no pictures, no play history, no dialogs, no first screen; rigs add what they need with <c>with</c>.</summary>
internal static class TestRun
{
    public static GameRunOptions Bare(string dataFolder) => new()
    {
        DataDir = dataFolder,
        Sound = GameRunSound.Off,
        Pictures = false,
        History = false,
        Dialogs = false,
        OpenFirstScene = false,
    };
}
