using Wobblings.Core.Localisation;
using Wobblings.Engine.UI;

namespace Wobblings.Tools.Tour;

/// <summary>tour: visits every screen of the game, writes a picture of each stop and prints the layout audit under it.</summary>
public static class TourCommand
{
    public const string NAME = "tour";

    public const string Help = """
          tour --out DIR [--lang L] [--lang-test long|keys] [--width W --height H] [--headless] [--only TEXT] [--strict]
                            visit every screen on a temporary data folder, write DIR/NN-name.png per stop and
                            print what each stop's layout audit finds (texts cut or too small, elements outside
                            the window or on top of each other); --headless writes no pictures, --only keeps
                            the stops whose name contains TEXT (or one of its comma-separated parts), --strict exits 1 when anything was found
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        LaunchOptions launch;
        List<string> rest;
        try
        {
            launch = LaunchOptions.Parse(args, out rest);
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message + " See --help.");
            return 2;
        }
        string? outputFolder = null, only = null;
        bool strict = false;
        for (int i = 0; i < rest.Count; i++)
        {
            switch (rest[i])
            {
                case "--out" when i + 1 < rest.Count:
                    outputFolder = rest[++i];
                    break;
                case "--only" when i + 1 < rest.Count:
                    only = rest[++i];
                    break;
                case "--strict":
                    strict = true;
                    break;
                default:
                    error.WriteLine($"Unknown argument \"{rest[i]}\" for {NAME}. See --help.");
                    return 2;
            }
        }
        if (outputFolder == null && !launch.Headless)
        {
            error.WriteLine($"{NAME} needs --out DIR for its pictures (or --headless). See --help.");
            return 2;
        }
        if (!CommandLine.KnowsLanguage(launch, error))
        {
            return 2;
        }
        string? problem = (outputFolder != null ? OptionChecks.WritableFolder("--out", outputFolder) : null) ?? launch.Problem();
        if (problem != null)
        {
            error.WriteLine(problem);
            return 2;
        }
        var options = new TourOptions
        {
            Width = launch.Width,
            Height = launch.Height,
            Headless = launch.Headless,
            Language = launch.Language,
            LanguageTest = launch.LanguageTest,
            OutputFolder = outputFolder,
            Only = only,
        };
        int findings = 0;
        List<TourStopResult> results;
        try
        {
            results = TourRunner.Run(options, result =>
            {
                findings += result.Findings.Count;
                Print(result, output);
            });
        }
        catch (InvalidOperationException e) when (!launch.Headless)
        {
            error.WriteLine($"The window could not be opened: {e.Message}");
            return 1;
        }
        int missed = results.Count(result => !result.Reached);
        output.WriteLine($"{results.Count} stops at {options.Width}×{options.Height}, {missed} not reached, {findings} layout findings.");
        return strict && (findings > 0 || missed > 0) ? 1 : 0;
    }

    private static void Print(TourStopResult result, TextWriter output)
    {
        string reached = result.Reached ? ""
            : result.ShownScene != result.Stop.Scene ? $" NOT REACHED (on \"{result.ShownScene}\", expected \"{result.Stop.Scene}\")"
            : " NOT REACHED (the screen is open but does not show this stop's state)";
        string picture = result.Picture != null ? " -> " + result.Picture : "";
        output.WriteLine($"{result.Number:00} {result.Stop.Name} [{result.Stop.Scene}]{reached}{picture}");
        foreach (LayoutFinding finding in result.Findings)
        {
            output.WriteLine("     " + finding);
        }
    }
}
