using System.Runtime.CompilerServices;

namespace Wobblings.Core.Players;

/// <summary>
/// Copies of the store taken on the frame thread for saves written on another: a copy holds what the save file is
/// written from, as the store has it (the same kinds of maps and lists with their capacities and order, an object
/// met twice copied once), so the file written from it is the file the store itself gives, while play goes on
/// changing the store. Copies are never changed once made, so a player whose record still matches its copy in
/// the last snapshot keeps that copy: a level's finish copies the one player who played, and only compares the
/// others. A player that shares an object with itself or another is copied afresh every time, so the sharing is kept.
/// </summary>
internal sealed class SaveSnapshot
{
    private Dictionary<PlayerPersistable, PlayerPersistable> _lastCopies = new(ReferenceEqualityComparer.Instance);

    // Every object of the store met while comparing, with the player it was first met in (by its place in the map).
    private readonly Dictionary<object, int> _met = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlayerPersistable?> _kept = [];
    private readonly HashSet<int> _sharing = [];
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private int _player;

    /// <summary>A copy of <paramref name="store"/> that nothing changes; call it on the thread that changes the store.</summary>
    public GameData Take(GameData store)
    {
        try
        {
            FindUnchangedPlayers(store);
            var copies = new Dictionary<PlayerPersistable, PlayerPersistable>(store.players.Count, ReferenceEqualityComparer.Instance);
            int place = 0;
            GameData snapshot = new()
            {
                currentPlayerId = store.currentPlayerId,
                players = Map(store.players, player =>
                {
                    PlayerPersistable copy = _kept[place] ?? Player(player);
                    // A copy that shares is not kept: another copy alike in every value may share differently.
                    if (!_sharing.Contains(place++))
                    {
                        copies.TryAdd(player, copy);
                    }
                    return copy;
                }),
            };
            _lastCopies = copies;
            return snapshot;
        }
        finally
        {
            _met.Clear();
            _kept.Clear();
            _sharing.Clear();
            _copies.Clear();
        }
    }

    // Compiled fully at once: a save comes seldom, so its walk over every record would otherwise run unoptimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindUnchangedPlayers(GameData store)
    {
        // Counted as the copy counts them: the map's null entries are not players.
        _player = 0;
        foreach (PlayerPersistable? player in store.players.Values)
        {
            if (player is null)
            {
                continue;
            }
            PlayerPersistable? last = _lastCopies.GetValueOrDefault(player);
            _kept.Add(SamePlayer(player, last) ? last : null);
            _player++;
        }
    }

    /// <summary>
    /// Whether the copy would give the file the player gives; the whole record is walked either way, so that every
    /// object is met. An object met a second time is shared: neither player that holds it keeps a copy.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Meet(object original)
    {
        if (_met.TryAdd(original, _player))
        {
            return true;
        }
        int first = _met[original];
        if (first < _kept.Count)
        {
            _kept[first] = null;
        }
        _sharing.Add(first);
        _sharing.Add(_player);
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SamePlayer(PlayerPersistable player, PlayerPersistable? copy)
    {
        bool met = Meet(player);
        bool same = met && copy is not null
            && player.playerId == copy.playerId
            && ReferenceEquals(player.name, copy.name)
            && player.avatarID == copy.avatarID
            && player.lastSelectedCategory == copy.lastSelectedCategory
            && player.selectedTime == copy.selectedTime
            && player.selectedTime.Kind == copy.selectedTime.Kind;
        same &= SameCategories(player.categories, copy?.categories);
        same &= SameMap(player.balancedCharacters, copy?.balancedCharacters, static (_, count, copied) => count == copied);
        same &= SameProperties(player.properties, copy?.properties);
        return same;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SameCategories(List<CategoryPersistable> categories, List<CategoryPersistable>? copy)
    {
        bool met = Meet(categories);
        bool same = met && copy is not null && copy.Capacity == categories.Capacity && copy.Count == categories.Count;
        for (int i = 0; i < categories.Count; i++)
        {
            CategoryPersistable? category = categories[i];
            CategoryPersistable? copied = same ? copy![i] : null;
            if (category is null)
            {
                same &= copied is null;
                continue;
            }
            same &= Meet(category) && copied is not null;
            same &= SameMap(category.levels, copied?.levels, static (snapshot, level, copiedLevel) => snapshot.SameLevel(level, copiedLevel));
            same &= SameProperties(category.properties, copied?.properties);
        }
        return same;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SameLevel(LevelPersistable level, LevelPersistable? copy)
    {
        bool met = Meet(level);
        bool same = met && copy is not null
            && level.lastStars == copy.lastStars
            && level.bestStars == copy.bestStars
            && level.previousBestStars == copy.previousBestStars
            && level.badgeShown == copy.badgeShown;
        return same & SameProperties(level.properties, copy?.properties);
    }

    private bool SameProperties(Dictionary<string, string> properties, Dictionary<string, string>? copy) =>
        SameMap(properties, copy, static (_, value, copied) => ReferenceEquals(value, copied));

    /// <summary>
    /// Same kind, table size, keys and order; strings must be the same objects, since the file writes a string met
    /// again as a reference to the first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool SameMap<TKey, TValue>(Dictionary<TKey, TValue> map, Dictionary<TKey, TValue>? copy,
        Func<SaveSnapshot, TValue, TValue?, bool> sameValue)
        where TKey : notnull
    {
        bool met = Meet(map);
        bool same = met && copy is not null && copy.GetType() == map.GetType()
            && copy.Count == map.Count && copy.EnsureCapacity(0) == map.EnsureCapacity(0);
        Dictionary<TKey, TValue>.Enumerator copied = same ? copy!.GetEnumerator() : default;
        foreach ((TKey key, TValue value) in map)
        {
            TValue? copiedValue = default;
            if (same)
            {
                copied.MoveNext();
                same = SameKey(key, copied.Current.Key);
                copiedValue = copied.Current.Value;
            }
            if (value is null)
            {
                same &= copiedValue is null;
                continue;
            }
            same &= sameValue(this, value, same ? copiedValue : default);
        }
        return same;
    }

    private static bool SameKey<TKey>(TKey key, TKey copied) =>
        typeof(TKey).IsValueType ? EqualityComparer<TKey>.Default.Equals(key, copied) : ReferenceEquals(key, copied);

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
