using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The sounds of the five worlds, in the order of the level catalogue's categories; each is made when
/// its world is entered.</summary>
internal static class WorldSounds
{
    public static IReadOnlyList<WorldSoundSet> All { get; } =
        [ParkSounds.Set, HarbourSounds.Set, FactorySounds.Set, JungleSounds.Set, SpaceSounds.Set];

    public static void Register(GeneratedSounds sounds)
    {
        foreach ((string name, ClipClass clipClass, Func<int, SoundClipData> make) in All.SelectMany(world => world.Sounds))
        {
            sounds.Add(name, clipClass, make, onDemand: true);
        }
    }
}
