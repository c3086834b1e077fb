namespace Wobblings.Core.Players;

/// <summary>
/// The game's own map class. Every map read from a save file comes back as one, and is written back under this
/// name; maps created since are written as the framework's map. Both forms read back alike.
/// </summary>
public sealed class OldSaveDataDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public OldSaveDataDictionary()
    {
    }

    /// <summary>The reader's constructor: room for the entries that the file holds.</summary>
    public OldSaveDataDictionary(int capacity)
        : base(capacity)
    {
    }
}
