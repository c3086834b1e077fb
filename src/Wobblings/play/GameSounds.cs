namespace Wobblings.Play;

/// <summary>Where the game screen finds its sounds; null plays nothing (tests, and until a sound manager is installed).</summary>
public static class GameSounds
{
    public static IGameSounds? Current { get; set; }
}
