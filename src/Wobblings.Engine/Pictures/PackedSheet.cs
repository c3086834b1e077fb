namespace Wobblings.Engine.Pictures;

/// <summary>
/// A sheet on its way to one texture: its pixels outside the managed heap (freed with it), where each picture
/// sits and the rasterising scale (<see cref="PictureSheet"/>).
/// </summary>
public sealed class PackedSheet(NativePixels pixels, IReadOnlyDictionary<string, SheetFrame> frames, float pixelsPerUnit) : IDisposable
{
    public NativePixels Pixels { get; } = pixels;

    public IReadOnlyDictionary<string, SheetFrame> Frames { get; } = frames;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>A managed copy, for tools and checks that keep the sheet.</summary>
    public PictureSheet ToPictureSheet() => new(Pixels.ToRasterImage(), Frames, PixelsPerUnit);

    public void Dispose() => Pixels.Dispose();
}
