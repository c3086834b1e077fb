using Wobblings.Engine.UI;

namespace Wobblings.Tools.Tour;

/// <summary>tour: visits every screen of the game, writes a picture of each stop and prints the layout audit under it.</summary>
public static class TourCommand
{
    public const string NAME = "tour";

    /// <summary>Runs the tour; with <paramref name="strict"/> 1 when a stop was missed or a layout finding made.</summary>
    public static int Run(TourOptions options, bool strict, TextWriter output, TextWriter error)
    {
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
        catch (InvalidOperationException e) when (!options.Headless)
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
