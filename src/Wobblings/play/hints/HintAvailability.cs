using Wobblings.Core.Players;

namespace Wobblings.Play;

/// <summary>
/// The one place that decides whether the hint button is offered: on unless the grown-ups turned hints off on
/// their screen (<see cref="GrownUpSettings.HintsOff"/>). The board's gentle feedback does not depend on it.
/// </summary>
public static class HintAvailability
{
    public static bool IsOn() => !GrownUpSettings.HintsOff;
}
