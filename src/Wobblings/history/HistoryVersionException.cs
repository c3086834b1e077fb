namespace Wobblings.History;

/// <summary>The history file has a schema version this game cannot use (a newer game wrote it): it is left untouched.</summary>
public sealed class HistoryVersionException(int found, int known)
    : Exception($"its schema version is {found}, this game's is {known}")
{
}
