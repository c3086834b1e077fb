/// <summary>
/// Holds one level's saved stars, badge flag and text properties.
/// </summary>
[Serializable]
public class LevelPersistable
{
    public int lastStars;
    public int bestStars;
    public int previousBestStars;
    public bool badgeShown;
    public Dictionary<string, string> properties = new();
}
