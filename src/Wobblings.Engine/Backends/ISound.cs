namespace Wobblings.Engine.Backends;

/// <summary>A sound loaded on the audio side, made by <see cref="IAudio.CreateSound"/> or <see cref="IAudio.LoadSoundFile"/>.</summary>
public interface ISound
{
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    float Duration { get; }
}
