using System.Diagnostics;
using System.Globalization;

namespace Wobblings.Bench;

/// <summary>
/// bench-start --vs-floor: starts the bare window (bench-floor) and the game to its first menu (bench-start
/// --menu-only) as separate processes, one after the other, five times each, and prints the game's figures as
/// multiples of the floor's. Launch is timed here, from starting the process to reading its first-frame line.
/// The game runs share one raster cache folder, filled by a run before the first pair unless every run is cold.
/// </summary>
public sealed class FloorComparison(int width, int height, bool cold, TextWriter output, TextWriter error)
{
    public const int PAIRS = 5;

    /// <summary>How long each run stays on its first screen, drawing, before it measures memory and processor time.</summary>
    private const int STAY_SECONDS = 3;

    /// <summary>The environment variable that points a run's raster cache at another folder.</summary>
    public const string CACHE_VARIABLE = "WOBBLINGS_CACHE_DIR";

    public int Run()
    {
        string cache = Path.Combine(Path.GetTempPath(), "wobblings-bench-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!cold && RunGame(cache) == null)
            {
                return 1;
            }
            var floors = new List<StartFigures>();
            var games = new List<StartFigures>();
            for (int pair = 1; pair <= PAIRS; pair++)
            {
                if (cold && Directory.Exists(cache))
                {
                    Directory.Delete(cache, recursive: true);
                }
                StartFigures? floor = RunChild([FloorBenchCommand.NAME, "--seconds", STAY_SECONDS.ToString(CultureInfo.InvariantCulture), .. WindowArguments()], cache);
                StartFigures? game = RunGame(cache);
                if (floor == null || game == null)
                {
                    return 1;
                }
                floors.Add(floor);
                games.Add(game);
                output.WriteLine(Text($"pair {pair}: floor {floor}"));
                output.WriteLine(Text($"        game  {game}"));
            }
            output.WriteLine(Text($"medians of {PAIRS} pairs ({(cold ? "raster cache emptied before every game run" : "raster cache filled")}), game as a multiple of the floor:"));
            Ratio("launch to first frame", "ms", floors, games, figures => figures.FirstFrameMs);
            Ratio("frame median", "ms", floors, games, figures => figures.FrameMedianMs);
            Ratio("frame p99", "ms", floors, games, figures => figures.FrameP99Ms);
            Ratio("resident memory", "MiB", floors, games, figures => figures.ResidentBytes / 1048576.0);
            Ratio("processor time", "ms", floors, games, figures => figures.ProcessorMs);
            return 0;
        }
        finally
        {
            if (Directory.Exists(cache))
            {
                Directory.Delete(cache, recursive: true);
            }
        }
    }

    private StartFigures? RunGame(string cache) => RunChild(
        [StartupBenchCommand.NAME, StartupBenchCommand.MENU_ONLY, "--menu-seconds", STAY_SECONDS.ToString(CultureInfo.InvariantCulture), .. WindowArguments()], cache);

    private string[] WindowArguments() =>
        ["--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture)];

    private void Ratio(string what, string unit, List<StartFigures> floors, List<StartFigures> games, Func<StartFigures, double> figure)
    {
        double floor = Median(floors.Select(figure)), game = Median(games.Select(figure));
        output.WriteLine(Text($"  {what,-22} floor {floor,8:0.0} {unit,-3}  game {game,8:0.0} {unit,-3}  {game / floor,6:0.00}×"));
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>Runs this program with the arguments; its figures with the launch timed from here, or null (with a line) when it failed.</summary>
    private StartFigures? RunChild(string[] arguments, string cache)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under "dotnet Wobblings.dll" the process is the host and the program its first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment[CACHE_VARIABLE] = cache;
        long launched = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start itself.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? firstFrame = null;
        StartFigures? figures = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (firstFrame == null && line == StartFigures.FIRST_FRAME_LINE)
            {
                firstFrame = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
            }
            figures = StartFigures.Parse(line) ?? figures;
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || firstFrame == null || figures == null)
        {
            error.WriteLine($"\"{string.Join(' ', arguments)}\" failed (exit code {process.ExitCode}).");
            return null;
        }
        return figures with { FirstFrameMs = firstFrame.Value };
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
