namespace Wobblings.Core.Content;

/// <summary>The current world and level, handed from screen to screen.</summary>
public static partial class GameManager
{
    /// <summary>Zero-based world; from index 3 on, whole-number division yields fractions.</summary>
    public static int currentCategory;

    public static int currentLevelNumber;
}
