/*
 * Composes the pictures of the party scene as SVG shapes, with no image files behind them.
 * Pictures pairs a name, a size and a pivot with the method that draws the picture, and
 * UiArt.Register passes the results on to the picture library. The drawing methods work from the
 * top left corner in design units and share only the colour list and the UiKit and ArtKit helpers.
 * Later shapes cover earlier ones, so the order of calls within a method is the layering.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The game-completed party: the spinning light star "GameCompleted/game_completed_star", the disco ball
/// "GameCompleted/disco_ball" (pivot at the top of its string; its facets are lit unevenly so that mirroring it
/// makes it glitter), the twinkle "GameCompleted/disco_shine", the cone of a spotlight "GameCompleted/spotlight"
/// (pivot at the lamp, the light falls downwards) and the two turning discs of coloured light
/// "GameCompleted/rotation_disc1" and "GameCompleted/rotation_disc2", translucent to lie over the stage.
/// </summary>
internal static class PartyArt
{
    public const string StarName = "GameCompleted/game_completed_star";
    public const string DiscoBallName = "GameCompleted/disco_ball";
    public const string ShineName = "GameCompleted/disco_shine";
    public const string SpotlightName = "GameCompleted/spotlight";
    public const string Disc1Name = "GameCompleted/rotation_disc1";
    public const string Disc2Name = "GameCompleted/rotation_disc2";

    /// <summary>
    /// Beams, dots and facets index this list modulo its length. With six colours the twelve beams
    /// go round it twice, so opposite beams match.
    /// </summary>
    private static readonly string[] PartyColours = ["#ff5fa2", "#58e0ff", "#ffd23f", "#9b7bff", "#5fe07a", "#ff8a3d"];

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return UiKit.Picture(StarName, 400, 400, LightStar);
        yield return UiKit.Picture(DiscoBallName, 320, 400, DiscoBall, 0.5f, 0f);
        yield return UiKit.Picture(ShineName, 120, 120, Shine);
        yield return UiKit.Picture(SpotlightName, 320, 900, Spotlight, 0.5f, 0f);
        yield return UiKit.Picture(Disc1Name, 1000, 1000, svg => Disc(svg, beams: true));
        yield return UiKit.Picture(Disc2Name, 1000, 1000, svg => Disc(svg, beams: false));
    }

    private static void LightStar(SvgBuilder svg)
    {
        SvgStyle ray = UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, UiKit.GoldLight.WithAlpha(0.9f)), new(1, UiKit.Gold.WithAlpha(0)));
        // Ten rays 36° apart, starting at 18° so that none points straight up. Each is drawn
        // upwards from the origin, then turned about the centre; 196 long from 200, its tip stays
        // 4 units inside the picture.
        for (int i = 0; i < 10; i++)
            svg.Group(SvgTransform.Translate(200, 200).ThenRotate(i * 36 + 18), g => g.Path("M -14 0 L 0 -196 L 14 0 Z", ray));
        svg.Circle(200, 200, 120, UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, UiKit.GoldLight.WithAlpha(0.8f)), new(1, UiKit.GoldLight.WithAlpha(0))));
        UiKit.Star(svg, 200, 206, 110, 7);
        UiKit.Sparkle(svg, 290, 96, 22, SvgColor.White);
        UiKit.Sparkle(svg, 104, 300, 14, SvgColor.White);
    }

    private static void DiscoBall(SvgBuilder svg)
    {
        const float cx = 160, cy = 250, r = 140;
        // The string ends at y = 114, 4 units below the ball's top edge at 110, so the ball drawn
        // later leaves no gap.
        svg.Line(cx, 0, cx, cy - r + 4, ArtKit.Line(SvgColor.FromHex("#7c8296"), 5));
        svg.Rect(cx - 18, cy - r - 16, 36, 24, ArtKit.Painted(SvgColor.FromHex("#c3ccd8"), 3), 6);
        svg.Circle(cx, cy, r, UiKit.Radial(svg, 0.38f, 0.32f, 0.75f, new(0, SvgColor.FromHex("#f4f2ff")), new(0.6f, SvgColor.FromHex("#b9b6d6")), new(1, SvgColor.FromHex("#6f6a9a"))));
        // A corner radius of half the side turns the clip square into a circle, which trims the
        // facets that overhang the ball. It stays open until EndClip.
        UiKit.BeginClip(svg, "ball", cx - r, cy - r, 2 * r, 2 * r, r);
        // The fixed seed gives the same facets at each drawing. An added or removed draw changes
        // the facets after it.
        var random = new Random(7);
        const float tile = 26;
        // Rows of facets round the sphere: fewer, narrower ones towards the poles.
        for (float y = cy - r; y < cy + r; y += tile)
        {
            // Half the ball's width at the row's middle, by Pythagoras. The top row, y = 110, has
            // its middle 127 above the centre, so half is about 59 and five columns of about 23.6
            // fit. Max keeps the root real if a row's middle falls outside the ball.
            float half = r * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((y + tile / 2 - cy) / r, 2)));
            int columns = Math.Max(3, (int)MathF.Round(2 * half / tile));
            float width = 2 * half / columns;
            float shift = (int)((y - cy) / tile) % 2 == 0 ? 0 : width / 2;
            // One extra column at each end covers the gap a shifted row leaves and the ball's edge
            // where it is wider than at the row's middle.
            for (int i = -1; i <= columns; i++)
            {
                float x = cx - half + i * width + shift;
                double light = random.NextDouble();
                // About 14% of facets are white and 16% coloured; the rest darken by up to 0.175,
                // so 0.4 gives 0.1.
                SvgColor facet = light > 0.86 ? SvgColor.White : light > 0.7 ? SvgColor.FromHex(PartyColours[random.Next(PartyColours.Length)]).Lighter(0.3f)
                    : SvgColor.FromHex("#dcdaf0").Darker((float)light * 0.25f);
                svg.Rect(x + 1.5f, y + 1.5f, width - 3, tile - 3, SvgStyle.Filled(facet.WithAlpha(0.85f)), 3);
            }
        }
        svg.Circle(cx, cy, r, UiKit.Radial(svg, 0.6f, 0.62f, 0.55f, new(0, SvgColor.White.WithAlpha(0)), new(0.7f, SvgColor.White.WithAlpha(0)), new(1, SvgColor.FromHex("#3b3566").WithAlpha(0.55f))));
        UiKit.EndClip(svg);
        // Drawn after the clip closes, which would otherwise cut off the outer half of the stroke.
        svg.Circle(cx, cy, r, ArtKit.Line(SvgColor.FromHex("#5a5588"), 4));
        UiKit.Sparkle(svg, cx - 60, cy - 70, 26, SvgColor.White);
        UiKit.Sparkle(svg, cx + 70, cy + 40, 14, SvgColor.White);
    }

    private static void Shine(SvgBuilder svg)
    {
        svg.Circle(60, 60, 44, UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, SvgColor.White.WithAlpha(0.8f)), new(1, SvgColor.White.WithAlpha(0))));
        UiKit.Sparkle(svg, 60, 60, 56, SvgColor.White);
        UiKit.Sparkle(svg, 60, 60, 26, SvgColor.FromHex("#fff6c9"));
    }

    private static void Spotlight(SvgBuilder svg)
    {
        SvgStyle beam = UiKit.Vertical(svg, new SvgGradientStop(0, SvgColor.FromHex("#fff8d6").WithAlpha(0.75f)), new SvgGradientStop(1, SvgColor.FromHex("#fff8d6").WithAlpha(0)));
        svg.Path("M 140 20 L 180 20 L 316 896 Q 160 912 4 896 Z", beam);
        svg.Path("M 150 20 L 170 20 L 230 896 L 90 896 Z", UiKit.Vertical(svg, new SvgGradientStop(0, SvgColor.White.WithAlpha(0.6f)), new SvgGradientStop(1, SvgColor.White.WithAlpha(0))));
        // The lamp comes after both beams to hide their blunt tops at y = 20.
        svg.Rect(132, 0, 56, 30, ArtKit.Painted(SvgColor.FromHex("#4a5168"), 3), 10);
        svg.Ellipse(160, 28, 24, 7, SvgStyle.Filled(SvgColor.FromHex("#fff6c2")));
    }

    private static void Disc(SvgBuilder svg, bool beams)
    {
        const float c = 500;
        if (beams)
        {
            for (int i = 0; i < 12; i++)
            {
                SvgColor colour = SvgColor.FromHex(PartyColours[i % PartyColours.Length]);
                SvgStyle beam = UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, colour.WithAlpha(0.05f)), new(0.4f, colour.WithAlpha(0.35f)), new(1, colour.WithAlpha(0)));
                svg.Group(SvgTransform.Translate(c, c).ThenRotate(i * 30), g => g.Path("M 0 0 L -90 -496 Q 0 -508 90 -496 Z", beam));
            }
            return;
        }
        for (int ring = 0; ring < 3; ring++)
        {
            float radius = 200 + ring * 120;
            int count = 10 + ring * 6;
            for (int i = 0; i < count; i++)
            {
                // The half step staggers the middle ring's dots against the inner ring's. Radii
                // are 200, 320 and 440 with 10, 16 and 22 dots; the outermost glow reaches about
                // 482, inside the 500 half-width.
                float a = (i + ring * 0.5f) * MathF.PI * 2 / count;
                SvgColor colour = SvgColor.FromHex(PartyColours[(i + ring) % PartyColours.Length]);
                float x = c + MathF.Cos(a) * radius, y = c + MathF.Sin(a) * radius, size = 34 - ring * 6;
                svg.Circle(x, y, size * 1.9f, UiKit.Radial(svg, 0.5f, 0.5f, 0.5f, new(0, colour.WithAlpha(0.55f)), new(1, colour.WithAlpha(0))));
                svg.Circle(x, y, size * 0.55f, SvgStyle.Filled(colour.Lighter(0.5f).WithAlpha(0.9f)));
            }
        }
    }
}
