namespace Wobblings.Engine.Pictures;

/// <summary>One picture going into a sheet; the pivot is normalised (0..1 from the left and from the top).</summary>
public sealed record SheetPicture(string Name, IRgbaPixels Image, float PivotX = 0.5f, float PivotY = 0.5f);
