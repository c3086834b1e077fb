/// <summary>
/// Holds one category's saved levels by number, plus its text properties.
/// </summary>
[Serializable]
public class CategoryPersistable
{
    public Dictionary<int, LevelPersistable> levels = new();
    public Dictionary<string, string> properties = new();
}
