using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wobblings.Engine.Backends.Raylib;

/// <summary>
/// A sound's samples, and the device-side sound made from them when something first plays it unstreamed:
/// a sound that only ever loops (music, a world's fill) is streamed and never converted as a whole.
/// </summary>
internal sealed unsafe class RaylibSound : ISound
{
    /// <summary>The size of one sample, for raylib.</summary>
    public const int SampleBits = 16;

    private Sound? _sound;

    public RaylibSound(string name, short[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Duration = sampleRate > 0 && channels > 0 ? samples.Length / (float)(sampleRate * channels) : 0f;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>The 16-bit samples, interleaved by channel.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The whole sound on the device, made on first use.</summary>
    public Sound Sound
    {
        get
        {
            if (_sound is { } made)
            {
                return made;
            }
            fixed (short* samples = Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(Channels > 0 ? Samples.Length / Channels : 0),
                    SampleRate = (uint)SampleRate,
                    SampleSize = SampleBits,
                    Channels = (uint)Channels,
                    Data = samples,
                };
                _sound = LoadSoundFromWave(wave);
            }
            return _sound.Value;
        }
    }

    /// <summary>Aliases used for one-shots, so that plays of the same sound can overlap.</summary>
    public List<Sound> Voices { get; } = new();

    public void Unload()
    {
        foreach (Sound voice in Voices)
        {
            UnloadSoundAlias(voice);
        }
        Voices.Clear();
        if (_sound is { } made)
        {
            UnloadSound(made);
            _sound = null;
        }
    }
}
