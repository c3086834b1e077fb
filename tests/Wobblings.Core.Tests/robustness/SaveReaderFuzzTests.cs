/*
 * Feeds the save reader damaged copies of good files and two built files that could tempt it into
 * large allocations. Each read goes through Run, which has ReadMeasured do the work on another
 * thread, waits for it and fails the test on anything but a clean read or a proper refusal.
 * ReadMeasured asserts nothing; it puts what happened into an Outcome for Run to judge. The fuzz
 * test first proves that its corpus reads without repairs, then gives each case its own Random
 * made from the seed and the case number, so a case does not depend on those before it.
 */
using System.Diagnostics;
using System.Globalization;
using Wobblings.Core.Players;
using Wobblings.Core.Players.Nrbf;
using Wobblings.Core.Tests.Players;
using Xunit.Abstractions;

namespace Wobblings.Core.Tests.Robustness;

/// <summary>
/// Thousands of damaged copies of real save files, each read as the game reads it at start-up. A copy may be read
/// (then the store must save and read back, as the game will save it) or refused with a <see cref="SaveFileException"/>;
/// nothing else may come out of the reader, no copy may take long, and none may make the reader allocate more
/// than a few megabytes. Seeded: a failing case names its seed and number. WOBBLINGS_FUZZ_CASES and
/// WOBBLINGS_FUZZ_SEED run a longer or another series by hand.
/// </summary>
[Collection(SaveDataCollection.Name)]
public sealed class SaveReaderFuzzTests : IDisposable
{
    private const int DefaultCases = 5000;
    private const int DefaultSeed = 20261222;
    /// <summary>
    /// Four MiB, counted for the one read under test and not for saving the store again.
    /// </summary>
    private const long AllocationLimit = 4 * 1024 * 1024;
    /// <summary>
    /// Covers the whole task, so saving and reading back after a successful read must fit in as
    /// well.
    /// </summary>
    private static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(5);

