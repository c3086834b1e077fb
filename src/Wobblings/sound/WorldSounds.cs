using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>The sounds of the five worlds, in the order of the level catalogue's categories.</summary>
internal static class WorldSounds
{
    public static IReadOnlyList<WorldSoundSet> All { get; } =
        [ParkSounds.Set, HarbourSounds.Set, FactorySounds.Set, JungleSounds.Set, SpaceSounds.Set];

    public static void Register(SoundLibrary library)
    {
        foreach (WorldSoundSet world in All)
        {
            library.Register(world.Folder + GameSounds.FillName, world.Fill);
            for (int k = 0; k < world.Effects.Count; k++)
                library.Register(world.Folder + GameSounds.EffectPrefix + (k + 1), world.Effects[k]);
            library.Register(world.Folder + GameSounds.SqueakPrefix + "_1", world.SqueakLeft);
            library.Register(world.Folder + GameSounds.SqueakPrefix + "_2", world.SqueakRight);
        }
    }
}
