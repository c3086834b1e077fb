using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// Plays sounds on the audio device raylib opened. raylib mixes every sound and stream itself and hands the mix
/// to the master bus just before the device, so whatever plays together is filtered and limited as one.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    private const int MaxVoicesPerSound = 8;

    // raylib opens the device with two float channels at the device's own rate, which it does not tell; most
    // devices run at 48 kHz, and at 44.1 kHz the bus's filter and look-ahead are only a tenth off.
    private const int DeviceChannels = 2;
    private const int AssumedDeviceRate = 48000;

    // The mix callback is a plain function pointer on the audio thread; it finds the bus here.
    private static MasterBus? s_bus;

    private readonly List<RaylibSound> _sounds = new();
    private readonly List<RaylibAudioPlayer> _players = new();

    public RaylibAudio()
    {
        s_bus = new MasterBus(AssumedDeviceRate, DeviceChannels);
        AttachAudioMixedProcessor(&ProcessMix);
    }

    public bool IsAvailable => true;

    public int LiveSoundCount => _sounds.Count;

    public int LivePlayerCount => _players.Count;

    public ISound CreateSound(CompactClip clip) => Keep(new RaylibSound(clip.Name, clip.Samples, clip.SampleRate, 1));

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
        float* read = LoadWaveSamples(wave);
        var samples = new short[wave.SampleCount * wave.Channels];
        CompactClip.Round(new ReadOnlySpan<float>(read, samples.Length), samples);
        UnloadWaveSamples(read);
        var sound = new RaylibSound(Path.GetFileNameWithoutExtension(path), samples, (int)wave.SampleRate, (int)wave.Channels);
        UnloadWave(wave);
        return Keep(sound);
    }

    public IAudioPlayer CreatePlayer(ISound sound)
    {
        var player = new RaylibAudioPlayer((RaylibSound)sound, own => _players.Remove(own));
        _players.Add(player);
        return player;
    }

    public void ReleaseSound(ISound sound)
    {
        if (sound is RaylibSound own && _sounds.Remove(own))
        {
            own.Unload();
        }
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
        for (int i = 0; i < _players.Count; i++)
        {
            _players[i].Update();
        }
    }

    public void Dispose()
    {
        DetachAudioMixedProcessor(&ProcessMix);
        s_bus = null;
        foreach (RaylibAudioPlayer player in _players.ToArray())
        {
            player.Dispose();
        }
        foreach (RaylibSound sound in _sounds)
        {
            sound.Unload();
        }
        _sounds.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ProcessMix(void* buffer, uint frames) =>
        s_bus?.Process(new Span<float>(buffer, (int)frames * DeviceChannels));

    private RaylibSound Keep(RaylibSound sound)
    {
        _sounds.Add(sound);
        return sound;
    }
}
