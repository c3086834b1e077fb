namespace Wobblings.Core.History;

/// <summary>How long a child played on one local calendar day.</summary>
public sealed record DayPlay(DateOnly Day, TimeSpan Played);
