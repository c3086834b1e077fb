using System.Runtime.Serialization;

/// <summary>The game's map class as a classic build has it: a plain map whose rebuild failures are ignored.</summary>
[Serializable]
public class OldSaveDataDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public OldSaveDataDictionary()
    {
    }

    public OldSaveDataDictionary(int capacity)
        : base(capacity)
    {
    }

    protected OldSaveDataDictionary(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }

    public override void OnDeserialization(object? sender)
    {
        try
        {
            base.OnDeserialization(sender);
        }
        catch (Exception)
        {
            // Keep what could be rebuilt.
        }
    }
}
