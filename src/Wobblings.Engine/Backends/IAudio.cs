using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Backends;

/// <summary>Sound output. Without an audio device everything still works and nothing is heard.</summary>
public interface IAudio
{
    /// <summary>False when no audio device could be opened; the game then runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>A sound from 16-bit samples; the back end keeps them as they are, without a copy.</summary>
    ISound CreateSound(CompactClip clip);

    /// <summary>Loads a WAV or OGG file; null when it is missing or unreadable.</summary>
    ISound? LoadSoundFile(string path);

    IAudioPlayer CreatePlayer(ISound sound);

    /// <summary>Lets a sound's samples go; its players must be disposed first. A sound made again is a new one.</summary>
    void ReleaseSound(ISound sound);

    /// <summary>Sounds made or loaded and held by the audio side (for memory figures).</summary>
    int LiveSoundCount { get; }

    /// <summary>Players made and not yet disposed (for memory figures).</summary>
    int LivePlayerCount { get; }

    /// <summary>Plays a sound once, overlapping other plays of it.</summary>
    void PlayOneShot(ISound sound, float volume = 1f);

    /// <summary>Called once a frame with the real time passed, to keep loops going.</summary>
    void Update(float seconds);
}
