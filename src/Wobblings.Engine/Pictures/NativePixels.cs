using System.Runtime.InteropServices;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Straight RGBA pixels outside the managed heap, for a picture on its way to a texture. Sheets are megabytes
/// each; kept in arrays they land on the large-object heap, and a few of them set off full collections during
/// the start-up. Freed by <see cref="Dispose"/> once the texture has been made.
/// </summary>
public sealed unsafe class NativePixels : IRgbaPixels, IDisposable
{
    private byte* _data;

    /// <summary>A picture of the size, every pixel transparent.</summary>
    public NativePixels(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)width * height * 4, int.MaxValue, nameof(width));
        Width = width;
        Height = height;
        _data = (byte*)NativeMemory.AllocZeroed((nuint)ByteCount);
    }

    ~NativePixels() => Free();

    public int Width { get; }

    public int Height { get; }

    public int ByteCount => Width * Height * 4;

    /// <exception cref="ObjectDisposedException">The pixels were freed.</exception>
    public Span<byte> Rgba
    {
        get
        {
            ObjectDisposedException.ThrowIf(_data == null, this);
            return new Span<byte>(_data, ByteCount);
        }
    }

    ReadOnlySpan<byte> IRgbaPixels.Pixels => Rgba;

    /// <summary>A managed copy, for tools and checks that keep the picture.</summary>
    public RasterImage ToRasterImage() => new(Width, Height, Rgba.ToArray());

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
