using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Wobblings.Engine.Pictures;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// Picture override files made to exhaust the game: a PNG that declares a huge size, SVGs whose references expand
/// without end or into themselves, and files that are a pipe or a device. Each gives the built-in picture with one
/// developer-log line, quickly.
/// </summary>
public sealed class HostilePictureFileTests : IDisposable
{
    private const string Name = "Common/hostile";
    private const int LimitSeconds = 20;

    private readonly string _resources = Path.Combine(Path.GetTempPath(), "wobblings-hostile-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_resources, recursive: true);

    private static readonly Dictionary<string, (string Extension, Action<string> Plant, string LineSays)> Files = new()
    {
        ["a PNG declaring 100,000 × 100,000 pixels"] = (".png", path => File.WriteAllBytes(path, PngDeclaring(100_000, 100_000)),
            "100000 × 100000 pixels, more than 4096 × 4096"),
        ["an SVG of nested references, ten to the ninth parts"] = (".svg", path => File.WriteAllText(path, NestedUses(9)),
            "expand it to more than"),
        ["an SVG with a part that refers to itself"] = (".svg", path => File.WriteAllText(path,
            "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"10\" height=\"10\">"
            + "<g id=\"a\"><rect width=\"5\" height=\"5\"/><use xlink:href=\"#a\"/></g></svg>"), "refers to itself"),
        ["a PNG that is a named pipe"] = (".png", path => HostileFile.Kinds["a named pipe"](path, path), "the bytes are not an image"),
        ["an SVG that is a link to /dev/zero"] = (".svg", path => HostileFile.Kinds["a link to /dev/zero"](path, path), "is a link"),
    };

    public static TheoryData<string> Names() => new(Files.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void HostileOverrideGivesTheBuiltInPictureWithOneLogLine(string hostile)
    {
        (string extension, Action<string> plant, string lineSays) = Files[hostile];
        string path = Path.Combine(_resources, "Img", Name + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        RasterImage builtIn = Load([]);
        plant(path);
        List<string> log = [];

        RasterImage image = HostileFile.WithinSeconds(LimitSeconds, hostile, () => Load(log));

        Assert.Equal((builtIn.Width, builtIn.Height), (image.Width, image.Height));
        Assert.Equal(builtIn.Rgba, image.Rgba);
        string line = Assert.Single(log);
        Assert.Contains("keeping the built-in picture", line);
        Assert.Contains(lineSays, line);
    }

    private RasterImage Load(List<string> log)
    {
        var library = new PictureLibrary(_resources, log.Add);
        library.Register(Name, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"30\"><rect x=\"4\" y=\"4\" width=\"30\" height=\"20\" fill=\"#f80\"/></svg>");
        return library.Rasterize(Name, RasterSize.ByScale(2f));
    }

    /// <summary>A real one-pixel PNG whose header says it is much larger (with the header's checksum made right).</summary>
    private static byte[] PngDeclaring(int width, int height)
    {
        byte[] png = PngCodec.Encode(new RasterImage(1, 1, [255, 128, 0, 255]));
        // The signature (8 bytes), then the header chunk: length, "IHDR", width, height, ..., checksum of type and data.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32(png.AsSpan(12, 17)));
        return png;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }

    /// <summary>Each level's group holds ten uses of the level below: ten to the power of the levels rectangles.</summary>
    private static string NestedUses(int levels)
    {
        var svg = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"10\" height=\"10\"><defs>");
        svg.Append("<rect id=\"l0\" width=\"1\" height=\"1\"/>");
        for (int level = 1; level <= levels; level++)
        {
            svg.Append(CultureInfo.InvariantCulture, $"<g id=\"l{level}\">");
            for (int i = 0; i < 10; i++)
            {
                svg.Append(CultureInfo.InvariantCulture, $"<use xlink:href=\"#l{level - 1}\"/>");
            }
            svg.Append("</g>");
        }
        svg.Append(CultureInfo.InvariantCulture, $"</defs><use xlink:href=\"#l{levels}\"/></svg>");
        return svg.ToString();
    }
}
