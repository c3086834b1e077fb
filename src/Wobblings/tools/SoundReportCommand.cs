/*
 * Makes the game's sounds in memory, measures them and turns the result into an exit status. Run
 * registers the generators with a library and then draws every clip from it: the music first,
 * alone and timed, then the rest once background preparation has finished. The same library feeds
 * the overlap table and, when a folder is given, the listening files. Only the clip table decides
 * the status; overlaps and listening files are there to be read or heard.
 */
using System.Diagnostics;
using System.Globalization;
using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Speech;
using Wobblings.Sound;

namespace Wobblings.Tools;

/// <summary>
/// sound-report: generates every sound the game makes and prints a table of its figures against its class's
/// target, then the worst overlap of each world through the master bus; exits with 1 when a clip misses.
/// </summary>
public static class SoundReportCommand
{
    public const string NAME = "sound-report";

    private const double ListeningSeconds = 60;
    /// <summary>
    /// Number of the tutorial to speak. It completes both text keys and the file name, so it has to
    /// exist in the language tables, or the voice is handed the bare keys.
    /// </summary>
    private const int SpokenTutorial = 9;

    /// <summary>Prints the table; writes what there is to listen to into <paramref name="wavFolder"/> when it is given.</summary>
    public static int Run(string? wavFolder, TextWriter output)
    {
        // Nothing here creates this folder; the clips are meant to come from the generators
        // registered next. The library's log messages are dropped, so they do not mix with the
        // table.
        var library = new SoundLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-sound-files"), log: _ => { });
        GeneratedSounds sounds = GameSounds.RegisterAll(library);
        var culture = CultureInfo.InvariantCulture;
        // The music first, one piece at a time, to time its making.
        var music = new List<(string Name, double Seconds, double Megabytes, double MadeIn)>();
        // Has to stay ahead of PrepareInBackground: once the clips are made, or are being made on
        // other threads, the clock would no longer show what one piece costs by itself.
        foreach (string name in sounds.Names.Where(name => sounds.ClassOf(name) == ClipClass.Music).Order(StringComparer.Ordinal))
        {
            var clock = Stopwatch.StartNew();
            CompactClip clip = library.Get(name).Clip!;
            // Samples are 16-bit and a megabyte is 1,000,000 bytes here, so 3,000,000 samples
            // count as 6.0 MB.
            music.Add((name, clip.DurationSeconds, clip.Samples.Length * sizeof(short) / 1e6, clock.Elapsed.TotalSeconds));
        }
        // Blocks until the preparation is over, so the table below starts only after it.
        sounds.PrepareInBackground().Wait();
        output.WriteLine(string.Format(culture, "{0,-34} {1,-14} {2,7} {3,7} {4,8} {5,8} {6,7} {7,6} {8,8} {9,6}  {10}",
            "clip", "class", "seconds", "peak", "moment.", "integr.", "target", ">300Hz", "DC", "seam", "misses"));
        int missed = 0;
        foreach (string name in sounds.Names.Order(StringComparer.Ordinal))
        {
            ClipFigures figures = ClipFigures.Measure(name, sounds.ClassOf(name), library.Get(name).Clip!.ToClip());
            IReadOnlyList<string> misses = figures.Misses();
            // Counts clips, not misses: a clip that misses three figures adds one, which is what
            // the closing line reports.
            if (misses.Count > 0) missed++;
            // P0 multiplies by 100, so a share of 0.25 prints as 25 percent. A clip without a loop
            // seam shows a dash. The column widths repeat those of the heading above; change both
            // together.
            output.WriteLine(string.Format(culture, "{0,-34} {1,-14} {2,7:0.00} {3,7:0.0} {4,8:0.0} {5,8:0.0} {6,7:0} {7,6:P0} {8,8:0.0000} {9,6}  {10}",
                name, figures.Class, figures.Seconds, figures.PeakDbfs, figures.Loudness.MaxMomentary, figures.Loudness.Integrated,
                figures.Target.Lufs, figures.ShareAbove300, figures.DcOffset,
                figures.LoopSeam is { } seam ? seam.ToString("0.00", culture) : "-", string.Join("; ", misses)));
        }
        output.WriteLine();
        output.WriteLine("Music (each piece made on one thread; the world's music only when its world is played, one world at a time):");
        foreach ((string name, double seconds, double megabytes, double madeIn) in music)
            output.WriteLine(string.Format(culture, "{0,-20} {1,4:0}:{2:00} before it repeats   {3,5:0.0} MB of samples   made in {4,4:0.0} s",
                name, Math.Floor(seconds / 60), seconds % 60, megabytes, madeIn));
        output.WriteLine();
        output.WriteLine("Worst overlap of each world (every sound of a moment in a level, peaks together):");
        foreach (WorstOverlap overlap in WorstOverlap.OfEveryWorld(library))
            output.WriteLine(string.Format(culture, "{0,-10} sum peak {1,6:0.00} ({2,5:0.0} dBFS)   through the bus {3,6:0.00} ({4,5:0.0} dBFS)   {5}",
                overlap.World, overlap.SumPeak, SignalFigures.ToDb(overlap.SumPeak), overlap.BusPeak, SignalFigures.ToDb(overlap.BusPeak),
                string.Join(" + ", overlap.Clips)));
        if (wavFolder != null)
        {
            WriteListening(wavFolder, library, music.Select(piece => piece.Name), output);
        }
        output.WriteLine();
        output.WriteLine(missed == 0 ? "Every clip meets its target." : $"{missed} clips miss their target.");
        return missed == 0 ? 0 : 1;
    }

