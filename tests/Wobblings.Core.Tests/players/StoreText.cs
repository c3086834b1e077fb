/*
 * Turns a GameData into lines of text, walking from the store to its players, their categories and
 * the levels in them. Besides the values it writes the count and capacity of the collections, so
 * two stores with equal entries but differently grown maps give different text. The private
 * helpers format times, map sizes and map entries for Describe.
 */
using System.Globalization;
using System.Text;
using Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

/// <summary>A store written out field by field, so two stores compare with a readable difference.</summary>
public static class StoreText
{
    /// <summary>
    /// With withMapClasses set, the text also tells an OldSaveDataDictionary from another
    /// Dictionary; leave it off to compare stores whose maps may differ in class but not in
    /// content.
    /// </summary>
    public static string Describe(GameData store, bool withMapClasses = false)
    {
        StringBuilder text = new();
        text.AppendLine(CultureInfo.InvariantCulture, $"currentPlayerId {store.currentPlayerId}, players {Map(store.players, withMapClasses)}");
        foreach ((int key, PlayerPersistable player) in store.players)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"[{key}] id {player.playerId} \"{player.name}\" avatar {player.avatarID} "
                + $"lastSelectedCategory {player.lastSelectedCategory} selected {Time(player.selectedTime)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"  categories {player.categories.Count} of {player.categories.Capacity}");
            for (int i = 0; i < player.categories.Count; i++)
            {
                CategoryPersistable category = player.categories[i];
                text.AppendLine(CultureInfo.InvariantCulture, $"  category {i}: levels {Map(category.levels, withMapClasses)}, "
                    + $"properties {Map(category.properties, withMapClasses)} {Entries(category.properties)}");
                foreach ((int number, LevelPersistable level) in category.levels)
                {
                    text.AppendLine(CultureInfo.InvariantCulture, $"    level {number}: last {level.lastStars} best {level.bestStars} "
                        + $"previous {level.previousBestStars} badge {level.badgeShown}, "
                        + $"properties {Map(level.properties, withMapClasses)} {Entries(level.properties)}");
                }
            }
            text.AppendLine(CultureInfo.InvariantCulture, $"  balanced {Map(player.balancedCharacters, withMapClasses)} {Entries(player.balancedCharacters)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"  properties {Map(player.properties, withMapClasses)} {Entries(player.properties)}");
        }
        return text.ToString();
    }

    /// <summary>
    /// Kind is written beside the ticks because DateTime equality ignores it: the same ticks as Utc
    /// and as Local compare equal.
    /// </summary>
    private static string Time(DateTime time) => $"{time.Ticks.ToString(CultureInfo.InvariantCulture)}/{time.Kind}";

    private static string Map<TKey, TValue>(Dictionary<TKey, TValue> map, bool withClass)
        where TKey : notnull
    {
        // EnsureCapacity(0) returns the present capacity and never grows the map, so describing a
        // store leaves it unchanged.
        string size = $"({map.Count} in {map.EnsureCapacity(0)})";
        return withClass ? (map is OldSaveDataDictionary<TKey, TValue> ? "game map " : "framework map ") + size : size;
    }

    /// <summary>
    /// Entries come in the map's own enumeration order, unsorted, so a difference in order shows up
    /// as well.
    /// </summary>
    private static string Entries<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull =>
        "{" + string.Join(", ", map.Select(entry => $"{entry.Key}={entry.Value}")) + "}";
}
