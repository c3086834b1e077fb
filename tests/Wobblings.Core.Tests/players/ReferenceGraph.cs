/*
 * Converts between the game's store and the classes of the classic build, which are reached
 * through an extern alias because several type names are the same in both. FromStore and ToStore
 * each start a new graph and copy from the root down: store, players, categories, levels and their
 * maps. Nearly every object goes through Once, which remembers its copy, so an object used in two
 * places becomes one copy used in two places. CopyMap serves the way out and ToStoreMap the way
 * back; both keep the map's class, capacity and order of pairs.
 */
extern alias SaveReference;

using Game = Wobblings.Core.Players;

namespace Wobblings.Core.Tests.Players;

/// <summary>
/// Copies a game store into the classic build's classes and back, keeping what the file shows: map classes, map and
/// list capacities, shared objects and shared strings.
/// </summary>
public sealed class ReferenceGraph
{
    /// <summary>
    /// Keyed by reference, so two separate maps with equal contents stay separate. One instance
    /// copies in one direction for one store.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static SaveReference::GameData FromStore(Game.GameData store) => new ReferenceGraph().Copy(store);

    public static Game.GameData ToStore(SaveReference::GameData reference) => new ReferenceGraph().Copy(reference);

    /// <summary>
    /// EnsureCapacity(0) never grows a map; it returns the present capacity. A map that has grown
    /// to four entries reports 7, and a copy created with 7 gets the same table size, where one
    /// created from the count could differ.
    /// </summary>
    private SaveReference::GameData Copy(Game.GameData store) => new()
    {
        currentPlayerId = store.currentPlayerId,
        players = CopyMap(store.players, Copy, () => new SaveReference::OldSaveDataDictionary<int, SaveReference::PlayerPersistable>(store.players.EnsureCapacity(0))),
    };

    /// <summary>
    /// Strings are immutable and are handed over by reference, so a string shared by two records
    /// stays shared in the copy. The category list goes through Once separately from its player, as
    /// the list itself may be shared.
    /// </summary>
    private SaveReference::PlayerPersistable Copy(Game.PlayerPersistable player) => Once(player, () => new SaveReference::PlayerPersistable
    {
        playerId = player.playerId,
        name = player.name,
        avatarID = player.avatarID,
        lastSelectedCategory = player.lastSelectedCategory,
        categories = Once(player.categories, () => CopyList(player.categories)),
        selectedTime = player.selectedTime,
        balancedCharacters = CopyMap(player.balancedCharacters, count => count,
            () => new SaveReference::OldSaveDataDictionary<int, int>(player.balancedCharacters.EnsureCapacity(0))),
        Properties = CopyProperties(player.properties),
    });

    private List<SaveReference::CategoryPersistable> CopyList(List<Game.CategoryPersistable> categories)
    {
        // Created with the original's capacity, not its count, so that adding the items does not
        // resize it.
        List<SaveReference::CategoryPersistable> copy = new(categories.Capacity);
        copy.AddRange(categories.Select(category => Once(category, () => new SaveReference::CategoryPersistable
        {
            levels = CopyMap(category.levels, Copy, () => new SaveReference::OldSaveDataDictionary<int, SaveReference::LevelPersistable>(category.levels.EnsureCapacity(0))),
            properties = CopyProperties(category.properties),
        })));
        return copy;
    }

    private SaveReference::LevelPersistable Copy(Game.LevelPersistable level) => Once(level, () => new SaveReference::LevelPersistable
    {
        lastStars = level.lastStars,
        bestStars = level.bestStars,
        previousBestStars = level.previousBestStars,
        badgeShown = level.badgeShown,
        properties = CopyProperties(level.properties),
    });

    /// <summary>
    /// Keys and values are strings, so they pass through unchanged and only the map is new.
    /// </summary>
    private Dictionary<string, string> CopyProperties(Dictionary<string, string> properties) =>
        CopyMap(properties, value => value, () => new SaveReference::OldSaveDataDictionary<string, string>(properties.EnsureCapacity(0)));

