namespace Wobblings.Engine.Pictures;

/// <summary>A picture in memory, ready to become a texture: straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba) : IRgbaPixels
{
    ReadOnlySpan<byte> IRgbaPixels.Pixels => Rgba;
}
