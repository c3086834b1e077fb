namespace Wobblings.Core.History;

/// <summary>A level that took a child work: the moves beyond the goals and the hints over all its attempts.</summary>
public sealed record HardLevel(int World, int Level, int Attempts, int ExtraMoves, int Hints)
{
    public int Effort => ExtraMoves + Hints;
}
