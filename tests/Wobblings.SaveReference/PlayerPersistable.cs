/// <summary>
/// Holds one player's saved state; the serializer stores fields by name, the private properties
/// included, so renaming one breaks reading existing saves.
/// </summary>
[Serializable]
public class PlayerPersistable
{
    public int playerId;
    public string? name;
    public int avatarID;
    public int lastSelectedCategory;
    public List<CategoryPersistable> categories = new();
    public DateTime selectedTime;
    public Dictionary<int, int> balancedCharacters = new();
    private Dictionary<string, string> properties = new();

    public Dictionary<string, string> Properties
    {
        get => properties;
        set => properties = value;
    }
}
