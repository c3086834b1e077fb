namespace Wobblings.Engine.Pictures;

/// <summary>Where one picture sits in a sheet, in pixels from the sheet's top-left corner, with its normalised
/// pivot (0..1 from the left and from the top).</summary>
public sealed record SheetFrame(string Name, int X, int Y, int Width, int Height, float PivotX, float PivotY);
