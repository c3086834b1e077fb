using System.Globalization;
using Wobblings.Engine.Audio;
using Wobblings.Sound;

namespace Wobblings.Tools;

/// <summary>
/// sound-report: generates every sound the game makes and prints a table of its figures against its class's
/// target, then the worst overlap of each world through the master bus; exits with 1 when a clip misses.
/// </summary>
public static class SoundReportCommand
{
    public const string NAME = "sound-report";

    public const string Help = """
          sound-report      generate every sound and print per clip its length, peak, loudness, energy above
                            300 Hz, DC offset and loop seam against its class's target, and the worst overlap
                            of each world through the master bus; exits with 1 when a clip misses its target
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length > 0)
        {
            error.WriteLine($"Unknown argument \"{string.Join(' ', args)}\". See --help.");
            return 2;
        }
        var library = new SoundLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-sound-files"), log: _ => { });
        GeneratedSounds sounds = GameSounds.RegisterAll(library);
        sounds.PrepareInBackground().Wait();
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(culture, "{0,-34} {1,-14} {2,7} {3,7} {4,8} {5,8} {6,7} {7,6} {8,8} {9,6}  {10}",
            "clip", "class", "seconds", "peak", "moment.", "integr.", "target", ">300Hz", "DC", "seam", "misses"));
        int missed = 0;
        foreach (string name in sounds.Names.Order(StringComparer.Ordinal))
        {
            ClipFigures figures = ClipFigures.Measure(name, sounds.ClassOf(name), library.Get(name).Clip!);
            IReadOnlyList<string> misses = figures.Misses();
            if (misses.Count > 0) missed++;
            output.WriteLine(string.Format(culture, "{0,-34} {1,-14} {2,7:0.00} {3,7:0.0} {4,8:0.0} {5,8:0.0} {6,7:0} {7,6:P0} {8,8:0.0000} {9,6}  {10}",
                name, figures.Class, figures.Seconds, figures.PeakDbfs, figures.Loudness.MaxMomentary, figures.Loudness.Integrated,
                figures.Target.Lufs, figures.ShareAbove300, figures.DcOffset,
                figures.LoopSeam is { } seam ? seam.ToString("0.00", culture) : "-", string.Join("; ", misses)));
        }
        output.WriteLine();
        output.WriteLine("Worst overlap of each world (every sound of a moment in a level, peaks together):");
        foreach (WorstOverlap overlap in WorstOverlap.OfEveryWorld(library))
            output.WriteLine(string.Format(culture, "{0,-10} sum peak {1,6:0.00} ({2,5:0.0} dBFS)   through the bus {3,6:0.00} ({4,5:0.0} dBFS)   {5}",
                overlap.World, overlap.SumPeak, SignalFigures.ToDb(overlap.SumPeak), overlap.BusPeak, SignalFigures.ToDb(overlap.BusPeak),
                string.Join(" + ", overlap.Clips)));
        output.WriteLine();
        output.WriteLine(missed == 0 ? "Every clip meets its target." : $"{missed} clips miss their target.");
        return missed == 0 ? 0 : 1;
    }
}
