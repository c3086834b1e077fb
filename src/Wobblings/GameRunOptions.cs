using Wobblings.Core.Localisation;
using Wobblings.Presentation;

namespace Wobblings;

/// <summary>What a run of the game installs: its data folder, its language, its pictures and sounds, its play history, its dialogs and first screen.</summary>
public sealed record GameRunOptions
{
    /// <summary>The folder given with --data-dir, or null for the usual one.</summary>
    public string? DataDir { get; init; }

    /// <summary>A language for this run only (--lang), or null for the stored choice.</summary>
    public string? Language { get; init; }

    public PseudoLanguage LanguageTest { get; init; }

    /// <summary>The device's language as the run sees it; null asks the environment.</summary>
    public string? DeviceLanguage { get; init; }

    public GameRunSound Sound { get; init; } = GameRunSound.Everywhere;

    /// <summary>The pictures' start-up begun before the window opened, for the run's pictures to take over; null makes them here.</summary>
    public StartUpPictures? BegunPictures { get; init; }

    /// <summary>False leaves the sprite loaders out: sprites stay empty (headless tests that look at names and places).</summary>
    public bool Pictures { get; init; } = true;

    /// <summary>False keeps no play history (and so no daily play-time reminder) in this run.</summary>
    public bool History { get; init; } = true;

    /// <summary>False leaves out the tutorials, the menus' questions, the in-game menu and the save-file notices.</summary>
    public bool Dialogs { get; init; } = true;

    /// <summary>False opens no screen: the caller loads the first one itself.</summary>
    public bool OpenFirstScene { get; init; } = true;

    /// <summary>The screen to open, by scene name (--scene); null (or an unknown name) opens the category menu.</summary>
    public string? FirstScene { get; init; }
}
