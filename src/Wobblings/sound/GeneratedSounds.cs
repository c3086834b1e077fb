using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The game's generated sounds as registered in one sound library. Most take a millisecond or two to make, but
/// the music takes a noticeable moment; <see cref="PrepareInBackground"/> makes it on a worker thread ahead of
/// need, so the first screen does not wait for it, and then all the others the whole game plays, so that play
/// does not make a sound's samples (large arrays) in the middle of a frame. A world's own sounds and music are
/// made on demand, when the world is entered (see <see cref="SoundManager"/>). A sound asked for before it is
/// ready is made, or waited for, on the spot. The generators share no state, so this is safe.
/// </summary>
public sealed class GeneratedSounds
{
    private readonly SoundLibrary _library;
    private readonly List<string> _ahead = [];
    private readonly Dictionary<string, ClipClass> _classes = new(StringComparer.Ordinal);
    private readonly List<string> _long = [];
    private readonly List<string> _onDemand = [];

    internal GeneratedSounds(SoundLibrary library)
    {
        _library = library;
    }

    /// <summary>Every registered name, as the library knows it (the sounds made on demand too).</summary>
    public IReadOnlyCollection<string> Names => _classes.Keys;

    /// <summary>The long sounds made ahead, in the order they are first needed: the theme, the party's music, the fanfare.</summary>
    public IReadOnlyList<string> LongSounds => _long;

    /// <summary>Makes the long sounds, then every other one made ahead, on a worker thread; the task ends when all are made.</summary>
    public Task PrepareInBackground() => Task.Run(() =>
    {
        foreach (string name in _long) _library.Get(name);
        foreach (string name in _ahead) _library.Get(name);
    });

    /// <summary>
    /// Registers a piece of music, which its generator levels and makes at 16 bits itself. Music made on demand
    /// is made only when it is asked for: the world's music is minutes of samples, so only the world being
    /// played holds it (see <see cref="SoundBank.Release"/>).
    /// </summary>
    internal void AddMusic(string name, Func<int, CompactClip> generate, bool isLong = false, bool onDemand = false)
    {
        _library.Register(name, generate);
        _classes.Add(name, ClipClass.Music);
        if (onDemand) _onDemand.Add(name);
        else _ahead.Add(name);
        if (isLong) _long.Add(name);
    }

    /// <summary>The sounds made only on demand: the worlds' music and their own sounds.</summary>
    public IReadOnlyCollection<string> OnDemand => _onDemand;

    /// <summary>What the sound is for, which set its loudness.</summary>
    public ClipClass ClassOf(string name) => _classes[name];

    /// <summary>Whether the sound plays as a loop (ambience and music).</summary>
    public static bool Loops(ClipClass clipClass) => clipClass is ClipClass.Ambience or ClipClass.Music;

    internal void Add(string name, ClipClass clipClass, Func<int, SoundClipData> generate, bool isLong = false, bool onDemand = false)
    {
        _library.Register(name, rate => ClipTargets.Level(generate(rate), clipClass, Loops(clipClass)));
        _classes.Add(name, clipClass);
        (onDemand ? _onDemand : _ahead).Add(name);
        if (isLong) _long.Add(name);
    }
}
