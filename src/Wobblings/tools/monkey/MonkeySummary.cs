using System.Globalization;
using System.Text;

namespace Wobblings.Tools.Monkey;

/// <summary>What a monkey run went through: screens opened, levels finished, actions done, restarts, and how it ended.</summary>
public sealed class MonkeySummary
{
    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);

    /// <summary>Levels finished, as world and level counted from 1.</summary>
    public List<(int World, int Level)> LevelsFinished { get; } = [];

    public int PuzzlesSolved { get; set; }

    public int SavesChecked { get; set; }

    public int Restarts { get; set; }

    public double GameSeconds { get; set; }

    /// <summary>Game seconds, and frames, in which the game screen's creatures were each found in exactly one place.</summary>
    public double BoardSecondsChecked { get; set; }

    public int BoardFramesChecked { get; set; }

    /// <summary>The one line that names the failure; null when the run passed.</summary>
    public string? Failure { get; set; }

    public bool Passed => Failure == null;

    public int Visits(string scene) => Scenes.GetValueOrDefault(scene);

    public void Count(SortedDictionary<string, int> into, string key) => into[key] = into.GetValueOrDefault(key) + 1;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"monkey {(Passed ? "passed" : "FAILED")} after {GameSeconds:0.0} s of game time, {Restarts} restarts, {SavesChecked} saves checked");
        text.AppendLine(CultureInfo.InvariantCulture, $"board checked in {BoardFramesChecked} frames ({BoardSecondsChecked:0.0} s of play): every creature in one place, no puzzle solved with one off the board");
        text.AppendLine("scenes: " + string.Join(", ", Scenes.Select(pair => $"{pair.Key} {pair.Value}")));
        string levels = LevelsFinished.Count > 0 ? " (" + string.Join(", ", LevelsFinished.Select(l => $"{l.World}-{l.Level}")) + ")" : "";
        text.AppendLine(CultureInfo.InvariantCulture, $"puzzles solved: {PuzzlesSolved}; levels finished: {LevelsFinished.Count}{levels}");
        text.Append("actions: " + string.Join(", ", Actions.Select(pair => $"{pair.Key} {pair.Value}")));
        return text.ToString();
    }
}
