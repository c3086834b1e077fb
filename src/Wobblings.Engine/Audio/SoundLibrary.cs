using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Pictures;

namespace Wobblings.Engine.Audio;

/// <summary>
/// The sounds of the program by name ("Common/character_win"). Each built-in sound is a generator, run the
/// first time the sound is asked for and then kept at 16 bits until it is forgotten. A file
/// Sounds/&lt;name&gt;.wav or Sounds/&lt;name&gt;.ogg under the resources folder replaces the generated sound
/// (a WAV wins over an OGG). A damaged file falls back
/// to the generated sound with a log line; a sound with neither is a moment of silence, also logged. Sounds may
/// be asked for from several threads; registering belongs to start-up.
/// </summary>
public sealed class SoundLibrary
{
    public const int DefaultSampleRate = 44100;

    private const string SoundFolder = "Sounds";
    private const double SilenceSeconds = 0.01;

    private readonly string _soundFolder;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Func<int, CompactClip>> _generators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<SoundAsset>> _loaded = new(StringComparer.Ordinal);

    // A long sound may be made on a worker thread while the frame asks for others.
    private readonly Lock _gate = new();

    public SoundLibrary(string resourcesRoot, int sampleRate = DefaultSampleRate, Action<string>? log = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        _soundFolder = Path.Combine(resourcesRoot, SoundFolder);
        SampleRate = sampleRate;
        _log = log ?? EngineLog.Write;
    }

    /// <summary>The rate generators are asked to render at.</summary>
    public int SampleRate { get; }

    /// <summary>Registers a generated sound; the generator gets <see cref="SampleRate"/>. Its clip is renamed to
    /// <paramref name="name"/> and kept at 16 bits.</summary>
    /// <exception cref="ArgumentException">The name is not a plain relative name, or is already registered.</exception>
    public void Register(string name, Func<int, SoundClipData> generate) => Register(name, rate => CompactClip.From(generate(rate)));

    /// <summary>Registers a generated sound made straight at 16 bits (minutes of music, made without a float copy).</summary>
    /// <exception cref="ArgumentException">The name is not a plain relative name, or is already registered.</exception>
    public void Register(string name, Func<int, CompactClip> generate)
    {
        ResourceFileName.Validate(name);
        if (!_generators.TryAdd(name, generate))
            throw new ArgumentException($"a sound named \"{name}\" is already registered", nameof(name));
        Forget(name);
    }

    public bool IsRegistered(string name) => _generators.ContainsKey(name);

    /// <summary>The sound (cached after the first call). A sound being made on another thread is waited for,
    /// not made twice.</summary>
    /// <exception cref="ArgumentException">The name would leave the sound folder.</exception>
    public SoundAsset Get(string name)
    {
        Lazy<SoundAsset>? entry;
        lock (_gate)
        {
            if (!_loaded.TryGetValue(name, out entry))
            {
                entry = new Lazy<SoundAsset>(() => Load(name), LazyThreadSafetyMode.ExecutionAndPublication);
                _loaded[name] = entry;
            }
        }
        try
        {
            return entry.Value;
        }
        catch
        {
            // A name that cannot be a sound is not kept.
            lock (_gate)
            {
                if (_loaded.TryGetValue(name, out Lazy<SoundAsset>? kept) && kept == entry) _loaded.Remove(name);
            }
            throw;
        }
    }

    /// <summary>Whether the sound has been made or read already, so that <see cref="Get"/> returns at once.</summary>
    public bool IsLoaded(string name)
    {
        lock (_gate) return _loaded.TryGetValue(name, out Lazy<SoundAsset>? entry) && entry.IsValueCreated;
    }

    /// <summary>Forgets a loaded sound, e.g. after its file changed, or to let its samples go; one being made
    /// is still handed to whoever waits for it, and not kept.</summary>
    public void Forget(string name)
    {
        lock (_gate) _loaded.Remove(name);
    }

    public void ClearCache()
    {
        lock (_gate) _loaded.Clear();
    }

    private SoundAsset Load(string name)
    {
        string wavPath = ResourceFileName.Resolve(_soundFolder, name, ".wav");
        string oggPath = ResourceFileName.Resolve(_soundFolder, name, ".ogg");
        if (File.Exists(wavPath))
        {
            try
            {
                return SoundAsset.FromClip(WavReader.ReadFile(name, wavPath));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log($"Sounds: {wavPath} could not be used ({error.Message}); using the generated sound");
                return Generate(name);
            }
        }
        if (File.Exists(oggPath))
        {
            try
            {
                return SoundAsset.FromVorbisFile(name, oggPath, OggVorbisInfo.ReadDuration(File.ReadAllBytes(oggPath)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log($"Sounds: {oggPath} could not be used ({error.Message}); using the generated sound");
            }
        }
        return Generate(name);
    }

    private SoundAsset Generate(string name)
    {
        if (_generators.TryGetValue(name, out Func<int, CompactClip>? generate))
            return SoundAsset.FromClip(generate(SampleRate) with { Name = name });
        _log($"Sounds: no sound named \"{name}\"; playing silence in its place");
        return SoundAsset.FromClip(new SoundClipData(name, SampleRate, new float[(int)(SampleRate * SilenceSeconds)]));
    }
}