    /// <summary>
    /// The map's own class decides the class of the copy: an OldSaveDataDictionary is made by
    /// newGameMap, and a plain Dictionary stays plain. The factory comes from the caller and is not
    /// called in the second case.
    /// </summary>
    private Dictionary<TKey, TTo> CopyMap<TKey, TFrom, TTo>(Dictionary<TKey, TFrom> map, Func<TFrom, TTo> copyValue,
        Func<Dictionary<TKey, TTo>> newGameMap)
        where TKey : notnull => Once(map, () =>
        {
            Dictionary<TKey, TTo> copy = map is Game.OldSaveDataDictionary<TKey, TFrom>
                ? newGameMap()
                : new Dictionary<TKey, TTo>(map.EnsureCapacity(0));
            // Adding in enumeration order gives the copy the same order of pairs.
            foreach ((TKey key, TFrom value) in map)
            {
                copy.Add(key, copyValue(value));
            }
            return copy;
        });

    private Game.GameData Copy(SaveReference::GameData reference) => new()
    {
        currentPlayerId = reference.currentPlayerId,
        players = ToStoreMap(reference.players, Copy),
    };

    /// <summary>
    /// Mirrors the copy in the other direction, so a field added to one must be added to the other
    /// or it is lost on a round trip. The mark on name merely quiets the compiler; a null name is
    /// carried over as null.
    /// </summary>
    private Game.PlayerPersistable Copy(SaveReference::PlayerPersistable player) => Once(player, () => new Game.PlayerPersistable
    {
        playerId = player.playerId,
        name = player.name!,
        avatarID = player.avatarID,
        lastSelectedCategory = player.lastSelectedCategory,
        categories = Once(player.categories, () => ToStoreList(player.categories)),
        selectedTime = player.selectedTime,
        balancedCharacters = ToStoreMap(player.balancedCharacters, count => count),
        properties = ToStoreMap(player.Properties, value => value),
    });

    /// <summary>
    /// Keeps the list's capacity as CopyList does, and copies a category that appears twice just
    /// once.
    /// </summary>
    private List<Game.CategoryPersistable> ToStoreList(List<SaveReference::CategoryPersistable> categories)
    {
        List<Game.CategoryPersistable> copy = new(categories.Capacity);
        copy.AddRange(categories.Select(category => Once(category, () => new Game.CategoryPersistable
        {
            levels = ToStoreMap(category.levels, Copy),
            properties = ToStoreMap(category.properties, value => value),
        })));
        return copy;
    }

    private Game.LevelPersistable Copy(SaveReference::LevelPersistable level) => Once(level, () => new Game.LevelPersistable
    {
        lastStars = level.lastStars,
        bestStars = level.bestStars,
        previousBestStars = level.previousBestStars,
        badgeShown = level.badgeShown,
        properties = ToStoreMap(level.properties, value => value),
    });

    /// <summary>
    /// Counterpart of CopyMap that creates the game's OldSaveDataDictionary itself, so it needs no
    /// factory.
    /// </summary>
    private Dictionary<TKey, TTo> ToStoreMap<TKey, TFrom, TTo>(Dictionary<TKey, TFrom> map, Func<TFrom, TTo> copyValue)
        where TKey : notnull => Once(map, () =>
        {
            Dictionary<TKey, TTo> copy = map is SaveReference::OldSaveDataDictionary<TKey, TFrom>
                ? new Game.OldSaveDataDictionary<TKey, TTo>(map.EnsureCapacity(0))
                : new Dictionary<TKey, TTo>(map.EnsureCapacity(0));
            foreach ((TKey key, TFrom value) in map)
            {
                copy.Add(key, copyValue(value));
            }
            return copy;
        });

    /// <summary>
    /// Returns the known copy of an object or makes and records one. The original must not be null,
    /// as the lookup throws on a null key. A copy is recorded after it is complete, so an object
    /// must not contain itself; these classes refer only downwards, from player to category to
    /// level. The cast relies on an original being asked for with the same T each time.
    /// </summary>
    private T Once<T>(object original, Func<T> copy)
        where T : notnull
    {
        if (_copies.TryGetValue(original, out object? known))
        {
            return (T)known;
        }
        T made = copy();
        _copies[original] = made;
        return made;
    }
}
