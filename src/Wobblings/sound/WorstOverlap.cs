using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The loudest moment a level of one world can have: its ambience and music, a background call, a squeak of
/// the board, a lift, a landing and the win all at once, each laid so that its peak falls on the same sample
/// with the same sign. No real moment is worse; the master bus must still keep it under full scale.
/// </summary>
public sealed record WorstOverlap(string World, IReadOnlyList<string> Clips, double SumPeak, double BusPeak)
{
    public static IEnumerable<WorstOverlap> OfEveryWorld(SoundLibrary library)
    {
        for (int c = 0; c < GameSounds.WorldFolders.Count; c++) yield return Of(library, c);
    }

    public static WorstOverlap Of(SoundLibrary library, int category)
    {
        string world = GameSounds.WorldFolders[category];
        var names = new List<string> { world + GameSounds.FillName, GameSounds.WorldMusic(category) };
        names.Add(Loudest(library, Enumerable.Range(1, GameSounds.WorldEffectCounts[category]).Select(k => world + GameSounds.EffectPrefix + k)));
        names.Add(Loudest(library, [world + GameSounds.SqueakPrefix + "_1", world + GameSounds.SqueakPrefix + "_2"]));
        names.Add(Loudest(library, Enumerable.Range(0, CommonSounds.HighestCharacterLift + 1).Select(n => GameSounds.CharacterLift + n)));
        names.Add(GameSounds.Landing);
        names.Add(GameSounds.Win);
        SoundClipData[] clips = names.Select(name => library.Get(name).Clip!.ToClip()).ToArray();

        int sampleRate = clips[0].SampleRate;
        int oneShotLength = clips.Where((_, i) => i >= 2).Max(clip => clip.Samples.Length);
        int meet = oneShotLength;
        var sum = new float[oneShotLength * 2];
        for (int i = 0; i < clips.Length; i++)
        {
            float[] samples = clips[i].Samples;
            int peakAt = PeakIndex(samples);
            float sign = samples[peakAt] < 0 ? -1f : 1f;
            bool loops = i < 2;
            for (int j = 0; j < sum.Length; j++)
            {
                int source = peakAt + j - meet;
                if (loops) source = ((source % samples.Length) + samples.Length) % samples.Length;
                else if (source < 0 || source >= samples.Length) continue;
                sum[j] += sign * samples[source];
            }
        }
        double sumPeak = SampleEdits.Peak(sum);
        var bus = new MasterBus(sampleRate, 1);
        var played = new float[sum.Length + bus.LatencyFrames];
        sum.CopyTo(played, 0);
        bus.Process(played);
        return new WorstOverlap(world, names, sumPeak, SampleEdits.Peak(played));
    }

    private static string Loudest(SoundLibrary library, IEnumerable<string> names) =>
        names.MaxBy(name => SampleEdits.Peak(library.Get(name).Clip!.ToClip().Samples))!;

    private static int PeakIndex(float[] samples)
    {
        int best = 0;
        for (int i = 1; i < samples.Length; i++)
            if (Math.Abs(samples[i]) > Math.Abs(samples[best])) best = i;
        return best;
    }
}
