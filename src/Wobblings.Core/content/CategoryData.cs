namespace Wobblings.Core.Content;

/// <summary>One world of the catalogue.</summary>
public class CategoryData
{
    /// <summary>Localisation key of the world's name.</summary>
    public string Name = "";

    /// <summary>Suffix of the world's picture names ("Img/Backgrounds/background-" + suffix and the like).</summary>
    public string Background = "";

    public List<MathAreaData> MathAreas = [];

    public List<LevelData> Levels = [];

    public int TotalLevels() => Levels.Count;

    /// <summary>Three stars can be won per puzzle.</summary>
    public int TotalStars() => Levels.Count * GameRules.ALL_STARS;

    /// <summary>One sticker per level.</summary>
    public int TotalBadges() => Levels.Count;
}
