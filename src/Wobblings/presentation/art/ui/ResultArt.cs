using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The result screen: the big lit star "UI/Result/star_result" and the sheet "Img/UI/Result/result_sprite_sheet"
/// with the unlit star slot "star_result_empty", the glow behind the sticker "result_light_glow", the ray wheel
/// that turns behind it "result_light_rays", the white button symbols "symbol_next", "symbol_repeat" and
/// "symbol_stickers", and a white confetti piece "confetti" to be tinted by the particles.
/// </summary>
internal static class ResultArt
{
    public const string StarName = "UI/Result/star_result";
    public const string SheetPath = "Img/UI/Result/result_sprite_sheet";
    public const float StarSize = 200f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return UiKit.Picture(StarName, StarSize, StarSize, LitStar);
    }

    /// <summary>The sprites of the result sheet.</summary>
    public static IEnumerable<ArtPicture> SheetPictures()
    {
        yield return UiKit.Picture("star_result_empty", StarSize, StarSize, svg => UiKit.EmptyStar(svg, 100, 106, 86, SvgColor.FromHex("#e4dfee")));
        yield return UiKit.Picture("result_light_glow", 400, 400, Glow);
        yield return UiKit.Picture("result_light_rays", 600, 600, Rays);
        yield return UiKit.Picture("symbol_next", ButtonArt.SymbolSize, ButtonArt.SymbolSize, ButtonArt.Next);
        yield return UiKit.Picture("symbol_repeat", ButtonArt.SymbolSize, ButtonArt.SymbolSize, Repeat);
        yield return UiKit.Picture("symbol_stickers", ButtonArt.SymbolSize, ButtonArt.SymbolSize, Stickers);
        yield return UiKit.Picture("confetti", 40, 24, svg => svg.Rect(3, 3, 34, 18, SvgStyle.Filled(SvgColor.White).WithStroke(SvgColor.FromHex("#d6d6d6"), 2), 5));
    }

    private static void LitStar(SvgBuilder svg)
    {
        svg.Circle(100, 104, 94, UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, UiKit.GoldLight.WithAlpha(0.7f)), new(1, UiKit.GoldLight.WithAlpha(0))));
        UiKit.Star(svg, 100, 106, 86, 6);
        UiKit.Sparkle(svg, 168, 36, 16, SvgColor.White);
        UiKit.Sparkle(svg, 32, 150, 10, SvgColor.White);
    }

    private static void Glow(SvgBuilder svg) =>
        svg.Circle(200, 200, 198, UiKit.Radial(svg, 0.5f, 0.5f, 0.5f,
            new(0, SvgColor.FromHex("#fff6c2")), new(0.4f, SvgColor.FromHex("#ffe27a").WithAlpha(0.7f)), new(1, SvgColor.FromHex("#ffd23f").WithAlpha(0))));

    private static void Rays(SvgBuilder svg)
    {
        // Sixteen soft rays: the wheel turns by a half ray step and loops, so the light seems to turn on and on.
        SvgStyle ray = UiKit.Radial(svg, 0.5f, 0.5f, 0.5f,
            new(0, SvgColor.FromHex("#fff3b0").WithAlpha(0.9f)), new(0.7f, SvgColor.FromHex("#ffe07a").WithAlpha(0.35f)), new(1, SvgColor.FromHex("#ffe07a").WithAlpha(0)));
        for (int i = 0; i < 16; i++)
            svg.Group(SvgTransform.Translate(300, 300).ThenRotate(i * 22.5f), g =>
                g.Path("M 0 0 L -34 -298 Q 0 -304 34 -298 Z", ray));
    }

    private static void Repeat(SvgBuilder svg)
    {
        UiKit.WhiteGlyph(svg, "M 76 56 A 27 27 0 1 1 66 30", 13);
        UiKit.WhiteShape(svg, ArtKit.RoundedPolygon([(52, 14), (84, 24), (62, 48)], 0.15f), 4);
    }

    public static void Stickers(SvgBuilder svg)
    {
        UiKit.WhiteShape(svg, ArtKit.RoundedPolygon([(18, 14), (82, 14), (82, 64), (62, 86), (18, 86)], 0.12f), 4);
        svg.Path("M 79 66 L 64 66 L 64 82 Z", SvgStyle.Filled(SvgColor.FromHex("#d9d2ea")).WithStroke(SvgColor.FromHex("#b3a9cc"), 2.5f));
        UiKit.Star(svg, 48, 48, 22);
    }
}
