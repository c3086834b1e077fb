namespace Wobblings.Engine.Rendering;

/// <summary>
/// A rounded plate behind a text: <paramref name="Margin"/> is the room around the ink, in digit heights;
/// <paramref name="EdgeWidth"/> the edge's width as a share of that room (0: no edge).
/// </summary>
public sealed record TextPlate(Color Fill, Color Edge, float Margin = 0.3f, float EdgeWidth = 0.25f);
