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

    public bool IsAvailable { get; }

    /// <summary>Every one-shot played so far, in order.</summary>
    public IReadOnlyList<ISound> OneShots => _oneShots;

    public IReadOnlyList<HeadlessAudioPlayer> Players => _players;

    public ISound CreateSound(SoundClipData clip) =>
        new HeadlessSound(clip.Name, clip.SampleRate > 0 ? clip.Samples.Length / (float)clip.SampleRate : 0f);

    public ISound? LoadSoundFile(string path) =>
        File.Exists(path) ? new HeadlessSound(Path.GetFileNameWithoutExtension(path), 1f) : null;

    public IAudioPlayer CreatePlayer(ISound sound)
    {
        var player = new HeadlessAudioPlayer(sound);
        _players.Add(player);
        return player;
    }

    public void PlayOneShot(ISound sound, float volume = 1f) => _oneShots.Add(sound);

    public void Update(float seconds)
    {
        foreach (HeadlessAudioPlayer player in _players)
        {
            player.Advance(seconds);
        }
    }
}
