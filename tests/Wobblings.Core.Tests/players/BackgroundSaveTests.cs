/*
 * Checks saves that are still being written after the call that asked for them has returned. Each
 * test drives the static GameData store through its own SaveDataContext, which supplies the
 * folder, the category and level being played, and the log. A test takes its expected bytes from
 * the live store with SaveDataSamples.Write, then calls WaitForSaves or SaveOnQuit before it reads
 * the file. Both the store and the BeforeReplace hook are static, so the class sits in an xunit
 * collection, whose tests do not run in parallel.
 */
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

[Collection(SaveDataCollection.Name)]
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Levels are numbered by position, so category 1 with 9, 4, 7 finishes levels 0, 1 and 2.
    /// </summary>
    private static void FinishLevels(SaveDataContext context, int category, params int[] stars)
    {
        context.CurrentCategory = category;
        for (int level = 0; level < stars.Length; level++)
        {
            context.CurrentLevelNumber = level;
            GameData.StoreLevelFinish(stars[level]);
        }
    }

    [Fact]
    public void A_level_finish_writes_the_store_as_it_was_then_byte_for_byte_while_play_goes_on_changing_it()
    {
        GameData.CreatePlayer("Ann", 2);
        GameData.CreatePlayer("Ben", 5);
        FinishLevels(_context, 1, 9, 4, 7);
        GameData.RemovePlayer(0);
        GameData.CurrentPlayer().SetBoolProperty("Flag", true);
        // Read back, so the maps are the file's own kind, with the table sizes the file gave them.
        GameData.DataFolder = _context.Folder;
        _ = GameData.Data();
        FinishLevels(_context, 2, 3);
        GameData.WaitForSaves();
        FinishLevels(_context, 0, 8);
        // Must be taken between the last finish and the changes below, since it reads the live
        // store.
        byte[] expected = SaveDataSamples.Write(GameData.Data());

        // Play changes the store while the file may still be written.
        GameData.CurrentPlayer().name = "Changed";
        GameData.CurrentPlayer().categories[0].levels[0].bestStars = 1;
        // Adds an entry, so the map itself changes during the save and not just a field of a
        // record.
        GameData.CurrentPlayer().categories[3].levels[5] = new LevelPersistable { bestStars = 2 };
        GameData.WaitForSaves();

        Assert.Equal(expected, File.ReadAllBytes(_context.SavePath));
        Assert.Empty(_context.Log);
    }

    [Fact]
    public void Saves_asked_for_in_a_row_end_in_the_newest_and_the_close_waits_for_it()
    {
        GameData.CreatePlayer("Ann", 2);
        _context.CurrentCategory = 0;
        for (int round = 0; round < 40; round++)
        {
            _context.CurrentLevelNumber = round % 10;
            // Forty rounds finish each of ten levels four times with 1 to 9 stars; round 39 gives
            // level 9 four stars.
            GameData.StoreLevelFinish(1 + round % 9);
        }
        // No level finish follows this change, so the file can get the name only from SaveOnQuit.
        GameData.CurrentPlayer().name = "Last";
        byte[] expected = SaveDataSamples.Write(GameData.Data());

        GameData.SaveOnQuit();

        Assert.Equal(expected, File.ReadAllBytes(_context.SavePath));
        Assert.Empty(Directory.GetFiles(_context.Folder, "*.tmp"));
    }

    [Fact]
    public void A_fault_while_writing_in_the_background_reaches_the_next_save_that_waits()
    {
        GameData.CreatePlayer("Ann", 2);
        byte[] before = File.ReadAllBytes(_context.SavePath);
        SaveFileStorage.BeforeReplace = _ => throw new InvalidOperationException("stopped on purpose");
        try
        {
            FinishLevels(_context, 0, 5);
            Assert.Throws<InvalidOperationException>(GameData.WaitForSaves);
        }
        finally
        {
            // The hook is static and would make later saves throw too.
            SaveFileStorage.BeforeReplace = null;
        }

        Assert.Equal(before, File.ReadAllBytes(_context.SavePath));
        // The fault was handed over once, so this save succeeds and writes the five stars still
        // held in memory.
        GameData.Save();
        Assert.Equal(5, SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players[0].categories[0].levels[0].bestStars);
    }
}
