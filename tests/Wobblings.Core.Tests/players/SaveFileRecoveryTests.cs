/*
 * Verifies what GameData does when the save file cannot be used or written: damaged, missing, from
 * a newer game, locked by another copy, or interrupted halfway through a save. Each test arranges
 * files in the context's folder, triggers a load through Data or CreatePlayer, and then inspects
 * the store, the remaining files and the developer log. Assigning GameData.DataFolder, even to the
 * same path, drops the loaded store and its folder lock, which is how the tests imitate a new
 * start. Files have to be in place before the first call that loads.
 */
using Wobblings.Core.Players;
using Wobblings.Files;

namespace Wobblings.Core.Tests.Players;

[Collection(SaveDataCollection.Name)]
public sealed class SaveFileRecoveryTests : IDisposable
{
    private readonly SaveDataContext _context = new();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Crosses each damage with a good backup and with none. Cuts at chosen offsets reach different
    /// stages of reading: 9 bytes end inside the 17-byte header, whereas leaving off the last byte
    /// removes nothing but the end record.
    /// </summary>
    public static TheoryData<string, bool> DamagedInputs()
    {
        TheoryData<string, bool> cases = new();
        foreach (string name in Damaged.Keys)
        {
            cases.Add(name, true);
            cases.Add(name, false);
        }
        return cases;
    }

    /// <summary>Each damage with the reason that the developer-log line gives for it.</summary>
    private static readonly Dictionary<string, (Func<byte[]> Bytes, string Reason)> Damaged = new()
    {
        ["empty file"] = (() => [], "the file is empty"),
        ["truncated in the header"] = (() => Sample()[..9], "not a binary object stream"),
        ["truncated in the first record"] = (() => Sample()[..40], "EndOfStreamException"),
        ["truncated halfway"] = (() => Sample()[..(Sample().Length / 2)], "EndOfStreamException"),
        ["truncated before the end record"] = (() => Sample()[..^1], "EndOfStreamException"),
        ["random bytes"] = (() => RandomBytes(2000), "not a binary object stream"),
        ["random bytes after a valid header"] = (() => [.. Sample()[..17], .. RandomBytes(500)], "damaged stream"),
        ["a foreign record in the store"] = (HandWrittenSave.StoreWithForeignMember, "System.Diagnostics.Process, System, Version=4.0.0.0"),
        ["a foreign record as a map's comparer"] = (HandWrittenSave.StoreWithForeignComparer, "System.Diagnostics.Process, System, Version=4.0.0.0"),
        ["an array of a hundred million empty slots"] = (HandWrittenSave.StoreWithHugePairArray, "longer than any save data"),
        ["a root that is not a store"] = (HandWrittenSave.PlayerAsRoot, "the root is PlayerPersistable, not GameData"),
        ["a text file"] = (() => "currentPlayerId=0\n"u8.ToArray(), "not a binary object stream"),
    };