    /// <summary>The first minute of each piece and a tutorial spoken in German and Finnish, to listen to.</summary>
    private static void WriteListening(string folder, SoundLibrary library, IEnumerable<string> music, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine();
        output.WriteLine("Written to " + Path.GetFullPath(folder) + ":");
        foreach (string name in music)
        {
            SoundClipData piece = library.Get(name).Clip!.ToClip();
            // The smaller length keeps a short piece whole. At 22,050 Hz a minute is 1,323,000
            // samples, so a 40-second piece of 882,000 is not cut.
            int length = Math.Min(piece.Samples.Length, (int)(ListeningSeconds * piece.SampleRate));
            var minute = piece with { Samples = piece.Samples[..length] };
            // A slash in a clip name would point into a subfolder that is not created here, so
            // "a/b" becomes "a_b.wav".
            string path = Path.Combine(folder, name.Replace('/', '_') + ".wav");
            WavWriter.WriteFile(minute, path);
            Describe(output, Path.GetFileName(path), minute);
        }
        ISpeech speech = EspeakSpeech.Find(_ => { });
        // The music is already written by now, so a machine without a voice loses only the
        // tutorials and the exit status stays as it was.
        if (!speech.IsAvailable)
        {
            output.WriteLine($"No voice is installed ({EspeakSpeech.ProgramName}); no tutorial was spoken.");
            return;
        }
        foreach (string language in new[] { "German", "Finnish" })
        {
            // A new table for each language, so a key missing in Finnish cannot fall back on the
            // German text.
            var table = new Dictionary<string, string>();
            Localizer.ParseTable(TextResources.Read("Localizable/Localizable_" + language) ?? "", table);
            // An unknown key comes back unchanged. If the whole table is missing it is parsed as
            // empty, and the keys themselves go to the voice.
            string Localize(string key) => table.TryGetValue(key, out string? value) ? value : key;
            string key = "_INFO_MSG_TEXT_" + SpokenTutorial.ToString(culture);
            string spoken = SpokenText.For(Localize("_INFO_MSG_TITLE_" + SpokenTutorial.ToString(culture)) + ". " + Localize(key), Localize);
            if (speech.Render(spoken, SpeechVoices.For(language)) is not { } clip)
            {
                output.WriteLine($"The voice could not speak {language}.");
                continue;
            }
            // Levelled as speech before writing and measuring, so the file and the figures printed
            // for it describe the same adjusted clip.
            clip = ClipTargets.Level(clip, ClipClass.Speech, isLoop: false);
            string path = Path.Combine(folder, "tutorial_" + SpokenTutorial.ToString(culture) + "_" + language.ToLowerInvariant() + ".wav");
            WavWriter.WriteFile(clip, path);
            output.WriteLine($"  the voice was given: \"{spoken}\"");
            Describe(output, Path.GetFileName(path), clip);
        }
    }

    /// <summary>
    /// Measures the clip it is handed, so a shortened piece gets the figures of its excerpt, which
    /// can differ from its row in the main table.
    /// </summary>
    private static void Describe(TextWriter output, string file, SoundClipData clip)
    {
        LoudnessFigures loudness = LoudnessMeter.Measure(clip.Samples, clip.SampleRate);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  {0,-32} {1,6:0.0} s  {2,6} Hz  peak {3,5:0.0} dBFS  {4,6:0.0} LUFS integrated  {5,6:0.0} LUFS loudest moment  {6,4:P0} above 300 Hz  {7,4:P0} above 2 kHz",
            file, clip.Samples.Length / (double)clip.SampleRate, clip.SampleRate, SignalFigures.PeakDbfs(clip.Samples), loudness.Integrated,
            loudness.MaxMomentary, SignalFigures.EnergyShareAbove(clip.Samples, clip.SampleRate, 300),
            SignalFigures.EnergyShareAbove(clip.Samples, clip.SampleRate, 2000)));
    }
}
