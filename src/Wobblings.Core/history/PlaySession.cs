namespace Wobblings.Core.History;

/// <summary>One stretch of play by one player: from the moment they became the current player until the game closed or another player took over. Times are UTC.</summary>
public sealed record PlaySession(int PlayerId, DateTime StartedUtc, DateTime EndedUtc)
{
    public TimeSpan Duration => EndedUtc > StartedUtc ? EndedUtc - StartedUtc : TimeSpan.Zero;
}
