/*
 * Paints the head for a look's kind and returns the AvatarFace by which AvatarArt then places
 * eyes, mouth and wear. Draw is one switch over the kind, where each case paints from back to
 * front, so the order of calls decides what covers what. Helpers such as Head, Ears, Muzzle and
 * Nose paint the shared parts, Body and WobblingFace serve the Wobbling kinds, and Kid handles
 * whatever the switch doesn't list. The painted shapes and the returned numbers are tied only by
 * hand: moving an eye patch, beak or snout means changing the face beside it.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The heads of the avatars, each with its ears, snout and markings, drawn around (0, 0) in ±100 units; each
/// says where its face and hat go. Large simple shapes, so an avatar reads at the size of a thumb.
/// </summary>
internal static class AvatarHeads
{
    private static readonly SvgColor Pink = SvgColor.FromHex("#ffa3b8");
    private static readonly SvgColor Cream = SvgColor.FromHex("#fff3e0");
    private static readonly SvgColor Dark = SvgColor.FromHex("#3d3346");
    private static readonly SvgColor Beak = SvgColor.FromHex("#ffa928");

    /// <summary>
    /// The face for the standard Head of radius 60, whose top is at 14 - 60 = -46. Cases adjust it
    /// using "with", so a change here moves the features of every head that doesn't override that
    /// value.
    /// </summary>
    private static readonly AvatarFace Round = new(4, 44, 12, 32, 24, -46, 120);

    /// <summary>
    /// Paints the head and returns where its features go. Main is the head's colour (the skin for a
    /// child) and Second the markings, inner ears, horns or hair, depending on the kind; some kinds
    /// use fixed colours instead.
    /// </summary>
    public static AvatarFace Draw(ArtPen p, AvatarLook look)
    {
        SvgColor m = look.Main, s = look.Second;
        switch (look.Kind)
        {
            case AvatarKind.Cat:
                // Each ear is given for the right side, and side mirrors its x values. Ears come
                // before Head so that the head hides their lower edges.
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Path(Tri(side * 50, -24, side * 46, -80, side * 14, -40), p.Soft(m));
                    p.Path(Tri(side * 42, -34, side * 40, -64, side * 22, -40), SvgStyle.Filled(Pink));
                }
                Head(p, m);
                p.Ellipse(0, 40, 30, 20, SvgStyle.Filled(s.WithAlpha(0.9f)));
                Nose(p, 0, 24, 6, Pink);
                Whiskers(p, 26);
                // The mouth moves from 32 to 34 to clear the nose, which is centred on y = 24.
                return Round with { MouthY = 34 };
            case AvatarKind.Bear:
                Ears(p, 44, -36, 22, m, s);
                Head(p, m);
                Muzzle(p, s, 0, 34, 28, 20);
                Nose(p, 0, 24, 8, Dark);
                return Round with { MouthY = 36, MouthWidth = 18 };
            case AvatarKind.Bunny:
                // Each ear is drawn in a group placed at its root, so the rotation tips it
                // outwards about that point rather than about the head's middle.
                foreach (float side in new[] { -1f, 1f })
                    p.Group(SvgTransform.Translate(side * 24, -44).ThenRotate(side * 12), e =>
                    {
                        e.Ellipse(0, -30, 16, 38, e.Soft(m));
                        e.Ellipse(0, -28, 8, 28, SvgStyle.Filled(Pink));
                    });
                Head(p, m);
                Nose(p, 0, 24, 6, Pink);
                return Round with { MouthY = 30 };
            case AvatarKind.Mouse:
                Ears(p, 52, -30, 32, m, Pink);
                Head(p, m, 54);
                Nose(p, 0, 28, 8, Pink);
                Whiskers(p, 30);
                // Top follows the smaller head: 14 - 54 = -40. A hat placed by the standard -46
                // would sit above it.
                return Round with { EyeGap = 38, MouthY = 38, MouthWidth = 18, Top = -40 };
            case AvatarKind.Dog:
                Head(p, m);
                // Unlike the upright ears of other kinds, these come after Head because they hang
                // down over its sides.
                foreach (float side in new[] { -1f, 1f })
                    p.Group(SvgTransform.Translate(side * 56, -14).ThenRotate(side * -18), e => e.Ellipse(0, 20, 18, 38, e.Soft(s)));
                // The patch surrounds the right eye, which an EyeGap of 44 puts at x = 22, so the
                // two must move together.
                p.Detail(d => d.Ellipse(24, -2, 20, 22, SvgStyle.Filled(s.WithAlpha(0.8f))));
                Muzzle(p, Cream, 0, 34, 26, 18);
                Nose(p, 0, 24, 9, Dark);
                return Round with { MouthY = 38, MouthWidth = 18 };
            case AvatarKind.Fox:
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Path(Tri(side * 56, -20, side * 54, -84, side * 12, -42), p.Soft(m));
                    p.Path(Tri(side * 46, -30, side * 46, -66, side * 22, -42), SvgStyle.Filled(Dark.WithAlpha(0.8f)));
                }
                p.Path("M -62 4 C -62 -44 62 -44 62 4 C 62 40 30 70 0 74 C -30 70 -62 40 -62 4 Z", p.Soft(m));
                // The cream lower face shares the head's chin at (0, 74), and its two upper curves
                // meet at (0, 40), where the nose is drawn.
                p.Path("M -60 14 C -40 14 -14 30 0 40 C 14 30 40 14 60 14 C 56 44 28 70 0 74 C -28 70 -56 44 -60 14 Z", SvgStyle.Filled(Cream));
                Nose(p, 0, 40, 7, Dark);
                return Round with { EyeY = 0, MouthY = 50, MouthWidth = 16, Top = -40 };
            case AvatarKind.Pig:
                foreach (float side in new[] { -1f, 1f })
                    p.Path(Tri(side * 56, -26, side * 60, -66, side * 20, -42), p.Soft(m.Darker(0.06f)));
                Head(p, m);
                p.Ellipse(0, 30, 24, 16, p.Soft(m.Darker(0.12f)));
                p.Detail(d => { d.Ellipse(-8, 30, 4, 6, SvgStyle.Filled(m.Darker(0.5f))); d.Ellipse(8, 30, 4, 6, SvgStyle.Filled(m.Darker(0.5f))); });
                // The snout reaches down to 30 + 16 = 46, so the mouth goes beneath it at 50.
                return Round with { EyeY = 0, MouthY = 50, MouthWidth = 16 };
            case AvatarKind.Frog:
                // The eye bumps come before the wide head, which covers their lower parts.
                p.Circle(-34, -30, 26, p.Soft(m));
                p.Circle(34, -30, 26, p.Soft(m));
                p.Ellipse(0, 24, 72, 52, p.Soft(m));
                p.Detail(d => { d.Circle(-48, 36, 5, SvgStyle.Filled(s)); d.Circle(52, 20, 4, SvgStyle.Filled(s)); d.Circle(40, 44, 3, SvgStyle.Filled(s)); });
                // An EyeGap of 68 puts the eyes at x = ±34, the centres of the two bumps.
                // HeadWidth 144 is twice the head's half-width of 72.
                return new AvatarFace(-32, 68, 14, 30, 54, -66, 144);
            case AvatarKind.Owl:
                foreach (float side in new[] { -1f, 1f })
                    p.Path(Tri(side * 60, -10, side * 58, -70, side * 20, -44), p.Soft(m));
                p.Ellipse(0, 12, 66, 66, p.Soft(m));
                p.Path("M -60 30 C -40 84 40 84 60 30 C 40 48 -40 48 -60 30 Z", SvgStyle.Filled(s.WithAlpha(0.9f)));
                // The pale discs are centred on x = ±28, matching the returned EyeGap of 56.
                // AvatarArt.Eyes leaves out the cheeks for this kind.
                p.Circle(-28, 0, 26, SvgStyle.Filled(Cream).WithStroke(m.Darker(0.3f), 3));
                p.Circle(28, 0, 26, SvgStyle.Filled(Cream).WithStroke(m.Darker(0.3f), 3));
                p.Path("M -10 20 L 10 20 L 0 38 Z", p.Soft(Beak, 2.5f));
                // MouthWidth 0 because the beak is the mouth; AvatarArt.Mouth then returns without
                // drawing.
                return new AvatarFace(0, 56, 14, 56, 0, -50, 130);
            case AvatarKind.Penguin:
                Head(p, Dark.Lighter(0.1f), 64);
                p.Path("M 0 -20 C 10 -42 54 -36 52 4 C 50 44 22 70 0 70 C -22 70 -50 44 -52 4 C -54 -36 -10 -42 0 -20 Z", SvgStyle.Filled(Cream));
                p.Path("M -14 26 L 14 26 L 0 42 Z", p.Soft(Beak, 2.5f));
                // The beak stands in for the mouth, and Top follows the larger head: 14 - 64 =
                // -50.
                return Round with { EyeY = 6, EyeGap = 40, MouthY = 60, MouthWidth = 0, Top = -50 };
            case AvatarKind.Lion:
                // The mane is a rounded 14-pointed star behind everything else. It reaches well
                // above the head, so Top is -76 although the head itself ends at -42.
                p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 12, 92, 74, 14), 0.4f), p.Soft(s));
                Ears(p, 44, -30, 16, m, m.Darker(0.15f));
                Head(p, m, 56);
                Muzzle(p, Cream, 0, 34, 26, 18);
                Nose(p, 0, 24, 8, s.Darker(0.4f));
                return Round with { MouthY = 38, MouthWidth = 18, Top = -76 };
            case AvatarKind.Panda:
                Ears(p, 46, -34, 22, Dark, Dark.Lighter(0.2f));
                Head(p, SvgColor.FromHex("#fbfbfb"));
                // The dark patches are centred on x = ±24, half of the EyeGap of 48. The eyes
                // shrink to 9 so that a rim of each patch, 16 by 22, stays visible.
                foreach (float side in new[] { -1f, 1f })
                    p.Group(SvgTransform.Translate(side * 24, 6).ThenRotate(side * -30), e => e.Ellipse(0, 0, 16, 22, SvgStyle.Filled(Dark)));
                Nose(p, 0, 26, 8, Dark);
                return Round with { EyeY = 4, EyeGap = 48, EyeSize = 9, MouthY = 36, MouthWidth = 16 };
            case AvatarKind.Koala:
                Ears(p, 56, -26, 32, m, Cream);
                Head(p, m, 58);
                p.Ellipse(0, 22, 14, 20, SvgStyle.Filled(Dark).WithStroke(Dark.Darker(0.3f), 2));
                p.Detail(d => d.Ellipse(-4, 14, 4, 6, ArtKit.Gleam(0.5f)));
                // The tall nose spans y from 2 to 42, so the eyes move apart to either side of it
                // and the mouth goes below at 46.
                return Round with { EyeGap = 54, EyeSize = 9, MouthY = 46, MouthWidth = 16 };
            case AvatarKind.Monkey:
                Ears(p, 62, 6, 20, m, s);
                Head(p, m);
                // The lighter face mask has two lobes that meet at (0, -10); the closer EyeGap of
                // 36 keeps one eye in each.
                p.Path("M -46 12 C -46 -30 -6 -24 0 -10 C 6 -24 46 -30 46 12 C 46 56 -46 56 -46 12 Z", p.Soft(s, 2));
                p.Path("M -8 -46 Q 4 -66 18 -56", ArtKit.Line(m.Darker(0.45f), 4));
                return Round with { EyeY = 2, EyeGap = 36, MouthY = 30 };
            case AvatarKind.Elephant:
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Ellipse(side * 60, 10, 36, 46, p.Soft(m));
                    p.Ellipse(side * 62, 12, 22, 32, SvgStyle.Filled(Pink.WithAlpha(0.8f)));
                }
                Head(p, m, 52);
                // The trunk is drawn after the head and starts inside it at y = 24. It covers the
                // place of a mouth, hence MouthWidth 0.
                p.Path("M -12 24 C -12 60 -4 80 16 84 C 24 84 26 74 18 72 C 8 70 12 50 12 24 Z", p.Soft(m));
                return Round with { EyeY = 0, EyeGap = 46, MouthY = 48, MouthWidth = 0, Top = -38 };
            case AvatarKind.Chick:
                // The tuft starts at y = -50, just above the head's top at 14 - 62 = -48, and is
                // drawn first so that the head's edge lies over its roots.
                p.Path("M -6 -50 Q -10 -76 4 -80 M 2 -50 Q 10 -72 24 -68", ArtKit.Line(m.Darker(0.4f), 5));
                Head(p, m, 62);
                p.Path("M -14 26 L 14 26 L 0 42 Z", p.Soft(Beak, 2.5f));
                // A lighter, shallower triangle over the same top edge makes the upper half of the
                // beak.
                p.Path("M -14 26 L 14 26 L 0 34 Z", SvgStyle.Filled(Beak.Lighter(0.3f)));
                return Round with { EyeY = 6, MouthY = 60, MouthWidth = 0 };
            case AvatarKind.Unicorn:
                p.Path("M 12 -46 L 22 -96 L 32 -44 Z", p.Soft(SvgColor.FromHex("#ffd54a")));
                p.Detail(d => d.Path("M 15 -60 L 29 -64 M 18 -76 L 26 -78", ArtKit.Line(SvgColor.FromHex("#e0a800"), 3)));
                foreach (float side in new[] { -1f, 1f })
                    p.Path(Tri(side * 48, -24, side * 46, -70, side * 22, -40), p.Soft(m));
                Head(p, m);
                // The mane's curls come after the head so that they overlap its left edge; horn
                // and ears were drawn earlier and stay behind it.
                foreach ((float x, float y, float r, string c) in new[] { (-40f, -36f, 20f, "#ff9ad5"), (-58f, -8f, 16f, "#b99cff"), (-20f, -50f, 16f, "#8fd8ff"), (-62f, 20f, 13f, "#ffd54a") })
                    p.Circle(x, y, r, p.Soft(SvgColor.FromHex(c)));
                p.Detail(d => { d.Ellipse(-12, 34, 2.5f, 3.5f, SvgStyle.Filled(s.Darker(0.4f))); d.Ellipse(12, 34, 2.5f, 3.5f, SvgStyle.Filled(s.Darker(0.4f))); });
                return Round with { EyeY = 2, MouthY = 42, MouthWidth = 16 };
            case AvatarKind.Dragon:
                foreach (float side in new[] { -1f, 1f })
                    p.Path(Tri(side * 40, -34, side * 58, -84, side * 18, -44), p.Soft(s));
                p.Path("M -20 -46 L -10 -62 L 0 -48 L 10 -62 L 20 -46 Z", p.Soft(s, 2.5f));
                Head(p, m);
                // The nostrils are painted on this muzzle and the mouth at y = 40 falls within it,
                // so all three belong together.
                Muzzle(p, m.Lighter(0.3f), 0, 36, 42, 18);
                p.Detail(d => { d.Circle(-18, 30, 3, SvgStyle.Filled(m.Darker(0.5f))); d.Circle(18, 30, 3, SvgStyle.Filled(m.Darker(0.5f))); });
                return Round with { MouthY = 40, MouthWidth = 20 };
            case AvatarKind.Octopus:
                // Six arms start at x = -60, -36, -12, 12, 36 and 60. They are drawn before the
                // body, which hides their upper ends.
                for (int i = 0; i < 6; i++)
                {
                    // These stay whole numbers, so the path text below has no decimal separator. A
                    // fractional step would be written with the current culture's separator, which
                    // can be a comma.
                    float x = -60 + i * 24;
                    // The same curve is stroked twice: the 13-wide colour over the 19-wide dark
                    // line leaves an edge of 3 on each side.
                    p.Path($"M {x} 30 Q {x - 6} 72 {x + 8} 84 Q {x + 18} 74 {x + 10} 70", ArtKit.Line(m.Darker(0.45f), 19));
                    p.Path($"M {x} 30 Q {x - 6} 72 {x + 8} 84 Q {x + 18} 74 {x + 10} 70", ArtKit.Line(m, 13));
                }
                p.Path("M -64 30 C -70 -60 70 -60 64 30 C 50 54 -50 54 -64 30 Z", p.Soft(m));
                p.Detail(d => { d.Circle(-30, -30, 6, SvgStyle.Filled(s)); d.Circle(34, -24, 8, SvgStyle.Filled(s)); d.Circle(10, -44, 5, SvgStyle.Filled(s)); });
                return Round with { EyeY = 0, MouthY = 26, MouthWidth = 20, Top = -44 };
            case AvatarKind.Robot:
                p.Line(0, -50, 0, -76, ArtKit.Line(SvgColor.FromHex("#6b7686"), 5));
                p.Circle(0, -80, 9, p.Soft(s, 2.5f));
                p.Rect(-76, -6, 18, 34, p.Soft(SvgColor.FromHex("#8d99ae")), 6);
                p.Rect(58, -6, 18, 34, p.Soft(SvgColor.FromHex("#8d99ae")), 6);
                p.Rect(-62, -50, 124, 114, p.Soft(m), 34);
                p.Detail(d =>
                {
                    // The dark screen covers y from -30 to 22. Eyes at -6 and a mouth at 8 must
                    // stay inside it, since AvatarArt draws them in light green for this kind.
                    d.Rect(-46, -30, 92, 52, SvgStyle.Filled(SvgColor.FromHex("#1e2a40")), 18);
                    foreach (float x in new[] { -40f, -20f, 0f, 20f, 40f }) d.Circle(x, 46, 4, SvgStyle.Filled(m.Darker(0.35f)));
                });
                return new AvatarFace(-6, 40, 11, 8, 22, -50, 124);
            case AvatarKind.TvRobot:
                p.Path("M -30 -54 L -46 -84 M 30 -54 L 46 -84", ArtKit.Line(SvgColor.FromHex("#6b7686"), 5));
                p.Circle(-46, -84, 7, p.Soft(s, 2.5f));
                p.Circle(46, -84, 7, p.Soft(s, 2.5f));
                p.Rect(-72, -56, 144, 116, p.Soft(m), 18);
                p.Detail(d =>
                {
                    // The screen spans x from -58 to 38, which leaves the right of the case for
                    // the knobs. The eyes at x = ±20 and the mouth still fall on it.
                    d.Rect(-58, -42, 96, 80, SvgStyle.Filled(SvgColor.FromHex("#cff6ff")).WithStroke(m.Darker(0.45f), 4), 14);
                    d.Circle(56, -20, 7, SvgStyle.Filled(s));
                    d.Circle(56, 4, 7, SvgStyle.Filled(SvgColor.FromHex("#ffd23f")));
                    d.Rect(50, 22, 12, 22, SvgStyle.Filled(m.Darker(0.3f)), 4);
                });
                return new AvatarFace(-10, 40, 11, 18, 26, -56, 144) with { EyeGap = 40 };
            case AvatarKind.Alien:
                foreach (float side in new[] { -1f, 1f })
                {
                    p.Path($"M {side * 20} -40 Q {side * 30} -70 {side * 44} -80", ArtKit.Line(m.Darker(0.45f), 5));
                    // The knob's centre repeats the end point of the antenna's curve, (±44, -80).
                    p.Circle(side * 44, -80, 9, p.Soft(s, 2.5f));
                }
                p.Path("M -66 -4 C -66 -64 66 -64 66 -4 C 66 40 30 76 0 76 C -30 76 -66 40 -66 -4 Z", p.Soft(m));
                return new AvatarFace(-4, 50, 15, 42, 22, -50, 132);
            case AvatarKind.Monster:
                p.Path(Tri(-40, -30, -54, -86, -14, -44), p.Soft(s));
                p.Path(Tri(40, -30, 54, -86, 14, -44), p.Soft(s));
                p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 12, 72, 62, 16), 0.45f), p.Soft(m));
                // EyeGap 0 makes AvatarArt.Eyes draw a single eye in the middle; its size of 26 is
                // about twice that of other heads.
                return new AvatarFace(-6, 0, 26, 42, 34, -52, 130);
            case AvatarKind.Ghost:
                // The hem is four scallops, each 30 wide, dipping from y = 70 to 78 because a
                // quadratic curve goes half way to its control point at 86.
                p.Path("M -60 0 C -60 -70 60 -70 60 0 L 60 70 Q 45 86 30 70 Q 15 86 0 70 Q -15 86 -30 70 Q -45 86 -60 70 Z", p.Soft(m));
                p.Detail(d => d.Ellipse(-28, -30, 14, 9, ArtKit.Gleam(0.6f)));
                return new AvatarFace(0, 42, 11, 30, 22, -52, 120);
            case AvatarKind.Egg:
                p.Path("M 0 -80 C 44 -80 68 -6 68 30 C 68 70 36 86 0 86 C -36 86 -68 70 -68 30 C -68 -6 -44 -80 0 -80 Z", p.Soft(m));
                p.Detail(d =>
                {
                    d.Path("M -64 42 L -44 30 L -28 44 L -10 28 L 8 44 L 26 30 L 44 44 L 64 32", ArtKit.Line(m.Darker(0.3f), 3));
                    foreach ((float x, float y, float r) in new[] { (-30f, -44f, 8f), (34f, -30f, 10f), (-46f, 64f, 7f), (40f, 66f, 8f) })
                        d.Circle(x, y, r, SvgStyle.Filled(s));
                });
                return new AvatarFace(0, 44, 11, 18, 22, -78, 130);
            case AvatarKind.WobblingBall:
                Body(p, m, ArtKit.EllipsePath(0, 14, 76, 70));
                return WobblingFace(p, -14, 46);
            case AvatarKind.WobblingStar:
                Body(p, m, ArtKit.RoundedPolygon(ArtKit.StarCorners(0, 12, 90, 52), 0.34f));
                // The shared face is narrowed for the star with smaller eyes, and Top is set
                // because the upper point rises far above the eyes.
                return WobblingFace(p, -4, 44) with { EyeSize = 9, Top = -70 };
            case AvatarKind.WobblingCloud:
                // The two side puffs join points about 73.5 apart, more than the diameter of 68
                // that a radius of 34 allows. SVG then enlarges the radius until the arc fits, so
                // those puffs come out as half circles.
                Body(p, m, "M -56 80 L 56 80 Q 84 80 84 52 L 84 24 A 34 34 0 1 0 32 -28 A 34 34 0 1 0 -32 -28 A 34 34 0 1 0 -84 24 L -84 52 Q -84 80 -56 80 Z");
                return WobblingFace(p, 0, 56) with { Top = -52 };
            case AvatarKind.WobblingGumdrop:
                Body(p, m, ArtKit.RoundedPolygon([(-86, 84), (86, 84), (62, 10), (14, -86), (-14, -86), (-62, 10)], 0.45f));
                return WobblingFace(p, 8, 54) with { Top = -70 };
            case AvatarKind.WobblingDrop:
                Body(p, m, "M 0 -92 C 16 -60 66 -30 66 26 C 66 68 38 88 0 88 C -38 88 -66 68 -66 26 C -66 -30 -16 -60 0 -92 Z");
                return WobblingFace(p, 10, 54) with { Top = -72 };
            case AvatarKind.WobblingBean:
                Body(p, m, "M -50 -40 C -50 -104 50 -104 50 -40 L 56 40 C 56 96 -56 96 -56 40 Z");
                return WobblingFace(p, -20, 36) with { Top = -84 };
            // Children share one method. A kind added without a case of its own also lands here
            // and is drawn as a child with the default fringe.
            default:
                return Kid(p, look);
        }
    }

    /// <summary>
    /// Paints the pale belly patch and derives the face from eyeY: for -14 the mouth is at 10 and
    /// Top at -64. Callers replace Top where the body's outline ends elsewhere. Call it after Body,
    /// which would otherwise cover the patch.
    /// </summary>
    private static AvatarFace WobblingFace(ArtPen p, float eyeY, float bellyY)
    {
        p.Ellipse(0, bellyY, 30, 20, SvgStyle.Filled(SvgColor.FromHex("#fffaf0")).WithStroke(SvgColor.FromHex("#d8ccb0"), 2.5f));
        return new AvatarFace(eyeY, 40, 12, eyeY + 24, 22, eyeY - 50, 120);
    }

    /// <summary>
    /// Paints a child in layers: hair behind the head, ears and face, hair in front, then ribbons
    /// and nose. The two switches on Kind serve the back and front hair, so a new style may need a
    /// case in both.
    /// </summary>
    private static AvatarFace Kid(ArtPen p, AvatarLook look)
    {
        SvgColor skin = look.Main, hair = look.Second;
        SvgStyle hairStyle = p.Soft(hair);
        // Only hair that shows around or behind the head belongs here; kinds not listed have none.
        switch (look.Kind)
        {
            case AvatarKind.KidLong:
                p.Path("M -66 -4 C -70 -70 70 -70 66 -4 L 72 66 Q 72 84 54 84 L -54 84 Q -72 84 -72 66 Z", hairStyle);
                break;
            case AvatarKind.KidPigtails:
                p.Circle(-70, 10, 22, hairStyle);
                p.Circle(70, 10, 22, hairStyle);
                break;
            case AvatarKind.KidBun:
                p.Circle(0, -64, 24, hairStyle);
                break;
            case AvatarKind.KidCurly:
                p.Path(ArtKit.RoundedPolygon(ArtKit.StarCorners(0, -2, 84, 70, 13), 0.45f), hairStyle);
                break;
        }
        foreach (float side in new[] { -1f, 1f }) p.Circle(side * 58, 14, 12, p.Soft(skin));
        p.Ellipse(0, 14, 58, 62, p.Soft(skin));
        switch (look.Kind)
        {
            case AvatarKind.KidSpiky:
                p.Path("M -58 0 L -66 -34 L -44 -40 L -46 -70 L -18 -56 L -6 -84 L 12 -58 L 36 -74 L 40 -46 L 64 -40 L 58 0 C 40 -30 -40 -30 -58 0 Z", hairStyle);
                break;
            case AvatarKind.KidShort:
                p.Path("M -60 6 C -66 -62 66 -62 60 6 C 50 -20 20 -28 -4 -18 C -24 -30 -50 -20 -60 6 Z", hairStyle);
                break;
            case AvatarKind.KidCurly:
                p.Path("M -58 0 C -50 -34 -30 -24 -20 -36 C -10 -24 10 -24 20 -36 C 30 -24 50 -34 58 0 C 60 -60 -60 -60 -58 0 Z", hairStyle);
                break;
            // Long hair, pigtails and bun share this side-swept fringe; their difference lies in
            // the back hair above.
            default:
                p.Path("M -60 10 C -66 -62 66 -62 60 10 C 40 -14 30 -26 16 -30 C 0 -12 -36 -10 -60 10 Z", hairStyle);
                break;
        }
        // The ribbons come after the fringe so that they stay visible, and take WearColour to
        // match what the child wears.
        if (look.Kind == AvatarKind.KidPigtails)
            foreach (float side in new[] { -1f, 1f }) p.Circle(side * 58, -12, 8, p.Soft(look.WearColour, 2));
        p.Detail(d => d.Path("M -4 22 Q 0 28 4 22", ArtKit.Line(skin.Darker(0.35f), 3)));
        // Top and HeadWidth restate the face ellipse above: 14 - 62 = -48 and 2 * 58 = 116.
        return new AvatarFace(8, 42, 11, 38, 22, -48, 116);
    }

    /// <summary>
    /// The centre stays at y = 14 whatever the radius, so the top is at 14 - radius; a caller
    /// passing another radius may need another Top.
    /// </summary>
    private static void Head(ArtPen p, SvgColor colour, float radius = 60) => p.Ellipse(0, 14, radius * 1.02f, radius, p.Soft(colour));

    private static void Body(ArtPen p, SvgColor colour, string outline)
    {
        // Body shapes use the kit's full outline width, and the gleam sits at a fixed place in the
        // upper left, so an outline must cover the area around (-34, -34).
        p.Path(outline, p.Soft(colour, ArtKit.OutlineWidth));
        p.Detail(d => d.Group(SvgTransform.Translate(-34, -34).ThenRotate(-30), g => g.Ellipse(0, 0, 18, 10, ArtKit.Gleam(0.6f))));
    }

    /// <summary>
    /// Paints a mirrored pair of round ears, the inner circle 0.55 of the outer. Call it before
    /// Head, which is meant to overlap the inner side of the ears.
    /// </summary>
    private static void Ears(ArtPen p, float x, float y, float r, SvgColor outer, SvgColor inner)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            p.Circle(side * x, y, r, p.Soft(outer));
            p.Circle(side * x, y, r * 0.55f, SvgStyle.Filled(inner));
        }
    }

    /// <summary>
    /// The edge is a darker shade of the muzzle's own colour, which sets it off from the head
    /// without a heavy outline.
    /// </summary>
    private static void Muzzle(ArtPen p, SvgColor colour, float x, float y, float rx, float ry) =>
        p.Ellipse(x, y, rx, ry, SvgStyle.Filled(colour).WithStroke(colour.Darker(0.25f), 2));

    /// <summary>
    /// The nose is 1.3 times as wide as r but only r high: r = 8 gives half-axes of 10.4 and 8. The
    /// gleam is offset in proportion to r, up and to the left.
    /// </summary>
    private static void Nose(ArtPen p, float x, float y, float r, SvgColor colour)
    {
        p.Ellipse(x, y, r * 1.3f, r, SvgStyle.Filled(colour).WithStroke(colour.Darker(0.35f), 2));
        p.Detail(d => d.Ellipse(x - r * 0.4f, y - r * 0.35f, r * 0.45f, r * 0.28f, ArtKit.Gleam(0.6f)));
    }

    /// <summary>
    /// Two whiskers a side, the upper rising 8 towards its tip and the lower falling 2. For y = 26
    /// they run from 26 to 18 and from 34 to 36.
    /// </summary>
    private static void Whiskers(ArtPen p, float y) => p.Detail(d =>
    {
        foreach (float side in new[] { -1f, 1f })
        {
            d.Line(side * 28, y, side * 70, y - 8, ArtKit.Line(Dark.WithAlpha(0.6f), 2.5f));
            d.Line(side * 28, y + 8, side * 70, y + 10, ArtKit.Line(Dark.WithAlpha(0.6f), 2.5f));
        }
    });

    /// <summary>
    /// Corner rounding is the same for all triangles here, so paired outer and inner ears keep
    /// matching corners.
    /// </summary>
    private static string Tri(float x1, float y1, float x2, float y2, float x3, float y3) =>
        ArtKit.RoundedPolygon([(x1, y1), (x2, y2), (x3, y3)], 0.18f);
}
