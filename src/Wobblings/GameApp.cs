using Wobblings.Core.Localisation;
using Wobblings.Engine.Host;
using Wobblings.Presentation;

namespace Wobblings;

/// <summary>
/// The real game's start-up: the data folder and its settings, the language of the run, the pictures, the scene
/// stack, the loading overlay's text, the sound manager for the whole run, every screen, and the first screen.
/// </summary>
public static class GameApp
{
    /// <param name="host">The host to run on.</param>
    /// <param name="dataDir">The folder given with --data-dir, or null for the usual one.</param>
    /// <param name="language">A language for this run only (--lang), or null.</param>
    /// <param name="firstScene">The screen to open, by scene name (--scene); null opens the category menu.</param>
    /// <param name="withSound">False leaves the sound manager out (tests).</param>
    /// <param name="languageTest">A pseudo-language for layout tests (--lang-test).</param>
    /// <param name="begunPictures">The pictures' start-up begun before the window opened (<see cref="StartUpPictures.Begin"/>), or null.</param>
    public static GameRun Start(GameHost host, string? dataDir, string? language = null, string? firstScene = null, bool withSound = true,
        PseudoLanguage languageTest = PseudoLanguage.None, StartUpPictures? begunPictures = null) =>
        GameRun.Install(host, new GameRunOptions
        {
            BegunPictures = begunPictures,
            DataDir = dataDir,
            Language = language,
            LanguageTest = languageTest,
            FirstScene = firstScene,
            Sound = withSound ? GameRunSound.Everywhere : GameRunSound.Off,
        });
}
