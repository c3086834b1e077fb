/*
 * Keeps the books of an audio device without making a sound. CreatePlayer lists each player and
 * hands it a callback that takes it off the list on Dispose, while Update moves the listed players
 * on in time. The sound count rises with each sound made and drops with each release.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Backends.Headless;

/// <summary>Silent audio that keeps track of what was played; also the stand-in when no audio device exists.</summary>
public sealed class HeadlessAudio : IAudio
{
    public HeadlessAudio(bool isAvailable = true)
    {
        IsAvailable = isAvailable;
    }

    private readonly List<HeadlessAudioPlayer> _players = new();
    private readonly List<ISound> _oneShots = new();
    private int _sounds;

    public bool IsAvailable { get; }

    /// <summary>Every one-shot played so far, in order.</summary>
    public IReadOnlyList<ISound> OneShots => _oneShots;

    /// <summary>Players made and not yet disposed.</summary>
    public IReadOnlyList<HeadlessAudioPlayer> Players => _players;

    public int LiveSoundCount => _sounds;

    public int LivePlayerCount => _players.Count;

    public ISound CreateSound(CompactClip clip)
    {
        _sounds++;
        return new HeadlessSound(clip.Name, (float)clip.DurationSeconds);
    }

    public ISound? LoadSoundFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        _sounds++;
        // The file is not decoded, so its sound lasts a nominal second whatever its real length.
        return new HeadlessSound(Path.GetFileNameWithoutExtension(path), 1f);
    }

    public IAudioPlayer CreatePlayer(ISound sound)
    {
        var player = new HeadlessAudioPlayer(sound, own => _players.Remove(own));
        _players.Add(player);
        return player;
    }

    /// <summary>
    /// Release each sound once: the count drops whichever sound is passed.
    /// </summary>
    public void ReleaseSound(ISound sound) => _sounds--;

    public void PlayOneShot(ISound sound, float volume = 1f) => _oneShots.Add(sound);

    public void Update(float seconds)
    {
        // Looping over a copy stays valid even if the list changes meanwhile.
        foreach (HeadlessAudioPlayer player in _players.ToArray())
        {
            player.Advance(seconds);
        }
    }
}
