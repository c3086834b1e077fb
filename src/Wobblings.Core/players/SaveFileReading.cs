namespace Wobblings.Core.Players;

/// <summary>
/// A store read from a file, with a note for each bad value that was read in its sound form, and the members of the
/// game's classes that the file holds but this game does not know (the file comes from a newer game).
/// </summary>
public sealed record SaveFileReading(GameData Store, IReadOnlyList<string> Repairs, IReadOnlyList<string> UnknownMembers);
