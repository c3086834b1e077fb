namespace Wobblings.Engine.Pictures;

/// <summary>
/// Many pictures packed into one image, to become one texture. <see cref="PixelsPerUnit"/> is the rasterising
/// scale, so a frame's size in design units is its pixel size divided by it.
/// </summary>
public sealed record PictureSheet(RasterImage Image, IReadOnlyDictionary<string, SheetFrame> Frames, float PixelsPerUnit);
