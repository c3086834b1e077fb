using System.Globalization;

namespace Wobblings.Core.Players;

/// <summary>One player: name, avatar, progress per world, the tally of balanced characters and named flags.</summary>
public sealed class PlayerPersistable
{
    public const string SHOW_EXPRESSIONS = "ShowExpressions";
    public const string SHOW_RESULTS = "ShowResults";

    /// <summary>What fits the player list and the player button, in user-perceived characters.</summary>
    public const int MAX_NAME_LENGTH = 16;

    /// <summary>The avatars to choose from, numbered from 1.</summary>
    public const int NUMBER_OF_AVATARS = 57;

    private const string TRUE = "true";
    private const string FALSE = "false";

    public int playerId;
    public string name = "";
    public int avatarID;
    public int lastSelectedCategory;
    public List<CategoryPersistable> categories = new();
    public DateTime selectedTime;
    public Dictionary<int, int> balancedCharacters = new();

    /// <summary>Read and written through the property operations; the save file reads and writes it whole.</summary>
    internal Dictionary<string, string> properties = new();

    public PlayerPersistable(int pId, string n, int avatar)
    {
        int numberOfCategories = ProgressContext.NumberOfCategories();
        for (int i = 0; i < numberOfCategories; i++)
        {
            categories.Add(new CategoryPersistable());
        }
        name = n;
        playerId = pId;
        avatarID = avatar;
        SetBoolProperty(SHOW_EXPRESSIONS, true);
        SetBoolProperty(SHOW_RESULTS, true);
    }

    /// <summary>An empty record for the save file reader to fill.</summary>
    internal PlayerPersistable()
    {
    }

    /// <summary>The text cut to <see cref="MAX_NAME_LENGTH"/> user-perceived characters.</summary>
    public static string CutName(string text)
    {
        TextElementEnumerator enumerator = StringInfo.GetTextElementEnumerator(text);
        int end = 0;
        for (int elements = 0; elements < MAX_NAME_LENGTH && enumerator.MoveNext(); elements++)
        {
            end = enumerator.ElementIndex + enumerator.GetTextElement().Length;
        }
        return text[..end];
    }

    public int TotalCompletedLevels() => categories.Sum(category => category.NumCompletedLevels());

    public int TotalEarnedStars() => categories.Sum(category => category.NumStars());

    public int TotalEarnedBadges() => categories.Sum(category => category.NumBadges());

    /// <summary>Counts one more character carrying <paramref name="n"/>; a tally that reached the largest count stays there.</summary>
    public void AddBalancedCharacter(int n) =>
        balancedCharacters[n] = balancedCharacters.TryGetValue(n, out int count) ? (count == int.MaxValue ? count : count + 1) : 1;

    public int NumBalancedCharacters(int n) => balancedCharacters.TryGetValue(n, out int count) ? count : 0;

    public int NumBalancedUniqueCharacters() => balancedCharacters.Count;

    public void SetBoolProperty(string key, bool value) => properties[key] = value ? TRUE : FALSE;

    public bool GetBoolProperty(string key) =>
        properties.TryGetValue(key, out string? value) && string.Equals(value, TRUE, StringComparison.Ordinal);

    public void SetStringProperty(string key, string value) => properties[key] = value;

    public string? GetStringProperty(string key) => properties.TryGetValue(key, out string? value) ? value : null;

    /// <summary>Every named flag and value, for tools that show a player whole.</summary>
    public IReadOnlyDictionary<string, string> AllProperties() => properties;
}
