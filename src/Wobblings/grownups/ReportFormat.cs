namespace Wobblings.GrownUps;

/// <summary>What the report command writes: the grown-ups' page with its charts, or the child's attempts as a table.</summary>
public enum ReportFormat
{
    Html,
    Csv,
}
