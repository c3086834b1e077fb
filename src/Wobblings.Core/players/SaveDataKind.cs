namespace Wobblings.Core.Players;

/// <summary>The kinds of value that a save file may hold; everything else in a file makes it unreadable.</summary>
public enum SaveDataKind
{
    Int32,
    String,
    GameData,
    PlayerPersistable,
    CategoryPersistable,
    LevelPersistable,
    Map,
    Pair,
    PairArray,
    Comparer,
    CategoryList,
    CategoryArray,
}