    // A defect in the reader itself, not damage it has recognised: the file was refused for the wrong reason.
    private static readonly Type[] ReaderDefects =
    [
        typeof(NullReferenceException), typeof(InvalidCastException), typeof(IndexOutOfRangeException),
        typeof(KeyNotFoundException), typeof(OutOfMemoryException), typeof(InsufficientExecutionStackException),
        typeof(ArgumentNullException),
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own context, and
    /// Dispose ends it.
    /// </summary>
    private readonly SaveDataContext _context = new();
    private readonly ITestOutputHelper _output;

    public SaveReaderFuzzTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public void DamagedCopiesOfRealSaveFilesAreReadOrRefusedQuicklyAndCheaply()
    {
        int cases = EnvironmentNumber("WOBBLINGS_FUZZ_CASES", DefaultCases);
        int seed = EnvironmentNumber("WOBBLINGS_FUZZ_SEED", DefaultSeed);
        List<(string Name, byte[] Bytes)> corpus = Corpus();
        foreach ((string name, byte[] bytes) in corpus)
        {
            // An undamaged file reads cleanly: the fuzz starts from good data.
            Outcome clean = Run(bytes, $"{name} undamaged");
            // Repairs is null when the file was refused; the one-entry list then makes the
            // assertion fail and show that word.
            Assert.Empty(clean.Repairs ?? ["refused"]);
            _output.WriteLine($"{name}: {bytes.Length} bytes, a read allocates {clean.Allocated / 1024} KiB");
        }

        int read = 0, refused = 0;
        long mostAllocated = 0;
        string mostAllocating = "";
        Dictionary<string, int> reasons = new();
        Stopwatch total = Stopwatch.StartNew();
        for (int i = 0; i < cases; i++)
        {
            // The product passes the int range for the default seed, and unchecked lets it wrap,
            // to the same number on each run. Neighbouring seeds start 7919 apart, so their series
            // overlap only beyond that many cases: case 7919 of one seed is case 0 of the next.
            // The first draw picks the file by its index in the corpus, so adding or moving a
            // corpus entry changes what a known case number does.
            Random random = new(unchecked(seed * 7919 + i));
            (string name, byte[] original) = corpus[random.Next(corpus.Count)];
            (byte[] damaged, string damage) = SaveFileMutator.Mutate(original, random);
            string where = $"seed {seed} case {i}: {name}, {damage}";

            // Fails the test at the first bad case, so whatever is counted below was an acceptable
            // read or refusal.
            Outcome outcome = Run(damaged, where);

            if (outcome.Allocated > mostAllocated)
            {
                (mostAllocated, mostAllocating) = (outcome.Allocated, where);
            }
            if (outcome.Refusal is null)
            {
                read++;
            }
            else
            {
                refused++;
                // Reason cuts a message before its first digit, so refusals that differ only in a
                // position or value share one entry.
                reasons[outcome.Refusal] = reasons.GetValueOrDefault(outcome.Refusal) + 1;
            }
        }

        _output.WriteLine($"seed {seed}: {cases} cases in {total.Elapsed.TotalSeconds:F1} s; {read} read, {refused} refused; "
            + $"most allocated by one read {mostAllocated / 1024} KiB ({mostAllocating})");
        foreach ((string reason, int count) in reasons.OrderByDescending(entry => entry.Value))
        {
            _output.WriteLine($"  {count} refused: {reason}");
        }
        // If nothing were read, saving again would go untested, and if nothing were refused, the
        // refusals would. A run by hand therefore needs at least two cases.
        Assert.True(read > 0 && refused > 0, "the damage should neither always nor never break the file");
    }

    [Fact]
    public void FileWhoseMapsAllAnnounceLargeTablesIsReadCheaply()
    {
        // Every map of a small store written with the largest table size a reader takes on trust.
        GameData store = BusyFamily();
        // The map is replaced before the loop, which then walks the new one. Inside the loop only
        // fields of the players change, not the map being walked.
        store.players = WithLargeTable(store.players);
        foreach (PlayerPersistable player in store.players.Values)
        {
            player.balancedCharacters = WithLargeTable(player.balancedCharacters);
            foreach (CategoryPersistable category in player.categories)
            {
                category.levels = WithLargeTable(category.levels);
                category.properties = WithLargeTable(category.properties);
            }
        }
        byte[] bytes = SaveDataSamples.Write(store);

        // The allocation limit in Run is the real check here: a reader that set aside the
        // announced table for each map would go over it.
        Outcome outcome = Run(bytes, $"{bytes.Length} bytes of maps with large tables");

        Assert.Null(outcome.Refusal);
        // EnsureCapacity(0) grows nothing and returns the present capacity. That can be more than
        // the 55,000 asked for, so the size is checked against the reader's limit; above it, the
        // file would no longer test a trusted size.
        Assert.True(store.players[0].balancedCharacters.EnsureCapacity(0) <= SaveFileReader.MAX_ARRAY_LENGTH, "the table size should be one the reader trusts");
        _output.WriteLine($"{bytes.Length} bytes, read with {outcome.Allocated / 1024} KiB allocated");
    }

    /// <summary>
    /// The same file at two array lengths: at the reader's maximum it must be refused, at 250 it
    /// must be read. Both must stay within the time and allocation limits of Run.
    /// </summary>
    [Theory]
    [InlineData(SaveFileReader.MAX_ARRAY_LENGTH, true)]
    [InlineData(250, false)]
    public void FileOfArraysOfEmptySlotsIsReadOrRefusedCheaply(int length, bool refused)
    {
        // A player whose category list and three maps each hold an array of the given length, every slot but one
        // empty: runs of empty slots cost the file two bytes per 255.
        HandWrittenSave save = new(reservedIds: 20);
        // Records name each other by id, often before the named record is written: the game data
        // names map 3, which names comparer 4 and pairs 5. The ids given by hand go up to 14,
        // within the 20 reserved.
        save.GameData(1, playersId: 3);
        save.Map(3, SaveDataType.PlayersMap, comparerId: 4, hashSize: 7, pairsId: 5);
        save.Comparer(4, SaveDataType.Int32);
        save.PairArray(5, SaveDataType.PlayersMap, length);
        save.PlayerPair(0, 6);
        // The pair above fills the first slot, so one fewer empty slot completes the array: 1 +
        // 249 for a length of 250.
        save.Writer.WriteNulls(length - 1);
        save.Writer.WriteClassHeader(6, "PlayerPersistable", HandWrittenSave.GameLibrary,
        [
            new("playerId", NrbfTypeInfo.Int32), new("name", NrbfTypeInfo.String), new("avatarID", NrbfTypeInfo.Int32),
            new("lastSelectedCategory", NrbfTypeInfo.Int32), new("categories", NrbfTypeInfo.SystemClass(SaveDataType.CategoryList.StreamName)),
            new("selectedTime", NrbfTypeInfo.DateTime), new("balancedCharacters", NrbfTypeInfo.SystemClass(SaveDataType.TallyMap.StreamName)),
            new("properties", NrbfTypeInfo.SystemClass(SaveDataType.PropertiesMap.StreamName)),
        ]);
        // The values follow in the order of the members declared above: player 0, the name, avatar
        // 1, category 0, list 7, the time, then maps 8 and 9. Changing the order on one side alone
        // would make the reader take one member for another.
        save.Writer.WriteInt32(0);
        save.Writer.WriteObjectString(save.NextId(), "Ann");
        save.Writer.WriteInt32(1);
        save.Writer.WriteInt32(0);
        save.Writer.WriteMemberReference(7);
        save.Writer.WriteDateTime(SaveDataSamples.AnnSelected);
        save.Writer.WriteMemberReference(8);
        save.Writer.WriteMemberReference(9);
        save.Writer.WriteClassHeader(7, SaveDataType.CategoryList.StreamName, null,
            [new("_items", NrbfTypeInfo.Class(SaveDataType.CategoryArray.StreamName, HandWrittenSave.GameLibrary)), new("_size", NrbfTypeInfo.Int32), new("_version", NrbfTypeInfo.Int32)]);
        save.Writer.WriteMemberReference(10);
        // The list says it holds nothing, although its array has the full length.
        save.Writer.WriteInt32(0);
        save.Writer.WriteInt32(0);
        save.Writer.WriteArrayHeader(10, length, NrbfTypeInfo.Class(SaveDataType.CategoryPersistable.StreamName, HandWrittenSave.GameLibrary));
        save.Writer.WriteNulls(length);
        // The offsets keep the ids apart: map 8 takes comparer 11 and pairs 13, map 9 takes 12 and
        // 14.
        foreach ((int mapId, SaveDataType mapType) in new[] { (8, SaveDataType.TallyMap), (9, SaveDataType.PropertiesMap) })
        {
            save.Map(mapId, mapType, comparerId: mapId + 3, hashSize: 7, pairsId: mapId + 5);
            save.Comparer(mapId + 3, mapType.Key!);
            save.PairArray(mapId + 5, mapType, length);
            save.Writer.WriteNulls(length);
        }
        byte[] bytes = save.Finish();

        Outcome outcome = Run(bytes, $"{bytes.Length} bytes of empty slots");

        _output.WriteLine($"{bytes.Length} bytes, {outcome.Refusal ?? "read"} with {outcome.Allocated / 1024} KiB allocated");
        Assert.Equal(refused, outcome.Refusal is not null);
        // Repairs is null after a refusal, so the refused case must be ruled out first. At length
        // 250 the file has 249 + 3 × 250 = 999 empty slots, and a note for each would bury the
        // useful ones.
        Assert.True(refused || outcome.Repairs!.Count < 10, $"a handful of damages told in {outcome.Repairs?.Count} notes");
    }

    private static Dictionary<TKey, TValue> WithLargeTable<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull
    {
        // The same entries in a table with far more room than they need; the keys and values
        // themselves are shared with the old map.
        Dictionary<TKey, TValue> large = new(55_000);
        foreach ((TKey key, TValue value) in map)
        {
            large.Add(key, value);
        }
        return large;
    }

    private static Outcome Run(byte[] bytes, string where)
    {
        // A separate thread lets an endless read be reported with its case. Nothing stops that
        // read; the test only ceases to wait for it.
        Task<Outcome> reading = Task.Run(() => ReadMeasured(bytes));
        if (!reading.Wait(CaseLimit))
        {
            Assert.Fail($"{where}: the read did not finish within {CaseLimit.TotalSeconds} s");
        }
        Outcome outcome = reading.Result;
        // Checked before the allocation, which is recorded as 0 for an escaped exception and says
        // nothing there.
        if (outcome.Escaped is not null)
        {
            Assert.Fail($"{where}: {outcome.Escaped.GetType().Name} escaped the reader: {outcome.Escaped}");
        }
        if (outcome.Defect is not null)
        {
            Assert.Fail($"{where}: refused through a defect of the reader: {outcome.Defect}");
        }
        if (outcome.Allocated > AllocationLimit)
        {
            Assert.Fail($"{where}: a read of {bytes.Length} bytes allocated {outcome.Allocated / 1024} KiB");
        }
        if (outcome.ResaveFailure is not null)
        {
            Assert.Fail($"{where}: the store read from it could not be saved and read back: {outcome.ResaveFailure}");
        }
        return outcome;
    }

    private static Outcome ReadMeasured(byte[] bytes)
    {
        // The counter belongs to the current thread, and the read runs on it from start to end, so
        // work on other threads does not blur the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SaveFileReading reading;
        try
        {
            reading = SaveFileReader.Read(bytes, SaveDataContext.NumberOfCategories);
        }
        catch (SaveFileException refusal)
        {
            // Only the direct inner exception counts, by its exact type: an ArgumentNullException
            // marks a defect, an ArgumentOutOfRangeException does not.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Exception? inner = refusal.InnerException;
            bool defect = inner is not null && ReaderDefects.Contains(inner.GetType());
            return new Outcome(allocated, Reason(refusal), null, defect ? inner : null, null, null);
        }
        catch (Exception escaped)
        {
            return new Outcome(0, null, escaped, null, null, null);
        }
        // Taken before Resave runs, so that its writing and second read are not charged to the
        // first read.
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Outcome(used, null, null, null, Resave(reading.Store), reading.Repairs);
    }

    /// <summary>The game saves whatever it loaded; a store read from damage must go through the writer and back.</summary>
    private static string? Resave(GameData store)
    {
        // Null means success. An exception of any type becomes text, so that Run can report it
        // with the case; beyond that, only the number of players is compared.
        try
        {
            GameData again = SaveFileReader.Read(SaveDataSamples.Write(store)).Store;
            return again.players.Count == store.players.Count ? null : $"{store.players.Count} players came back as {again.players.Count}";
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    /// <summary>The refusal without its positions and values, so that refusals can be counted by kind.</summary>
    private static string Reason(SaveFileException refusal) =>
        refusal.InnerException is { } inner ? $"{inner.GetType().Name}" : new string(refusal.Message.TakeWhile(c => !char.IsDigit(c)).ToArray());

    /// <summary>
    /// The files range from one player with one level to a busy family. The reference file appears
    /// as stored and as written again by this code, so both forms get damaged.
    /// </summary>
    private static List<(string Name, byte[] Bytes)> Corpus()
    {
        byte[] reference = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "players", "fixtures", "reference-save.dat"));
        byte[] several = SaveDataSamples.Write(SaveDataSamples.SeveralPlayers());
        PlayerPersistable only = new(0, "Mo", 1) { selectedTime = SaveDataSamples.AnnSelected };
        only.categories[0].levels[0] = new LevelPersistable { lastStars = 3, bestStars = 3 };
        GameData tiny = new() { currentPlayerId = 0 };
        tiny.players.Add(0, only);
        return
        [
            ("the reference file", reference),
            ("the reference file saved again", SaveDataSamples.Write(SaveFileReader.Read(reference).Store)),
            ("several players", several),
            ("a busy family", SaveDataSamples.Write(BusyFamily())),
            ("one player, one level", SaveDataSamples.Write(tiny)),
        ];
    }

    /// <summary>Six players well into the game: many level records, tallies and flags.</summary>
    private static GameData BusyFamily()
    {
        GameData store = new() { currentPlayerId = 2 };
        // Records grow with the id: player 0 has none, player 5 has 10 levels in each of five
        // categories and 25 tallies and flags. Stars stay between 3 and 9.
        for (int id = 0; id < 6; id++)
        {
            PlayerPersistable player = new(id, "Child " + id, id * 3) { selectedTime = SaveDataSamples.CleoSelected.AddDays(id), lastSelectedCategory = id % 5 };
            for (int category = 0; category < 5; category++)
            {
                for (int level = 0; level < id * 2; level++)
                {
                    player.categories[category].levels[level] = new LevelPersistable { lastStars = 3 + level % 7, bestStars = 3 + (level + id) % 7, previousBestStars = 3, badgeShown = level % 3 == 0 };
                }
            }
            for (int n = 1; n <= id * 5; n++)
            {
                player.AddBalancedCharacter(n);
                player.SetBoolProperty("InfoMsgShown_" + n.ToString(CultureInfo.InvariantCulture), true);
            }
            store.players.Add(id, player);
        }
        return store;
    }

    /// <summary>
    /// An unset variable, unreadable text and a number outside the int range all give the fallback.
    /// </summary>
    private static int EnvironmentNumber(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;

    /// <summary>
    /// A read fills Repairs, and ResaveFailure if saving failed; a refusal fills Refusal, and
    /// Defect if the reader itself broke; an escape fills only Escaped. A null Refusal therefore
    /// means a read only after Run has ruled out an escape.
    /// </summary>
    private sealed record Outcome(long Allocated, string? Refusal, Exception? Escaped, Exception? Defect, string? ResaveFailure,
        IReadOnlyList<string>? Repairs);
}
