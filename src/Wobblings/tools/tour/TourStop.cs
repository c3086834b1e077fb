namespace Wobblings.Tools.Tour;

/// <summary>
/// One stop of the tour: its name, the screen it must end on, what brings the game there, and what must be true of
/// the screen for the stop to show what its name says (a dialog open, the stars counted...); null when the screen is enough.
/// </summary>
public sealed record TourStop(string Name, string Scene, Action<TourGuide> Visit, Func<TourGuide, bool>? Shows = null);
