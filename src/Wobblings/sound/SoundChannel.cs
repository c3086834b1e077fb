using Wobblings.Engine.Backends;

namespace Wobblings.Sound;

/// <summary>
/// An audio source of the sound manager: one clip that plays, pauses, loops and fades on its own volume, plus
/// one-shots that overlap it and each other at the same volume and stop with it. The back end's players are
/// bound to one sound each, so the channel keeps a player for its clip and reuses finished one-shot players.
/// </summary>
public sealed class SoundChannel : IDisposable
{
    private readonly IAudio _audio;
    private readonly List<IAudioPlayer> _oneShots = [];
    private IAudioPlayer? _player;
    private ISound? _clip;
    private Func<ISound?>? _clipSource;
    private bool _playWhenMade;
    private float _volume = 1f;
    private float _duck = 1f;
    private bool _loop;

    public SoundChannel(IAudio audio, bool loop = false, float volume = 1f)
    {
        _audio = audio;
        _loop = loop;
        Volume = volume;
    }

    /// <summary>
    /// A channel whose clip is fetched when it first plays, so that a long sound nobody plays is never made.
    /// <paramref name="clip"/> may answer null while the sound is still being made on a worker thread; the
    /// channel then starts it from <see cref="Update"/> as soon as it is there, at the volume it has by then.
    /// </summary>
    public SoundChannel(IAudio audio, Func<ISound?> clip, bool loop = false, float volume = 1f)
        : this(audio, loop, volume)
    {
        _clipSource = clip;
    }

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the old one.</summary>
    public ISound? Clip
    {
        get => _clip;
        set
        {
            _clipSource = null;
            if (ReferenceEquals(value, _clip)) return;
            _player?.Dispose();
            _player = null;
            _clip = value;
        }
    }

    /// <summary>From 0 to 1; anything outside is capped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_player != null) _player.Volume = Heard;
        }
    }

    /// <summary>A gain from 0 to 1 over the volume, to take the channel down under a voice; fades do not touch it.</summary>
    public float Duck
    {
        get => _duck;
        set
        {
            _duck = Math.Clamp(value, 0f, 1f);
            if (_player != null) _player.Volume = Heard;
        }
    }

    /// <summary>The volume the player is given.</summary>
    private float Heard => _volume * _duck;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_player != null) _player.Loop = value;
        }
    }

    /// <summary>Whether the clip is sounding (a paused clip is not).</summary>
    public bool IsPlaying => _player is { IsPlaying: true, IsPaused: false };

    public bool IsPaused => _player is { IsPlaying: true, IsPaused: true };

    /// <summary>Whether the clip will start as soon as it is made.</summary>
    public bool IsWaitingForClip => _playWhenMade;

    /// <summary>Starts the clip from its beginning (or as soon as it is made).</summary>
    public void Play()
    {
        if (_clipSource != null)
        {
            ISound? made = _clipSource();
            if (made == null)
            {
                _playWhenMade = true;
                return;
            }
            Clip = made;
        }
        _playWhenMade = false;
        if (_clip == null) return;
        _player ??= _audio.CreatePlayer(_clip);
        _player.Volume = Heard;
        _player.Loop = _loop;
        _player.Play();
    }

    public void Pause()
    {
        _playWhenMade = false;
        _player?.Pause();
    }

    /// <summary>Starts a clip that was asked to play before it was made, once it is.</summary>
    public void Update()
    {
        if (_playWhenMade) Play();
    }

    /// <summary>Goes on from where the clip was paused.</summary>
    public void Resume() => _player?.Resume();

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _playWhenMade = false;
        _player?.Stop();
        foreach (IAudioPlayer oneShot in _oneShots) oneShot.Stop();
    }

    /// <summary>Plays <paramref name="sound"/> once over whatever the channel is playing.</summary>
    public void PlayOneShot(ISound sound)
    {
        IAudioPlayer? player = _oneShots.Find(p => ReferenceEquals(p.Sound, sound) && !p.IsPlaying);
        if (player == null)
        {
            player = _audio.CreatePlayer(sound);
            _oneShots.Add(player);
        }
        player.Volume = Heard;
        player.Loop = false;
        player.Play();
    }

    /// <summary>Lets go of every player of <paramref name="sound"/>, so the sound itself can be let go.</summary>
    public void Forget(ISound sound)
    {
        if (ReferenceEquals(_clip, sound)) Clip = null;
        foreach (IAudioPlayer oneShot in _oneShots.Where(player => ReferenceEquals(player.Sound, sound)).ToArray())
        {
            oneShot.Dispose();
            _oneShots.Remove(oneShot);
        }
    }

    public void Dispose()
    {
        _player?.Dispose();
        _player = null;
        foreach (IAudioPlayer oneShot in _oneShots) oneShot.Dispose();
        _oneShots.Clear();
    }
}
