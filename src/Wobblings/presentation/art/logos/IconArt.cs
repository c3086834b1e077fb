using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The app icon "logo/app_icon": the logo's peeking creature holding on to a bar of the logo's lettering, on a
/// rounded square of the menus' sky. The window shows it, and packaging/ holds it as a file for desktops.
/// </summary>
public static class IconArt
{
    public const string Name = "logo/app_icon";
    public const float Size = 256f;

    public static ArtPicture Picture() => new(Name, Compose, 0.5f, 0.5f);

    private static string Compose()
    {
        var svg = new SvgBuilder(Size, Size);
        ArtKit.AddSharedGradients(svg);
        svg.LinearGradient("icon-sky", 0, 0, 0, 1, new SvgGradientStop(0, SvgColor.FromHex("#bfe6fb")), new SvgGradientStop(1, SvgColor.FromHex("#79c4ec")));
        svg.Rect(8, 8, Size - 16, Size - 16, new SvgStyle(Fill: "url(#icon-sky)", Stroke: "#3d2a6b", StrokeWidth: 6), cornerRadius: 52);
        svg.Group(SvgTransform.Translate(Size / 2, 146).ThenScale(1.1f, 1.1f), body =>
        {
            var p = new ArtPen(body);
            LogoArt.PeekerHead(p);
            LogoArt.IconBar(p, -50, 50, 40);
            LogoArt.PeekerHands(p);
        });
        return svg.ToString();
    }
}
