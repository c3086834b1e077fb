namespace Wobblings.Core.Content;

/// <summary>
/// One puzzle description of the catalogue: either given outright (seats and weights) or the number of
/// the recipe that draws it.
/// </summary>
public class PuzzleData
{
    /// <summary>Recipe id, or <see cref="CATALOGUE_PUZZLE"/> when the weights below are the puzzle.</summary>
    public const int CATALOGUE_PUZZLE = -1;

    /// <summary>Seats per side, at distances 1 to NumPositions; only for a catalogue puzzle.</summary>
    public int NumPositions;

    /// <summary>The characters' values; only for a catalogue puzzle.</summary>
    public List<float>? Weights;

    public int CustomPuzzleId;

    /// <summary>The tutorial message shown with this puzzle; 0 for none.</summary>
    public int InfoMsgId;

    /// <summary>The three-star move goal; 0 means one move per character.</summary>
    public int Goal;
}
