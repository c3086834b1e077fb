using Raylib_cs;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>Plays sounds on the audio device raylib opened.</summary>
internal sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    private const int MaxVoicesPerSound = 8;

    private readonly List<RaylibSound> _sounds = new();
    private readonly List<RaylibAudioPlayer> _players = new();

    public bool IsAvailable => true;

    public int LiveSoundCount => _sounds.Count;

    public int LivePlayerCount => _players.Count;

    public ISound CreateSound(SoundClipData clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            Sound sound = LoadSoundFromWave(wave);
            return Keep(new RaylibSound(clip.Name, sound, clip.SampleRate > 0 ? clip.Samples.Length / (float)clip.SampleRate : 0f));
        }
    }

    public ISound? LoadSoundFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        Wave wave = LoadWave(path);
        if (!IsWaveValid(wave))
        {
            EngineLog.Write($"Sound {path} could not be read.");
            return null;
        }
        float duration = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0f;
        Sound sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return Keep(new RaylibSound(Path.GetFileNameWithoutExtension(path), sound, duration));
    }

    public IAudioPlayer CreatePlayer(ISound sound)
    {
        var player = new RaylibAudioPlayer((RaylibSound)sound, own => _players.Remove(own));
        _players.Add(player);
        return player;
    }

    public void PlayOneShot(ISound sound, float volume = 1f)
    {
        var own = (RaylibSound)sound;
        Sound? voice = null;
        foreach (Sound candidate in own.Voices)
        {
            if (!IsSoundPlaying(candidate))
            {
                voice = candidate;
                break;
            }
        }
        if (voice == null && own.Voices.Count < MaxVoicesPerSound)
        {
            voice = LoadSoundAlias(own.Sound);
            own.Voices.Add(voice.Value);
        }
        Sound chosen = voice ?? own.Voices[0];
        SetSoundVolume(chosen, Math.Clamp(volume, 0f, 1f));
        PlaySound(chosen);
    }

    public void Update(float seconds)
    {
        foreach (RaylibAudioPlayer player in _players.ToArray())
        {
            player.Update();
        }
    }

    public void Dispose()
    {
        foreach (RaylibAudioPlayer player in _players.ToArray())
        {
            player.Dispose();
        }
        foreach (RaylibSound sound in _sounds)
        {
            foreach (Sound voice in sound.Voices)
            {
                UnloadSoundAlias(voice);
            }
            UnloadSound(sound.Sound);
        }
        _sounds.Clear();
    }

    private RaylibSound Keep(RaylibSound sound)
    {
        _sounds.Add(sound);
        return sound;
    }
}
