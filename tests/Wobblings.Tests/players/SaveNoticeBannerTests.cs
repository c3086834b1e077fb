/*
 * Runs the game in a MenuRig under two conditions that stop progress from being kept: a save file
 * that cannot be written, and a data folder locked by another copy. Each test sets its obstacle in
 * beforeStart, then adds players and steps frames, and reads the banner that the Banner helper
 * finds among the persistent nodes.
 */
using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;
using Wobblings.Files;
using Wobblings.Players;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Players;

/// <summary>The child learns, once a run, on whatever screen is open, that progress is not being kept.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveNoticeBannerTests
{
    public static TheoryData<string> Languages() => new(Localizer.SupportedLanguages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void SavesThatFailAreToldOnceARunInThePlayersLanguage(string language)
    {
        // A directory at the save path makes each save fail. The banner stays hidden until Ann is
        // added, as that brings the first attempt.
        using var rig = new MenuRig(language: language, beforeStart: () => Directory.CreateDirectory(GameData.SavePath));
        rig.Step(2);
        SaveNoticeBanner banner = Banner(rig);
        Assert.False(banner.IsShown);

        MenuRig.AddPlayer("Ann");
        rig.Step(2);

        Assert.True(banner.IsShown);
        string key = SaveNoticeBanner.TextKey(SaveNotice.SavesFail);
        Assert.Equal(Localizer.localize(key), banner.Text);
        // Showing the bare key would mean that the language has no text for it.
        Assert.NotEqual(key, banner.Text);
        rig.Run(SaveNoticeBanner.SHOWN_SECONDS + 1f);
        Assert.False(banner.IsShown);

        MenuRig.AddPlayer("Ben");
        rig.Step(2);
        Assert.False(banner.IsShown);
        // Both failures, Ann's and Ben's, reach the log, although only the first one shows the
        // banner.
        Assert.Equal(2, rig.Log.Count(line => line.StartsWith("Could not save", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderPlaysWithoutSavingAndSaysSoUntilTapped()
    {
        FolderLock? otherCopy = null;
        // The lock must be taken before the game starts, so that the game finds the folder already
        // in use.
        using var rig = new MenuRig(beforeStart: () => otherCopy = FolderLock.Take(GameData.DataFolder!));
        using (otherCopy)
        {
            rig.Step(3);
            SaveNoticeBanner banner = Banner(rig);
            Assert.True(banner.IsShown);
            Assert.Equal(Localizer.localize(SaveNoticeBanner.TextKey(SaveNotice.FolderInUse)), banner.Text);

            MenuRig.AddPlayer("Ann");
            // Press and release fall in different frames, so that the game sees a complete tap.
            rig.Backend.Input.Press(0, new Vector2(640f, 60f));
            rig.Step();
            rig.Backend.Input.Release(0);
            rig.Step(2);

            Assert.False(banner.IsShown);
            Assert.True(GameData.IsReadOnly);
            Assert.False(File.Exists(GameData.SavePath));
            Assert.Contains(rig.Log, line => line.StartsWith("Another copy of the game is using", StringComparison.Ordinal));
        }
    }

    private static SaveNoticeBanner Banner(MenuRig rig) =>
        rig.Host.Scenes.Persistent.Find(SaveNoticeBanner.OBJECT_NAME)?.GetComponent<SaveNoticeBanner>()
        ?? throw new InvalidOperationException("The game has no save notice banner.");
}
