namespace Wobblings.Core.Players;

/// <summary>
/// A copy of the store taken on the frame thread for a save written on another: it holds what the save file is
/// written from, as the store has it (the same kinds of maps and lists with their capacities and order, an object
/// met twice copied once), so the file written from the copy is the file the store itself gives, while play goes
/// on changing the store. Taking it costs a few milliseconds where writing the file costs hundreds.
/// </summary>
internal sealed class SaveSnapshot
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    private SaveSnapshot()
    {
    }

    public static GameData Of(GameData store) => new SaveSnapshot().Store(store);

    private GameData Store(GameData store) => new()
    {
        currentPlayerId = store.currentPlayerId,
        players = Map(store.players, Player),
    };

    private PlayerPersistable Player(PlayerPersistable player) => Once(player, () => new PlayerPersistable
    {
        playerId = player.playerId,
        name = player.name,
        avatarID = player.avatarID,
        lastSelectedCategory = player.lastSelectedCategory,
        categories = Categories(player.categories),
        selectedTime = player.selectedTime,
        balancedCharacters = Map(player.balancedCharacters, count => count),
        properties = Properties(player.properties),
    });

    private List<CategoryPersistable> Categories(List<CategoryPersistable> categories) => Once(categories, () =>
    {
        var copy = new List<CategoryPersistable>(categories.Capacity);
        foreach (CategoryPersistable? category in categories)
        {
            copy.Add(category is null ? null! : Category(category));
        }
        return copy;
    });

    private CategoryPersistable Category(CategoryPersistable category) => Once(category, () => new CategoryPersistable
    {
        levels = Map(category.levels, Level),
        properties = Properties(category.properties),
    });

    private LevelPersistable Level(LevelPersistable level) => Once(level, () => new LevelPersistable
    {
        lastStars = level.lastStars,
        bestStars = level.bestStars,
        previousBestStars = level.previousBestStars,
        badgeShown = level.badgeShown,
        properties = Properties(level.properties),
    });

    private Dictionary<string, string> Properties(Dictionary<string, string> properties) => Map(properties, value => value);

    private Dictionary<TKey, TValue> Map<TKey, TValue>(Dictionary<TKey, TValue> map, Func<TValue, TValue> copyValue)
        where TKey : notnull => Once(map, () =>
    {
        // The file holds the map's kind and its table size, so the copy has both.
        int capacity = map.EnsureCapacity(0);
        Dictionary<TKey, TValue> copy = map is OldSaveDataDictionary<TKey, TValue>
            ? new OldSaveDataDictionary<TKey, TValue>(capacity)
            : new Dictionary<TKey, TValue>(capacity, map.Comparer);
        foreach ((TKey key, TValue value) in map)
        {
            copy.Add(key, value is null ? value : copyValue(value));
        }
        return copy;
    });

    private T Once<T>(T original, Func<T> copy) where T : class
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
