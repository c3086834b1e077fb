namespace Wobblings.Core.Content;

/// <summary>One level: its puzzle descriptions in document order.</summary>
public class LevelData
{
    /// <summary>When true the level's puzzles are played in a random order.</summary>
    public bool RandomOrder;

    public List<PuzzleData> Puzzles = [];
}
