using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// What a level writes into the player's progress: the whole, non-negative numbers balanced in each puzzle (kept
/// with the next save), and after the last puzzle the level's stars, which are saved at once.
/// </summary>
public static class LevelSave
{
    /// <summary>Robots, fractions, negative numbers and ghosts are not recorded.</summary>
    public static void RecordBalancedCharacters(IEnumerable<Node> characters)
    {
        if (GameData.Data().players.Count == 0)
        {
            return;
        }
        PlayerPersistable player = GameData.CurrentPlayer();
        foreach (Node character in characters)
        {
            if (character.GetComponent<IPlayFigure>() is { IsRobot: false } figure
                && figure.GetWeight().GetWeightNumber() is MyFloat number && !number.IsDecimal() && number.GetFloat() >= 0f)
            {
                player.AddBalancedCharacter((int)number.GetFloat());
            }
        }
    }

    public static void StoreLevelFinish(int totalStars)
    {
        if (GameData.Data().players.Count > 0)
        {
            GameData.StoreLevelFinish(totalStars);
        }
    }
}
