namespace Wobblings.Engine.Pictures;

/// <summary>Straight RGBA pixels, 8 bits a channel, rows top to bottom, wherever they are kept.</summary>
public interface IRgbaPixels
{
    int Width { get; }

    int Height { get; }

    ReadOnlySpan<byte> Pixels { get; }
}
