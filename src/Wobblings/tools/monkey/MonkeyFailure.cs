namespace Wobblings.Tools.Monkey;

/// <summary>Something the game must never do happened while the monkey played; the message says what.</summary>
public sealed class MonkeyFailure(string message, Exception? cause = null) : Exception(message, cause);
