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
        foreach (WorldSoundSet world in All)
        {
            sounds.Add(world.Folder + GameSounds.FillName, ClipClass.Ambience, world.Fill, onDemand: true);
            for (int k = 0; k < world.Effects.Count; k++)
                sounds.Add(world.Folder + GameSounds.EffectPrefix + (k + 1), ClipClass.BackgroundCall, world.Effects[k], onDemand: true);
            sounds.Add(world.Folder + GameSounds.SqueakPrefix + "_1", ClipClass.BoardSqueak, world.SqueakLeft, onDemand: true);
            sounds.Add(world.Folder + GameSounds.SqueakPrefix + "_2", ClipClass.BoardSqueak, world.SqueakRight, onDemand: true);
        }
    }
}
