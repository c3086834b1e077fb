using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>A picture's opaque pixels in a frame centred on its pivot, at one pixel per design unit.</summary>
internal sealed class AlphaMask
{
    public const int Size = 560;
    private const int Centre = Size / 2;
    private readonly bool[] _opaque = new bool[Size * Size];

    public AlphaMask(ArtPicture picture)
    {
        RasterImage image = SvgRasterizer.Rasterize(picture.ComposeSvg(), RasterSize.ByScale(1f));
        int left = Centre - (int)MathF.Round(picture.PivotX * image.Width);
        int top = Centre - (int)MathF.Round(picture.PivotY * image.Height);
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                int tx = left + x, ty = top + y;
                if (tx is < 0 or >= Size || ty is < 0 or >= Size) throw new ArgumentException($"{picture.Name} is larger than the mask");
                if (image.Rgba[(y * image.Width + x) * 4 + 3] > 127) _opaque[ty * Size + tx] = true;
            }
    }

    /// <summary>Whether the point (design units from the pivot, y upwards) is covered.</summary>
    public bool Covers(ArtPoint point) => Covers(point.X, point.Y);

    public bool Covers(float x, float y)
    {
        int px = Centre + (int)MathF.Round(x), py = Centre - (int)MathF.Round(y);
        return px is >= 0 and < Size && py is >= 0 and < Size && _opaque[py * Size + px];
    }

    /// <summary>Shared area over joint area: 1 for the same silhouette, 0 for silhouettes that do not touch.</summary>
    public double Overlap(AlphaMask other)
    {
        int both = 0, either = 0;
        for (int i = 0; i < _opaque.Length; i++)
        {
            if (_opaque[i] && other._opaque[i]) both++;
            if (_opaque[i] || other._opaque[i]) either++;
        }
        return either == 0 ? 1 : (double)both / either;
    }

    /// <summary>The lowest and highest covered heights anywhere, in design units above the pivot.</summary>
    public (float Lowest, float Highest) VerticalExtent()
    {
        int first = Array.IndexOf(_opaque, true), last = Array.LastIndexOf(_opaque, true);
        return (Centre - last / Size, Centre - first / Size);
    }

    /// <summary>The highest covered point on the vertical line x, in design units above the pivot.</summary>
    public float TopAt(float x)
    {
        int px = Centre + (int)MathF.Round(x);
        for (int py = 0; py < Size; py++)
            if (_opaque[py * Size + px]) return Centre - py;
        return float.NaN;
    }
}
