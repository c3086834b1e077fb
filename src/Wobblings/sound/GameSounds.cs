using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The names of the game's sounds as the sound library knows them (resource paths without their "Sounds/"
/// folder), and the registration of every generated sound. A file under Resources/Sounds with the same name
/// replaces a generated sound.
/// </summary>
public static class GameSounds
{
    /// <summary>The folder of sound resource paths, which the library's names leave out.</summary>
    public const string ResourceFolder = "Sounds/";

    public const string CharacterLift = "Common/character-";
    public const string BirdLift = "Common/character_bird-";
    public const string EggLift = "Common/character_egg-";
    public const string DivisionLift = "Common/character_division";
    public const string FunctionLift = "Common/character_function";
    public const string GhostLift = "Common/character_ghost-3";
    public const string Landing = "Common/character_landing";
    public const string CharacterElectrified = "Common/character_electrified";
    public const string BirdElectrified = "Common/character_bird_electrified";
    public const string RobotElectrified = "Common/character_robot_electrified";
    public const string Win = "Common/character_win";
    public const string TryAgain = "Common/try_again";
    public const string Fanfare = "Common/fanfare";
    public const string MainTheme = "Music/main_theme";
    public const string PartyMusic = "Music/party";

    /// <summary>The last part of a world's fill name, after its folder.</summary>
    public const string FillName = "/ambience";

    /// <summary>A world's background effects are its folder, this and a number from 1.</summary>
    public const string EffectPrefix = "/effect-";

    /// <summary>A world's squeaks are its folder, this, and "_1" (tilting left) or "_2" (tilting right).</summary>
    public const string SqueakPrefix = "/teeter";

    public static string Stars(int count) => "Common/" + count + "_stars";

    /// <summary>The music of a world's levels, by category index.</summary>
    public static string WorldMusic(int category) => "Music/" + WorldFolders[category].ToLowerInvariant();

    /// <summary>A world's own sounds as the library names them: its fill, background effects and squeaks (not its music).</summary>
    public static IReadOnlyList<string> WorldSoundNames(int category) => WorldSounds.All[category].Sounds.Select(sound => sound.Name).ToArray();

    /// <summary>The worlds' sound folders, by category index: park, harbour, factory, jungle, space.</summary>
    public static IReadOnlyList<string> WorldFolders { get; } = WorldSounds.All.Select(world => world.Folder).ToArray();

    /// <summary>How many background effects each world has, by category index.</summary>
    public static IReadOnlyList<int> WorldEffectCounts { get; } = WorldSounds.All.Select(world => world.Effects.Count).ToArray();

    /// <summary>The library name of a resource path such as "Sounds/Common/character_win".</summary>
    public static string LibraryName(string resourcePath) =>
        resourcePath.StartsWith(ResourceFolder, StringComparison.Ordinal) ? resourcePath[ResourceFolder.Length..] : resourcePath;

    /// <summary>Registers every generated sound in <paramref name="library"/>; see
    /// <see cref="GeneratedSounds.PrepareInBackground"/> for making them ahead of need.</summary>
    public static GeneratedSounds RegisterAll(SoundLibrary library)
    {
        var sounds = new GeneratedSounds(library);
        MusicTunes.Register(sounds);
        WorldTunes.Register(sounds);
        WorldSounds.Register(sounds);
        CommonSounds.Register(sounds);
        return sounds;
    }
}
