using Raylib_cs;

namespace Wobblings.Engine.Backends.Raylib;

internal sealed class RaylibSound : ISound
{
    public RaylibSound(string name, Sound sound, float duration)
    {
        Name = name;
        Sound = sound;
        Duration = duration;
    }

    public string Name { get; }
    public Sound Sound { get; }
    public float Duration { get; }

    /// <summary>Aliases used for one-shots, so that plays of the same sound can overlap.</summary>
    public List<Sound> Voices { get; } = new();
}
