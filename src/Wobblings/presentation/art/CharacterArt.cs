using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The ten body shapes "character1_base" … "character10_base" and the belly patch "character_belly".
/// Bodies are drawn white to light grey and tinted by the game with the body colour (multiply). Each body's
/// pivot is the middle of its bottom; the feet hang below that point and everything else is placed through
/// <see cref="Anchors"/>. The belly is not tinted: it stays cream so the number on it reads on every colour.
/// </summary>
public static class CharacterArt
{
    public const int ShapeCount = 10;

    public const string BellyName = "character_belly";

    /// <summary>Size of the belly patch in design units; the number is written inside it.</summary>
    public const float BellyWidth = 58f, BellyHeight = 40f;

    private static readonly Body[] Bodies =
    [
        // 1: a round ball
        new(ArtKit.EllipsePath(0, -61, 76, 61), 78, 124,
            Anchors(headTop: 117, eyes: 86, mouth: 63, belly: 27, wingX: -72, wingY: 58, hatScale: 1f),
            Gleam: (-34, -96, 20, 11, -25)),
        // 2: a tall bean
        new("M -46 -118 C -46 -182 46 -182 46 -118 L 52 -40 C 52 12 -52 12 -52 -40 Z", 54, 168,
            Anchors(headTop: 160, eyes: 134, mouth: 110, belly: 46, wingX: -49, wingY: 78, hatScale: 0.85f),
            Gleam: (-22, -146, 14, 10, -35)),
        // 3: a pear, small head and round bottom
        new("M 0 -152 C 30 -152 44 -132 42 -110 C 40 -92 70 -80 70 -44 C 70 -6 36 0 0 0 "
            + "C -36 0 -70 -6 -70 -44 C -70 -80 -40 -92 -42 -110 C -44 -132 -30 -152 0 -152 Z", 72, 152,
            Anchors(headTop: 147, eyes: 122, mouth: 99, belly: 38, wingX: -62, wingY: 56, hatScale: 0.8f),
            Gleam: (-20, -134, 13, 9, -35)),
        // 4: a soft square
        new(ArtKit.RoundedPolygon([(-64, -1), (0, 3), (64, -1), (70, -64), (64, -128), (0, -133), (-64, -128), (-70, -64)], 0.42f), 72, 134,
            Anchors(headTop: 128, eyes: 100, mouth: 76, belly: 32, wingX: -68, wingY: 62, hatScale: 1f),
            Gleam: (-38, -108, 16, 10, -30)),
        // 5: a puffy star
        new(ArtKit.RoundedPolygon(StarCorners(), 0.38f), 78, 148,
            Anchors(headTop: 134, eyes: 94, mouth: 71, belly: 35, wingX: -58, wingY: 66, hatScale: 0.72f),
            Gleam: (-24, -116, 12, 8, -40)),
        // 6: a cat with pointed ears
        new("M -64 -64 C -64 -92 -60 -108 -56 -120 L -56 -156 Q -55 -172 -42 -162 L -22 -132 C -8 -135 8 -135 22 -132 "
            + "L 42 -162 Q 55 -172 56 -156 L 56 -120 C 60 -108 64 -92 64 -64 C 64 -18 38 0 0 0 C -38 0 -64 -18 -64 -64 Z", 68, 172,
            Anchors(headTop: 127, eyes: 88, mouth: 66, belly: 28, wingX: -66, wingY: 58, hatScale: 0.78f),
            Gleam: (-34, -100, 14, 9, -35)),
        // 7: a cloud with three bumps
        new("M -54 0 L 54 0 Q 76 0 76 -22 L 76 -40 A 30 30 0 1 0 28 -84 A 30 30 0 1 0 -28 -84 "
            + "A 30 30 0 1 0 -76 -40 L -76 -22 Q -76 0 -54 0 Z", 86, 128,
            Anchors(headTop: 120, eyes: 84, mouth: 61, belly: 27, wingX: -78, wingY: 44, hatScale: 0.95f),
            Gleam: (-52, -74, 12, 8, -40)),
        // 8: a gumdrop
        new(ArtKit.RoundedPolygon([(-82, 0), (82, 0), (60, -66), (12, -158), (-12, -158), (-60, -66)], 0.45f), 86, 152,
            Anchors(headTop: 142, eyes: 86, mouth: 63, belly: 27, wingX: -56, wingY: 54, hatScale: 0.7f),
            Gleam: (-20, -118, 10, 8, -55)),
        // 9: a bear with round ears
        new("M -74 -60 C -74 -78 -71 -88 -67 -96 A 25 25 0 1 1 -30 -121 Q 0 -129 30 -121 A 25 25 0 1 1 67 -96 "
            + "C 71 -88 74 -78 74 -60 C 74 -14 42 0 0 0 C -42 0 -74 -14 -74 -60 Z", 80, 154,
            Anchors(headTop: 124, eyes: 88, mouth: 66, belly: 28, wingX: -68, wingY: 58, hatScale: 0.82f),
            Gleam: (-32, -100, 14, 9, -30)),
        // 10: a drop with a curly tip
        new("M 0 -170 C 14 -140 58 -114 58 -62 C 58 -20 34 0 0 0 C -34 0 -58 -20 -58 -62 C -58 -114 -14 -140 0 -170 Z", 62, 176,
            Anchors(headTop: 147, eyes: 86, mouth: 64, belly: 28, wingX: -56, wingY: 56, hatScale: 0.7f),
            Gleam: (-28, -96, 12, 16, 25)),
    ];

