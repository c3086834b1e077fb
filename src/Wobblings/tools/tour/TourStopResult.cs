using Wobblings.Engine.UI;

namespace Wobblings.Tools.Tour;

/// <summary>
/// What a stop showed: the screen that was current when it was shot, whether the stop's state was there, the layout
/// findings, and the picture (window runs).
/// </summary>
public sealed record TourStopResult(int Number, TourStop Stop, string? ShownScene, bool StateShown, IReadOnlyList<LayoutFinding> Findings,
    string? Picture)
{
    public bool Reached => ShownScene == Stop.Scene && StateShown;
}
