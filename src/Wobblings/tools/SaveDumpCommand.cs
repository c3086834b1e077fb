using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.Files;

namespace Wobblings.Tools;

/// <summary>
/// <c>save-dump [FILE]</c>: prints the store in a save file (by default the current one) as indented JSON. The
/// file is only read, never repaired or moved; one that cannot be read gives a one-line error and exit status 1.
/// </summary>
public static class SaveDumpCommand
{
    public const string NAME = "save-dump";

    // The dump is read in a terminal or a file, never embedded in a web page: names and times stay as typed.
    private static readonly JsonSerializerOptions Output = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Prints <paramref name="file"/>, or the save file of the data folder when it is null.</summary>
    public static int Run(string? file, string? dataDir, TextWriter output, TextWriter error)
    {
        string path = file ?? Path.Combine(DataFolder.Resolve(dataDir), GameData.SAVE_FILE_NAME);

        SaveFileReading reading;
        try
        {
            byte[] bytes = SafeFile.ReadAll(path, SaveFileStorage.MAX_SAVE_BYTES) ?? throw new FileNotFoundException("there is no such file");
            reading = SaveFileReader.Read(bytes);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{NAME}: cannot read {path}: {e.Message}");
            return 1;
        }
        output.WriteLine(Describe(path, reading).ToJsonString(Output));
        return 0;
    }

    private static JsonObject Describe(string path, SaveFileReading reading) => new()
    {
        ["file"] = path,
        ["currentPlayerId"] = reading.Store.currentPlayerId,
        ["players"] = new JsonArray(reading.Store.players.Values.Select(Describe).ToArray<JsonNode?>()),
        ["repairs"] = new JsonArray(reading.Repairs.Select(note => (JsonNode?)note).ToArray()),
        ["unknownMembers"] = new JsonArray(reading.UnknownMembers.Select(member => (JsonNode?)member).ToArray()),
    };

    private static JsonObject Describe(PlayerPersistable player) => new()
    {
        ["playerId"] = player.playerId,
        ["name"] = player.name,
        ["avatarID"] = player.avatarID,
        ["lastSelectedCategory"] = player.lastSelectedCategory,
        ["selectedTime"] = player.selectedTime.ToString("O", CultureInfo.InvariantCulture),
        ["categories"] = new JsonArray(player.categories.Select(Describe).ToArray<JsonNode?>()),
        ["balancedCharacters"] = Describe(player.balancedCharacters, count => count),
        ["properties"] = Describe(player.AllProperties(), value => value),
    };

    private static JsonObject Describe(CategoryPersistable category) => new()
    {
        ["levels"] = Describe(category.levels, level => new JsonObject
        {
            ["lastStars"] = level.lastStars,
            ["bestStars"] = level.bestStars,
            ["previousBestStars"] = level.previousBestStars,
            ["badgeShown"] = level.badgeShown,
            ["properties"] = Describe(level.properties, value => value),
        }),
        ["properties"] = Describe(category.properties, value => value),
    };

    private static JsonObject Describe<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map, Func<TValue, JsonNode?> value)
        where TKey : notnull =>
        new(map.Select(entry => KeyValuePair.Create(Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!, value(entry.Value))));
}
