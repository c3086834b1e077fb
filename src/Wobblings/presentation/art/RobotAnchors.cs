namespace Wobblings.Presentation.Art;

/// <summary>
/// Where a robot's parts go, in design units from its body's pivot (the middle of the body's bottom), y upwards;
/// the same for every robot body, so one robot template serves all of them. "Left" parts are on the screen's
/// left; the two sides are mirror images. The rocket nozzle is given from the rocket's own pivot, and the label
/// size is the light screen the function's label is written on (dark text reads there).
/// </summary>
public sealed record RobotAnchors(
    ArtPoint LeftEye, ArtPoint RightEye, ArtPoint Label, ArtPoint LeftRocket, ArtPoint RightRocket, ArtPoint Feet,
    ArtPoint RocketNozzle, float LabelWidth, float LabelHeight);
