/*
 * Writes stored play sessions and puzzle attempts as JSON, one object to a line. Run opens the
 * data through HistorySource, settles which players to read, fetches their records and passes each
 * to the matching Describe overload. For each pass all sessions are written before the attempts.
 * Messages go to the error writer, so the output holds nothing but JSON; the result is 0 on
 * success and 1 when the data cannot be opened or read or the name is unknown.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Engine.Settings;
using Wobblings.History;

namespace Wobblings.Tools;

/// <summary>
/// <c>history-dump [--player NAME]</c>: prints the play history as JSON lines, one per session and one per puzzle
/// attempt, oldest first. World, level and puzzle are counted from 1, times are UTC. The files are only read.
/// </summary>
public static class HistoryDumpCommand
{
    public const string NAME = "history-dump";

    /// <summary>
    /// The default encoder would write a letter such as Å as an escape sequence; this one keeps it
    /// readable. Indenting stays off, which is what keeps each object on one line.
    /// </summary>
    private static readonly JsonSerializerOptions Output = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Prints the history in <paramref name="dataDir"/>, of the player called <paramref name="name"/> or of everyone when it is null.</summary>
    public static int Run(string? name, string? dataDir, TextWriter output, TextWriter error)
    {
        HistorySource? source = HistorySource.Open(dataDir, NAME, error);
        if (source == null)
        {
            return 1;
        }
        List<PlayerPersistable> players = source.Players(name);
        // Finding nobody is an error only when a name was asked for; without one, the run goes on
        // and may print nothing.
        if (name != null && players.Count == 0)
        {
            error.WriteLine($"{NAME}: there is no player called \"{name}\".");
            return 1;
        }
        // Covers all players in the store, whatever the filter. Player ids must be unique, since
        // ToDictionary throws on a repeated key.
        Dictionary<int, string> names = source.Store.players.Values.ToDictionary(player => player.playerId, player => player.name);
        try
        {
            // Without a name there is a single pass with null, which reads everyone's records;
            // with a name there is one pass for each matching player.
            foreach (int? player in name == null ? [null] : players.Select(player => (int?)player.playerId))
            {
                (List<PlaySession> sessions, List<PuzzleAttempt> attempts) = source.Read(
                    database => (database.Sessions(player), database.Attempts(player)), ([], []));
                foreach (PlaySession session in sessions)
                {
                    output.WriteLine(Describe(session, names).ToJsonString(Output));
                }
                foreach (PuzzleAttempt attempt in attempts)
                {
                    output.WriteLine(Describe(attempt, names).ToJsonString(Output));
                }
            }
        }
        catch (Exception e) when (HistorySource.IsReadFailure(e))
        {
            // Lines from earlier passes may already have been written by now, so the exit code has
            // to tell that the dump is incomplete. Exceptions that are not read failures pass
            // through.
            error.WriteLine($"{NAME}: cannot read {source.DatabasePath}: {e.Message}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// An id missing from the store gives a null player, while playerId still identifies the
    /// record. Seconds are cut, not rounded: 59.9 becomes 59.
    /// </summary>
    private static JsonObject Describe(PlaySession session, Dictionary<int, string> names) => new()
    {
        ["kind"] = "session",
        ["playerId"] = session.PlayerId,
        ["player"] = names.GetValueOrDefault(session.PlayerId),
        ["started"] = Time(session.StartedUtc),
        ["ended"] = Time(session.EndedUtc),
        ["seconds"] = (int)session.Duration.TotalSeconds,
    };

    /// <summary>
    /// The stored indexes start at 0, so World 0, Level 2 is printed as world 1, level 3. Any
    /// outcome other than Solved is written as "abandoned".
    /// </summary>
    private static JsonObject Describe(PuzzleAttempt attempt, Dictionary<int, string> names) => new()
    {
        ["kind"] = "attempt",
        ["playerId"] = attempt.PlayerId,
        ["player"] = names.GetValueOrDefault(attempt.PlayerId),
        ["world"] = attempt.World + 1,
        ["level"] = attempt.Level + 1,
        ["puzzle"] = attempt.PuzzleIndex + 1,
        ["started"] = Time(attempt.StartedUtc),
        ["finished"] = Time(attempt.FinishedUtc),
        ["moves"] = attempt.Moves,
        ["goal"] = attempt.Goal,
        ["stars"] = attempt.Stars,
        ["hintsUsed"] = attempt.HintsUsed,
        ["outcome"] = attempt.Outcome == AttemptOutcome.Solved ? "solved" : "abandoned",
        ["ideas"] = new JsonArray(attempt.EachIdea().Select(idea => (JsonNode?)idea.ToString()).ToArray()),
    };

    /// <summary>
    /// The Z is literal text and nothing is converted, so the value must already be in UTC. The
    /// invariant culture keeps the calendar and digits the same on each machine.
    /// </summary>
    private static string Time(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
