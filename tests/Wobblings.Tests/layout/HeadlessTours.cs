using Wobblings.Core.Localisation;
using Wobblings.Tools.Tour;

namespace Wobblings.Tests.Layout;

/// <summary>
/// The whole headless tour for one window and language, run once per test process: the layout tests of the
/// different screen groups read their stops out of the same run instead of touring again.
/// </summary>
internal static class HeadlessTours
{
    private static readonly Dictionary<(int, int, string, PseudoLanguage), List<TourStopResult>> Runs = [];

    public static TheoryData<int, int, string, PseudoLanguage> WindowsAndLanguages()
    {
        var data = new TheoryData<int, int, string, PseudoLanguage>();
        foreach ((int width, int height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (900, 1200) })
        {
            data.Add(width, height, "English", PseudoLanguage.None);
            data.Add(width, height, "German", PseudoLanguage.None);
            data.Add(width, height, "Finnish", PseudoLanguage.None);
            data.Add(width, height, "English", PseudoLanguage.Long);
        }
        return data;
    }

    public static List<TourStopResult> Of(int width, int height, string language, PseudoLanguage test)
    {
        if (!Runs.TryGetValue((width, height, language, test), out List<TourStopResult>? results))
        {
            results = TourRunner.Run(new TourOptions
            {
                Width = width, Height = height, Headless = true, Language = language, LanguageTest = test,
            });
            Runs[(width, height, language, test)] = results;
        }
        return results;
    }
}
