namespace Wobblings.Launcher;

/// <summary>Which of the shared start-up options a command takes.</summary>
[Flags]
internal enum LaunchParts
{
    /// <summary>--width, --height, --headless.</summary>
    Window = 1,

    /// <summary>--fullscreen, --screenshot, --frames, --bench: how long the window runs and what it leaves.</summary>
    Run = 2,

    /// <summary>--data-dir.</summary>
    DataFolder = 4,

    /// <summary>--lang, --lang-test.</summary>
    Language = 8,

    All = Window | Run | DataFolder | Language,
}
