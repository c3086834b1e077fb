using Wobblings.Core.Players;

namespace Wobblings.Play.Hints;

/// <summary>
/// The one place that decides whether the hint button is offered: on unless the current player's grown-ups turned
/// hints off (the player property <see cref="HINTS_OFF_PROPERTY"/>). The board's gentle feedback does not depend on it.
/// </summary>
public static class HintAvailability
{
    public const string HINTS_OFF_PROPERTY = "HintsOff";

    public static bool IsOn() => GameData.Data().players.Count == 0 || !GameData.CurrentPlayer().GetBoolProperty(HINTS_OFF_PROPERTY);
}
