using Wobblings.Engine.Audio;
using Wobblings.Sound;

namespace Wobblings.Tests.Sound;

/// <summary>One library with every game sound registered, shared by the tests that listen to them; each
/// sound is generated once, on first use.</summary>
public sealed class GeneratedSoundsFixture
{
    public GeneratedSoundsFixture()
    {
        Library = new SoundLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-sound-files"), log: _ => { });
        Generated = GameSounds.RegisterAll(Library);
        // The long sounds come through the worker thread, as in the game; the rest are made on first use.
        Generated.PrepareInBackground().Wait();
    }

    public GeneratedSounds Generated { get; }

    public SoundLibrary Library { get; }

    public float[] Samples(string name) => Library.Get(name).Clip!.ToClip().Samples;
}
