namespace Wobblings.Core.History;

/// <summary>How a puzzle attempt ended: balanced, or left (quit, restarted, or the game closed) before that.</summary>
public enum AttemptOutcome
{
    Solved = 1,
    Abandoned = 2,
}