    [Theory]
    [MemberData(nameof(DamagedInputs))]
    public void DamagedFileIsKeptAsideAndTheBackupOrAnEmptyStoreIsUsed(string damage, bool goodBackup)
    {
        // Kept in a variable because the same bytes are compared with the file set aside further
        // down.
        byte[] damaged = Damaged[damage].Bytes();
        File.WriteAllBytes(_context.SavePath, damaged);
        if (goodBackup)
        {
            File.WriteAllBytes(_context.BackupPath, Sample());
        }

        GameData store = GameData.Data();

        Assert.Equal(goodBackup ? StoreText.Describe(SaveDataSamples.SeveralPlayers()) : StoreText.Describe(new GameData()),
            StoreText.Describe(store));
        // The kept file has extra text after the suffix, hence the wildcard. Exactly one may
        // exist, and the save path itself stays vacant until the next save.
        string kept = Assert.Single(Directory.GetFiles(_context.Folder, GameData.SAVE_FILE_NAME + SaveFileStorage.DAMAGED_SUFFIX + "*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.False(File.Exists(_context.SavePath));
        // Reason and outcome must share one line, so a log reader need not piece the event
        // together.
        string line = Assert.Single(_context.Log);
        Assert.Contains("could not be read (", line);
        Assert.Contains(Damaged[damage].Reason, line);
        Assert.Contains(goodBackup ? "loaded the backup" : "started an empty store", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FileOfANewerGameIsKeptAsideUntouchedAndThePlayerIsTold(bool goodBackup)
    {
        byte[] newer = HandWrittenSave.NewerStore();
        File.WriteAllBytes(_context.SavePath, newer);
        if (goodBackup)
        {
            File.WriteAllBytes(_context.BackupPath, Sample());
        }

        GameData store = GameData.Data();
        // Two saves follow the load, to show that later writes neither touch the kept file nor
        // repeat the log line or the notice.
        GameData.CreatePlayer("Dan", 2);
        GameData.CreatePlayer("Eve", 3);

        Assert.DoesNotContain(store.players.Values, player => player.name == "Future");
        // The backup brings three players, so two more make five; without it only the two new ones
        // exist. Nothing from the newer file is merged in.
        Assert.Equal(goodBackup ? 5 : 2, store.players.Count);
        string kept = Assert.Single(Directory.GetFiles(_context.Folder, GameData.SAVE_FILE_NAME + SaveFileStorage.NEWER_SUFFIX + "*"));
        Assert.Equal(newer, File.ReadAllBytes(kept));
        string line = Assert.Single(_context.Log);
        Assert.Contains("was written by a newer game (it holds GameData.saveVersion)", line);
        // Taking a notice removes it, so the second attempt must find nothing.
        Assert.True(SaveNotices.TryTake(out SaveNotice notice));
        Assert.Equal(SaveNotice.NewerSaveKept, notice);
        Assert.False(SaveNotices.TryTake(out _));
    }

    [Fact]
    public void StoreLoadedWhileAnotherCopyHoldsTheFolderIsReadButNeverWritten()
    {
        File.WriteAllBytes(_context.SavePath, Sample());
        using FolderLock otherCopy = FolderLock.Take(_context.Folder);

        // The other copy's lock has to be taken before this first load, because that is when
        // GameData tries for the lock itself.
        GameData store = GameData.Data();
        GameData.CreatePlayer("Dan", 2);
        GameData.StoreLevelFinish(9);

        Assert.True(GameData.IsReadOnly);
        // Dan joins the three sample players in memory, yet the file keeps its bytes and no backup
        // or temporary file appears next to it.
        Assert.Equal(4, store.players.Count);
        Assert.Equal(Sample(), File.ReadAllBytes(_context.SavePath));
        Assert.Equal([GameData.SAVE_FILE_NAME], _context.FileNames());
        Assert.Contains("Another copy of the game is using", Assert.Single(_context.Log));
        Assert.True(SaveNotices.TryTake(out SaveNotice notice));
        Assert.Equal(SaveNotice.FolderInUse, notice);
    }

    [Fact]
    public void DamagedFileIsLeftInPlaceWhileAnotherCopyHoldsTheFolderAndTheLockPassesOnWhenTheFolderChanges()
    {
        File.WriteAllBytes(_context.SavePath, [1, 2, 3]);
        FolderLock otherCopy = FolderLock.Take(_context.Folder);

        Assert.Empty(GameData.Data().players);
        // Setting a damaged file aside is a change to the folder too, so without the lock it keeps
        // its name.
        Assert.Equal([GameData.SAVE_FILE_NAME], _context.FileNames());

        otherCopy.Dispose();
        // Reassigning the folder makes the next Data call load again, this time with the lock
        // free, so the store becomes writable.
        GameData.DataFolder = _context.Folder;
        Assert.Empty(GameData.Data().players);
        Assert.False(GameData.IsReadOnly);
        using (FolderLock whileHeld = FolderLock.Take(_context.Folder))
        {
            // GameData holds the lock now. A second Take within the same process reports that
            // through its state instead of throwing.
            Assert.Equal(FolderLockState.HeldElsewhere, whileHeld.State);
        }
        // No load follows this assignment, so the lock is released and not taken again; the next
        // Take gets it.
        GameData.DataFolder = _context.Folder;
        using FolderLock afterwards = FolderLock.Take(_context.Folder);
        Assert.Equal(FolderLockState.Held, afterwards.State);
    }

    [Fact]
    public void StoreRecoveredFromTheBackupIsSavedWithoutLosingTheBackup()
    {
        File.WriteAllBytes(_context.SavePath, [1, 2, 3]);
        File.WriteAllBytes(_context.BackupPath, Sample());

        // Creating a player loads the store first and then saves it, with no separate Data call.
        GameData.CreatePlayer("Dan", 2);

        // A normal save turns the previous file into the backup. Here that would replace the good
        // backup with three damaged bytes, so the damaged file must already be out of the way.
        Assert.Equal(Sample(), File.ReadAllBytes(_context.BackupPath));
        // Dan gets id 4, one above the highest id in the backup, and the gap at 2 stays open.
        Assert.Equal([0, 1, 3, 4], SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players.Keys);
    }

    [Fact]
    public void DamagedFilesFoundInTheSameSecondAreAllKept()
    {
        for (int run = 0; run < 3; run++)
        {
            // The single byte differs per run, so the contents tell afterwards whether a later
            // file overwrote an earlier one whose name had the same time in it.
            File.WriteAllBytes(_context.SavePath, [(byte)run]);
            GameData.DataFolder = _context.Folder;
            Assert.Empty(GameData.Data().players);
        }

        string[] kept = Directory.GetFiles(_context.Folder, GameData.SAVE_FILE_NAME + SaveFileStorage.DAMAGED_SUFFIX + "*");
        Assert.Equal([0, 1, 2], kept.Select(path => (int)File.ReadAllBytes(path).Single()).Order());
    }

    [Fact]
    public void MissingSaveFileWithAGoodBackupLoadsTheBackup()
    {
        File.WriteAllBytes(_context.BackupPath, Sample());

        GameData store = GameData.Data();

        Assert.Equal(StoreText.Describe(SaveDataSamples.SeveralPlayers()), StoreText.Describe(store));
        Assert.Contains("is missing; loaded the backup", Assert.Single(_context.Log));
    }

    [Fact]
    public void DamagedSaveAndDamagedBackupAreBothKeptAndTheStoreStartsEmpty()
    {
        File.WriteAllBytes(_context.SavePath, [1]);
        File.WriteAllBytes(_context.BackupPath, [2]);

        Assert.Empty(GameData.Data().players);

        // The leading wildcard matters: the backup is set aside under its own name, which the
        // pattern used for the save file alone would not single out.
        Assert.Equal(2, Directory.GetFiles(_context.Folder, "*" + SaveFileStorage.DAMAGED_SUFFIX + "*").Length);
        Assert.Contains("the backup could not be read either", Assert.Single(_context.Log));
    }

    [Fact]
    public void SaveReplacesTheFileAtomicallyAndKeepsThePreviousOneAsBackup()
    {
        GameData.CreatePlayer("Ann", 1);
        byte[] first = File.ReadAllBytes(_context.SavePath);
        GameData.CreatePlayer("Ben", 2);
        // The backup is one generation behind: after Ben's save it holds the file with Ann only,
        // and after Cleo's the file with Ann and Ben.
        Assert.Equal(first, File.ReadAllBytes(_context.BackupPath));
        byte[] second = File.ReadAllBytes(_context.SavePath);

        GameData.CreatePlayer("Cleo", 3);

        Assert.Equal(second, File.ReadAllBytes(_context.BackupPath));
        Assert.Equal([GameData.SAVE_FILE_NAME, GameData.SAVE_FILE_NAME + SaveFileStorage.BACKUP_SUFFIX], _context.FileNames());
        Assert.Equal(3, SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players.Count);
    }

    [Fact]
    public void SaveInterruptedBeforeTheRenameLeavesThePreviousFileIntactAndTheNextStartRemovesWhatItLeft()
    {
        GameData.CreatePlayer("Ann", 1);
        byte[] before = File.ReadAllBytes(_context.SavePath);
        // The hook runs after the new content is in a temporary file and before that file takes
        // the save's name, so throwing here imitates a stop between the two steps.
        SaveFileStorage.BeforeReplace = _ => throw new SimulatedCrash();

        // The exception leaves CreatePlayer, unlike an ordinary write failure, which is logged
        // while play goes on.
        Assert.Throws<SimulatedCrash>(() => GameData.CreatePlayer("Ben", 2));

        Assert.Equal(before, File.ReadAllBytes(_context.SavePath));
        Assert.Single(Directory.GetFiles(_context.Folder, GameData.SAVE_FILE_NAME + ".*" + SafeFile.TEMPORARY_SUFFIX));
        SaveFileStorage.BeforeReplace = null;
        // This name also starts with the save's name and ends in the temporary suffix, so cleanup
        // must tell it from the game's own leftovers. It is created after the check above, whose
        // pattern would match it too.
        string othersFile = _context.SavePath + ".notes" + SafeFile.TEMPORARY_SUFFIX;
        File.WriteAllText(othersFile, "not a write of the game's");
        GameData.DataFolder = _context.Folder;
        Assert.Equal(["Ann"], GameData.Data().players.Values.Select(player => player.name));
        Assert.Empty(_context.Log);
        // The leftover is gone and the foreign file remains. There is no backup, since only one
        // save has been completed.
        Assert.Equal([GameData.SAVE_FILE_NAME, Path.GetFileName(othersFile)], _context.FileNames());

        GameData.CreatePlayer("Cleo", 3);
        Assert.Equal(["Ann", "Cleo"], SaveFileReader.Read(File.ReadAllBytes(_context.SavePath)).Store.players.Values.Select(p => p.name));
    }

    [Fact]
    public void SaveThatCannotWriteKeepsPlayingAndSaysSoOnce()
    {
        // A plain file stands where the data folder should be, so nothing can be created beneath
        // it.
        string blocked = Path.Combine(_context.Folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        GameData.DataFolder = blocked;

        GameData.CreatePlayer("Ann", 1);

        Assert.Equal("Ann", GameData.CurrentPlayer().name);
        Assert.Contains("Could not save", Assert.Single(_context.Log));
    }

    /// <summary>
    /// Builds and writes a new store on each call. Comparing its result with files on disk relies
    /// on the writer giving identical bytes for an identical store.
    /// </summary>
    private static byte[] Sample() => SaveDataSamples.Write(SaveDataSamples.SeveralPlayers());

    private static byte[] RandomBytes(int count)
    {
        byte[] bytes = new byte[count];
        // The fixed seed repeats the same bytes on each run, so the failure reason expected for
        // them stays the same.
        new Random(4711).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// A type of its own lets Assert.Throws accept the hook's exception and nothing else.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
