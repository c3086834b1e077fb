using Wobblings.Core.Resources;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Backends;

namespace Wobblings.Sound;

/// <summary>
/// Sounds ready for the audio back end, by resource path ("Sounds/Common/character_win"): the sound library
/// generates the clip (or reads its replacement file) once, and the back end gets it once.
/// </summary>
public sealed class SoundBank
{
    private readonly SoundLibrary _library;
    private readonly IAudio _audio;
    private readonly Dictionary<string, ISound> _sounds = new(StringComparer.Ordinal);

    public SoundBank(SoundLibrary library, IAudio audio)
    {
        _library = library;
        _audio = audio;
    }

    public IAudio Audio => _audio;

    /// <summary>The sound at <paramref name="resourcePath"/>; the "Sounds/" folder may be left out.</summary>
    public ISound Get(string resourcePath)
    {
        string name = GameSounds.LibraryName(resourcePath);
        if (_sounds.TryGetValue(name, out ISound? known)) return known;
        ISound sound = Load(name);
        _sounds[name] = sound;
        return sound;
    }

    /// <summary>The sound at <paramref name="resourcePath"/> if the back end has it already, else null.</summary>
    public ISound? Loaded(string resourcePath) => _sounds.GetValueOrDefault(GameSounds.LibraryName(resourcePath));

    /// <summary>Lets the sound at <paramref name="resourcePath"/> go from here and from the back end (its
    /// players must be disposed); asked for again, it is made again.</summary>
    public void Release(string resourcePath)
    {
        string name = GameSounds.LibraryName(resourcePath);
        if (_sounds.Remove(name, out ISound? sound)) _audio.ReleaseSound(sound);
        _library.Forget(name);
    }

    private ISound Load(string name)
    {
        SoundAsset asset = _library.Get(name);
        if (asset.Clip != null) return _audio.CreateSound(asset.Clip);
        if (asset.VorbisFilePath != null && _audio.LoadSoundFile(asset.VorbisFilePath) is { } file) return file;
        DeveloperLog.Write($"Sounds: {asset.VorbisFilePath} could not be played; \"{name}\" stays silent");
        return _audio.CreateSound(new CompactClip(name, _library.SampleRate, new short[_library.SampleRate / 100]));
    }
}
