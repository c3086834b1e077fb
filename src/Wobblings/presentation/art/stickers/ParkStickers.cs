/*
 * Draws world 1's motifs as layered vector shapes, one method per motif. StickerArt picks an entry
 * of Motifs by level and calls it three times: with a dark cut pen for the edge, a pale cut pen
 * for the margin, and last the plain pen. A motif must therefore produce the same shapes on each
 * call and draw only through the pen it is handed. Later shapes cover earlier ones, so statement
 * order is stacking order, and a face comes after the part it sits on.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The park's ten sticker motifs, in level order; drawn around (0, 0) within about 86 units.</summary>
internal static class ParkStickers
{
    /// <summary>
    /// StickerArt reads entry level - 1, so Kite becomes badge1-1 and Picnic badge1-10. Moving an
    /// entry puts its picture under another level's name, and a list shorter than ten would make
    /// the lookup fail for the last levels.
    /// </summary>
    public static readonly IReadOnlyList<Action<ArtPen>> Motifs = [Kite, Swing, DuckPond, AppleTree, IceCream, Balloons, Tulips, Slide, Butterfly, Picnic];

    private static SvgColor C(string hex) => SvgColor.FromHex(hex);

    private static void Kite(ArtPen p)
    {
        p.Path("M 20 40 Q 0 62 18 74 Q 34 84 22 86", ArtKit.Line(C("#8a6a4a"), 3));
        // The corners are visited diagonally, so the outline crosses itself at (x, y) and fills
        // two triangles: a bow. For (12, 58) it runs (3, 52), (21, 64), (21, 52), (3, 64).
        foreach ((float x, float y, string colour) in new[] { (12f, 58f, "#ff5a7a"), (24f, 76f, "#ffd23f") })
            p.Path($"M {x - 9} {y - 6} L {x + 9} {y + 6} L {x + 9} {y - 6} L {x - 9} {y + 6} Z", p.Soft(C(colour), 2));
        // The whole sail is filled first and two coloured panels go on top. Both panels have a
        // corner at (22, -20), where the two spars below cross, so moving a tip of the sail means
        // moving that point as well.
        p.Path("M 24 -78 L 68 -22 L 20 40 L -26 -18 Z", p.Soft(C("#ff5a7a")));
        p.Path("M 24 -78 L 68 -22 L 22 -20 Z", p.Soft(C("#ffd23f")));
        p.Path("M -26 -18 L 20 40 L 22 -20 Z", p.Soft(C("#4fc3f7")));
        p.Detail(d =>
        {
            d.Line(24, -78, 20, 40, ArtKit.Line(C("#a8324a"), 3));
            d.Line(-26, -18, 68, -22, ArtKit.Line(C("#a8324a"), 3));
        });
        CuteFace.Eyes(p, 20, -26, 6, 20);
        CuteFace.Smile(p, 21, -10, 14);
    }

    private static void Swing(ArtPen p)
    {
        SvgStyle post = p.Soft(C("#e0584c"), 3);
        p.Path("M -70 78 L -50 -62 L -40 -62 L -58 78 Z", post);
        p.Path("M 70 78 L 50 -62 L 40 -62 L 58 78 Z", post);
        p.Rect(-60, -74, 120, 16, p.Soft(C("#ffb238"), 3), 8);
        // The ropes end at y 30, inside the seat that spans 26 to 38 and is drawn after them, so
        // their ends stay hidden.
        p.Line(-20, -60, -20, 30, ArtKit.Line(C("#8a6a4a"), 4));
        p.Line(20, -60, 20, 30, ArtKit.Line(C("#8a6a4a"), 4));
        p.Rect(-30, 26, 60, 12, p.Soft(C("#4fc3f7"), 3), 6);
        // The rider's flat base lies on the seat's top edge at y 26. The curve peaks at y 2, not
        // at its control points' -6, which leaves the face the space between 2 and 26.
        p.Path("M -22 26 C -24 -6 24 -6 22 26 Z", p.Soft(C("#9c6ade")));
        CuteFace.Eyes(p, 0, 8, 5, 16);
        CuteFace.Smile(p, 0, 18, 10);
    }

    private static void DuckPond(ArtPen p)
    {
        p.Ellipse(0, 44, 80, 30, p.Soft(C("#5ab8f0")));
        p.Detail(d =>
        {
            d.Path("M -54 52 Q -44 46 -34 52", ArtKit.Line(C("#c8ecff"), 3));
            d.Path("M 34 58 Q 44 52 54 58", ArtKit.Line(C("#c8ecff"), 3));
        });
        p.Path("M -46 40 C -50 10 -20 0 4 14 C 10 -2 2 -12 2 -24 C 2 -56 52 -56 50 -20 C 48 0 38 8 46 20 C 54 44 -40 58 -46 40 Z", p.Soft(C("#ffd83d")));
        p.Path("M 48 -26 Q 74 -26 74 -16 Q 62 -8 46 -12 Z", p.Soft(C("#ff9a2e")));
        p.Detail(d => d.Path("M -22 22 Q 0 34 20 22", ArtKit.Line(C("#e0a800"), 3)));
        CuteFace.Bead(p, 32, -30, 5);
        CuteFace.Cheeks(p, 22, -14, 0, 6);
        p.Path("M 60 -40 C 60 -70 86 -70 86 -40", ArtKit.Line(C("#7ed957"), 4));
        // The stems are drawn before the brown head, whose ellipse reaches down to y 6 and so
        // covers the taller stem's top at -4.
        p.Path("M -70 -4 L -70 36 M -78 -10 L -78 36", ArtKit.Line(C("#5fa83d"), 4));
        p.Ellipse(-70, -8, 5, 14, p.Soft(C("#a0522d"), 2));
    }

    private static void AppleTree(ArtPen p)
    {
        // The trunk goes first because the lowest leaf circle reaches down to y 42 and hides its
        // upper part; only 42 to 80 remains visible.
        p.Path("M -14 80 L -10 20 L 10 20 L 14 80 Z", p.Soft(C("#b07a4a")));
        p.Path("M -4 40 L -22 20 M 4 34 L 20 16", ArtKit.Line(C("#b07a4a"), 6));
        SvgStyle leaves = p.Soft(C("#5fc84a"));
        p.Circle(-38, -6, 36, leaves);
        p.Circle(38, -6, 36, leaves);
        p.Circle(0, -40, 46, leaves);
        p.Circle(0, 4, 38, leaves);
        foreach ((float x, float y) in new[] { (-40f, -10f), (30f, -36f), (8f, 10f), (44f, 6f), (-16f, -50f) })
        {
            p.Circle(x, y, 9, p.Soft(C("#ff4d4d"), 2));
            // The stalk starts on the apple's top edge, 9 above the centre. x and y are new
            // variables in each pass of the loop, so the callback keeps its own apple's position
            // whenever it runs.
            p.Detail(d => d.Line(x, y - 9, x + 2, y - 14, ArtKit.Line(C("#6b4a2a"), 2)));
        }
        CuteFace.Eyes(p, -4, -20, 6, 24);
        CuteFace.Smile(p, -4, -6, 14);
    }

    private static void IceCream(ArtPen p)
    {
        p.Path("M -34 4 L 0 86 L 34 4 Z", p.Soft(C("#f2b866")));
        p.Detail(d =>
        {
            d.Path("M -24 16 L 12 58 M -10 6 L 20 40 M 24 16 L -12 58 M 10 6 L -20 40", ArtKit.Line(C("#c98a3a"), 2.5f));
        });
        // The two lower scoops reach down to about y 15, past the cone's rim at 4, so they must
        // follow the cone to look as if they rest in it.
        p.Circle(-16, -12, 28, p.Soft(C("#9de0c4")));
        p.Circle(18, -14, 28, p.Soft(C("#ff9ec4")));
        p.Circle(0, -44, 28, p.Soft(C("#fff1d6")));
        p.Circle(4, -76, 10, p.Soft(C("#e8283a"), 2));
        // The stalk starts at the cherry's top: centre -76 less radius 10 gives -86.
        p.Path("M 4 -86 Q 10 -96 20 -94", ArtKit.Line(C("#5a8a2a"), 3));
        CuteFace.Eyes(p, 0, -46, 6, 20);
        CuteFace.Grin(p, 0, -34, 14);
        p.Detail(d =>
        {
            // Each sprinkle is an 8 by 3 bar centred on its point; the corner radius of 1.5 is
            // half its height, which makes the ends round.
            foreach ((float x, float y, string c) in new[] { (-22f, -24f, "#ff5a7a"), (24f, -26f, "#4fc3f7"), (10f, -4f, "#ffd23f"), (-8f, -60f, "#9c6ade") })
                d.Rect(x - 4, y - 1.5f, 8, 3, SvgStyle.Filled(C(c)), 1.5f);
        });
    }

    private static void Balloons(ArtPen p)
    {
        // The three strings share the point (0, 82) and are drawn first, so the balloons cover the
        // upper ends. The left one stops at y 20, inside a balloon whose lower edge is at 24.
        p.Path("M 0 82 Q -8 50 -36 20 M 0 82 Q 4 40 6 -4 M 0 82 Q 14 54 40 28", ArtKit.Line(C("#8a8a9a"), 2.5f));
        foreach ((float x, float y, string c) in new[] { (-38f, -10f, "#ff5a7a"), (40f, 0f, "#4fc3f7"), (4f, -44f, "#ffd23f") })
        {
            p.Ellipse(x, y, 28, 34, p.Soft(C(c)));
            // The knot's tip is at y + 32, inside the balloon's half height of 34, so no gap opens
            // between them.
            p.Path($"M {x - 5} {y + 38} L {x + 5} {y + 38} L {x} {y + 32} Z", p.Soft(C(c), 2));
            p.Detail(d => d.Ellipse(x - 10, y - 14, 6, 10, ArtKit.Gleam(0.7f)));
        }
        CuteFace.Eyes(p, 4, -46, 5, 18);
        CuteFace.Smile(p, 4, -34, 12);
        p.Path("M -14 82 Q 0 72 14 82 Z", p.Soft(C("#9c6ade"), 2));
    }

    // The bed sits low, so it is drawn a little larger and higher to fill the sticker like the others.
    private static void Tulips(ArtPen p) => p.Group(SvgTransform.Translate(0, -24).ThenScale(1.15f, 1.15f), TulipBed);

    private static void TulipBed(ArtPen p)
    {
        p.Path("M -80 80 Q -40 56 0 70 Q 40 56 80 80 Z", p.Soft(C("#6fcf4f")));
        // A tulip is given by its foot x, stem height h, colour and sideways lean. For (-40, 50,
        // -8) the stem rises from (-40, 70) to (-48, 20), and the flower is built around that
        // upper end.
        foreach ((float x, float h, string c, float lean) in new[] { (-40f, 50f, "#ff5a7a", -8f), (0f, 74f, "#ffb238", 0f), (40f, 46f, "#b86ce0", 8f) })
        {
            p.Path($"M {x} 70 Q {x + lean * 0.3f} {70 - h / 2} {x + lean} {70 - h}", ArtKit.Line(C("#3f9a35"), 5));
            p.Path($"M {x} 66 Q {x - 22} {60 - h / 3} {x - 18} {54 - h / 2} Q {x - 4} {62 - h / 3} {x} 66 Z", p.Soft(C("#6fcf4f"), 2));
            float tx = x + lean, ty = 70 - h;
            p.Path($"M {tx - 18} {ty - 18} L {tx - 9} {ty - 8} L {tx} {ty - 22} L {tx + 9} {ty - 8} L {tx + 18} {ty - 18} Q {tx + 20} {ty + 14} {tx} {ty + 14} Q {tx - 20} {ty + 14} {tx - 18} {ty - 18} Z", p.Soft(C(c)));
        }
        // The face has fixed coordinates that fit the middle flower, whose centre is (0, 70 - 74)
        // = (0, -4). Changing that tulip's height or lean means moving the face too.
        CuteFace.Eyes(p, 0, -6, 4.5f, 14);
        CuteFace.Smile(p, 0, 4, 9);
    }

    private static void Slide(ArtPen p)
    {
        p.Path("M -58 80 L -44 -54 M -22 80 L -18 -54", ArtKit.Line(C("#8d99ae"), 7));
        p.Detail(d =>
        {
            // Gives five rungs, at y -34, -10, 14, 38 and 62.
            for (float y = -34; y < 70; y += 24) d.Line(-52, y, -19, y, ArtKit.Line(C("#8d99ae"), 5));
        });
        p.Rect(-56, -66, 44, 16, p.Soft(C("#ffb238"), 3), 6);
        p.Path("M -16 -60 Q 10 -56 30 10 Q 44 62 82 66 L 82 80 Q 34 80 18 20 Q 4 -34 -16 -40 Z", p.Soft(C("#ff5a7a")));
        p.Detail(d => d.Path("M -12 -52 Q 14 -40 28 10 Q 42 56 80 70", ArtKit.Line(C("#ffb3c4"), 3)));
        // The head reaches up to y -98, which StickerArt's scale of 0.88 brings to about -86,
        // within the sticker's half side of 100.
        p.Circle(-34, -84, 14, p.Soft(C("#4fc3f7")));
        CuteFace.Eyes(p, -34, -86, 3.5f, 12);
        CuteFace.Smile(p, -34, -79, 7);
    }

    private static void Butterfly(ArtPen p)
    {
        // Only the right wing pair has coordinates; a horizontal scale of -1 mirrors it for the
        // left. The wings and their spots have to go through the group's pen w, or they would miss
        // the mirroring.
        foreach (float side in new[] { -1f, 1f })
            p.Group(SvgTransform.Scale(side, 1), w =>
            {
                w.Path("M 6 -4 C 30 -70 92 -64 80 -20 C 74 4 40 6 6 4 Z", w.Soft(C("#ff8ac4")));
                w.Path("M 6 6 C 40 8 72 24 58 56 C 46 80 16 54 6 14 Z", w.Soft(C("#ffb238")));
                w.Detail(d =>
                {
                    d.Circle(50, -28, 11, SvgStyle.Filled(C("#fff3a0")));
                    d.Circle(38, 34, 8, SvgStyle.Filled(C("#fff3a0")));
                });
            });
        // Drawn after the wings: the body is 9 wide to either side and covers their inner edges at
        // x 6 and -6.
        p.Ellipse(0, 10, 9, 40, p.Soft(C("#6a4fc8")));
        p.Circle(0, -36, 14, p.Soft(C("#6a4fc8")));
        p.Path("M -4 -48 Q -12 -70 -24 -74 M 4 -48 Q 12 -70 24 -74", ArtKit.Line(C("#4a3598"), 3));
        p.Circle(-24, -74, 4, p.Soft(C("#6a4fc8"), 2));
        p.Circle(24, -74, 4, p.Soft(C("#6a4fc8"), 2));
        CuteFace.Eyes(p, 0, -38, 4, 12);
        CuteFace.Smile(p, 0, -29, 8);
    }

    private static void Picnic(ArtPen p)
    {
        p.Path("M -84 56 L -56 24 L 62 24 L 86 56 Z", p.Soft(C("#ff6b6b")));
        p.Detail(d =>
        {
            for (float x = -60; x < 70; x += 24) d.Path($"M {x} 24 L {x - 10} 56", ArtKit.Line(C("#ffffff").WithAlpha(0.8f), 6));
            d.Path("M -70 40 L 74 40", ArtKit.Line(C("#ffffff").WithAlpha(0.8f), 6));
        });
        // The handle ends at y -12, where the lid drawn later spans -22 to -8 and hides both ends.
        p.Path("M -44 -12 Q 0 -84 44 -12", ArtKit.Line(C("#b07a4a"), 7));
        p.Path("M -52 -12 L 52 -12 L 42 40 L -42 40 Z", p.Soft(C("#d9a066")));
        p.Detail(d =>
        {
            d.Path("M -48 4 L 48 4 M -45 20 L 45 20", ArtKit.Line(C("#a8703a"), 3));
            d.Path("M -30 -12 L -26 40 M 0 -12 L 0 40 M 30 -12 L 26 40", ArtKit.Line(C("#a8703a"), 3));
        });
        p.Rect(-58, -22, 116, 14, p.Soft(C("#c48a4e"), 3), 6);
        // The apple's lower edge is at y -21 and the shape beside it has its base at -22, so both
        // rest on the lid's top edge at -22. Moving the lid means moving them with it.
        p.Circle(30, -34, 13, p.Soft(C("#ff4d4d"), 2));
        p.Path("M -36 -22 Q -40 -48 -20 -50 Q -6 -48 -12 -22 Z", p.Soft(C("#ffe08a"), 2));
        CuteFace.Eyes(p, 0, 12, 6, 22);
        CuteFace.Smile(p, 0, 26, 14);
    }
}
