using Wobblings.Sound;

namespace Wobblings.Play;

/// <summary>The run's sound manager while it exists; screens opened without one (tests, tools) play nothing.</summary>
public static class Sounds
{
    public static SoundManager? Manager => SoundManager.instance is { IsDestroyed: false } manager ? manager : null;
}
