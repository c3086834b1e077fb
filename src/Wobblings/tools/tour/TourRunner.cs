using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Menus;
using Wobblings.Play;
using Wobblings.Players;
using Wobblings.Progress;

namespace Wobblings.Tools.Tour;

/// <summary>
/// Runs the real game (without sound) on a temporary data folder through every <see cref="TourStops"/> stop, and
/// after each audits the layout and, in a window, writes a picture. Frames last 1/60 s of game time in both modes,
/// so a window run and a headless run reach the same states. The run is reset afterwards.
/// </summary>
public static class TourRunner
{
    /// <summary>Every run deals the same puzzles and picks the same numbers, so the pictures of two runs compare.</summary>
    public const int SEED = 1;

    /// <summary>Runs the tour; <paramref name="reached"/> hears of each kept stop as soon as it has been shot.</summary>
    public static List<TourStopResult> Run(TourOptions options, Action<TourStopResult>? reached = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wobblings-tour-" + Guid.NewGuid().ToString("N"));
        var results = new List<TourStopResult>();
        HeadlessInput input;
        IBackend backend;
        if (options.Headless)
        {
            var headless = new HeadlessBackend(options.Width, options.Height);
            (backend, input) = (headless, headless.Input);
        }
        else
        {
            var scripted = new ScriptedBackend(new RaylibBackend(new RaylibBackendOptions { Width = options.Width, Height = options.Height, VSync = false }));
            (backend, input) = (scripted, scripted.Input);
        }
        try
        {
            Rnd.Seed(SEED);
            using var host = new GameHost(backend) { FullscreenKey = false, Random = new Random(SEED) };
            GameRun.Install(host, new GameRunOptions
            {
                DataDir = folder,
                Language = options.Language ?? "English",
                LanguageTest = options.LanguageTest,
                DeviceLanguage = "English",
                Sound = GameRunSound.Off,
            });
            var guide = new TourGuide(host, input);
            if (options.OutputFolder != null && !options.Headless)
            {
                Directory.CreateDirectory(options.OutputFolder);
            }
            int number = 0;
            // The stops after the last one kept would be visited for nothing.
            int last = TourStops.All.ToList().FindLastIndex(options.Keeps);
            foreach (TourStop stop in TourStops.All.Take(last + 1))
            {
                number++;
                guide.SeenWithAMouse();
                stop.Visit(guide);
                if (!options.Keeps(stop))
                {
                    continue;
                }
                string? shown = host.Scenes.CurrentName;
                bool stateShown = shown == stop.Scene && (stop.Shows == null || stop.Shows(guide));
                List<LayoutFinding> findings = LayoutAudit.Check([host.Scenes.Persistent, .. host.Scenes.Current is { } scene ? [scene] : Array.Empty<Engine.SceneGraph.Scene>()]);
                string? picture = null;
                if (options.OutputFolder != null && !options.Headless)
                {
                    picture = Path.Combine(options.OutputFolder, $"{number:00}-{stop.Name}.png");
                    backend.Graphics.RequestScreenshot(picture);
                    host.Step();
                }
                var result = new TourStopResult(number, stop, shown, stateShown, findings, picture);
                results.Add(result);
                reached?.Invoke(result);
            }
        }
        finally
        {
            GameRun.Reset();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        return results;
    }
}