    public static string BodyName(int shape) => $"character{shape}_base";

    /// <summary>Where the parts go on body shape 1 … 10.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such shape.</exception>
    public static CharacterAnchors Anchors(int shape) => BodyOf(shape).Anchors;

    public static IEnumerable<ArtPicture> Pictures()
    {
        for (int shape = 1; shape <= ShapeCount; shape++)
        {
            Body body = BodyOf(shape);
            yield return ArtPicture.Create(BodyName(shape), ArtBox.Centred(body.HalfWidth + 4, body.Height + 6, 5), svg => DrawBody(svg, shape, body));
        }
        yield return ArtPicture.Create(BellyName, ArtBox.Centred(BellyWidth / 2 + 3, BellyHeight / 2 + 3, BellyHeight / 2 + 3), DrawBelly);
    }

    private static Body BodyOf(int shape) =>
        shape is >= 1 and <= ShapeCount ? Bodies[shape - 1] : throw new ArgumentOutOfRangeException(nameof(shape), shape, "body shapes run from 1 to 10");

    private static void DrawBody(SvgBuilder svg, int shape, Body body)
    {
        svg.Path(body.Outline, ArtKit.Tinted());
        if (shape == 6)
        {
            svg.Path("M -49 -128 L -49 -152 L -34 -136 Z", ArtKit.Gleam(0.8f));
            svg.Path("M 49 -128 L 49 -152 L 34 -136 Z", ArtKit.Gleam(0.8f));
        }
        if (shape == 9)
        {
            svg.Circle(-50, -116, 12, ArtKit.Gleam(0.8f));
            svg.Circle(50, -116, 12, ArtKit.Gleam(0.8f));
        }
        if (shape == 10) svg.Path("M 0 -170 C -8 -180 -2 -188 6 -184", ArtKit.Line(ArtKit.TintOutline, ArtKit.OutlineWidth));
        (float cx, float cy, float rx, float ry, float angle) = body.Gleam;
        svg.Group(SvgTransform.Translate(cx, cy).ThenRotate(angle), g => g.Ellipse(0, 0, rx, ry, ArtKit.Gleam()));
    }

    private static void DrawBelly(SvgBuilder svg)
    {
        svg.RadialGradient("belly", 0.45f, 0.35f, 0.7f,
            new SvgGradientStop(0f, SvgColor.FromHex("#fffef8")), new SvgGradientStop(1f, SvgColor.FromHex("#f4ecd8")));
        svg.Ellipse(0, 0, BellyWidth / 2, BellyHeight / 2,
            SvgStyle.Gradient("belly").WithStroke(SvgColor.FromHex("#d8ccb0"), 2.5f).WithOpacity(0.94f));
    }

    private static List<(float X, float Y)> StarCorners()
    {
        // Points at the top, the two arms and two stubby legs; the valley between the legs is nearly flat.
        (float Angle, float Radius)[] polar =
        [
            (90, 80), (54, 52), (14, 76), (-22, 55), (-60, 82), (-90, 66), (-120, 82), (-158, 55), (166, 76), (126, 52),
        ];
        return polar.Select(p => (p.Radius * MathF.Cos(p.Angle * MathF.PI / 180), -72 - p.Radius * MathF.Sin(p.Angle * MathF.PI / 180))).ToList();
    }

    /// <summary>Anchors from the shapes' measures; <paramref name="wingX"/> is the shoulder on the screen's left.</summary>
    private static CharacterAnchors Anchors(float headTop, float eyes, float mouth, float belly, float wingX, float wingY, float hatScale) =>
        new(new ArtPoint(0, headTop), new ArtPoint(0, eyes), new ArtPoint(0, mouth), new ArtPoint(0, (mouth + belly + BellyHeight / 2) / 2 - 2),
            new ArtPoint(0, belly), new ArtPoint(-wingX, wingY), hatScale);

    private sealed record Body(string Outline, float HalfWidth, float Height, CharacterAnchors Anchors,
        (float X, float Y, float RadiusX, float RadiusY, float Angle) Gleam);
}
