namespace Wobblings.Core.Players;

/// <summary>A store read from a file, with a note for each bad value that was read in its sound form.</summary>
public sealed record SaveFileReading(GameData Store, IReadOnlyList<string> Repairs);
