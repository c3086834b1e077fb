/*
 * Draws the teeter-board, its stand and its bumper once for each world, and three pictures that do
 * not depend on the world. Pictures looks up a WorldLook for each world and hands it to Board,
 * Stand and Bumper, which take their colours from it and switch on its World to choose the motif.
 * Space has no case of its own: in the palette and in the three switches it is the default, so a
 * world name without cases comes out looking like space. All shapes are placed from the picture's
 * pivot at (0, 0), with y downwards.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The teeter-board of each world ("teeter_part1-" board, "teeter_part2-" stand, "teeter_part3-" bumper, each
/// followed by the world's background suffix) and the seat pictures shared by all worlds. The worlds differ by
/// palette and motif, not by style.
/// Pivots: the board's is its middle (it turns about it); the stand's is its top middle, the axle the board
/// turns on; the bumper's is its bottom middle, on the floor under an end of the board. A seat's pivot is the
/// middle of its top, where the lowest creature stands; the distance marker's is its middle.
/// </summary>
public static class ScaleArt
{
    /// <summary>
    /// Each entry is at once the suffix of the picture names and the key of the switches, and
    /// WorldArt.Pictures loops over this list too. Adding or renaming a world therefore affects the
    /// backdrops as well as the boards.
    /// </summary>
    public static IReadOnlyList<string> Worlds { get; } = ["park", "harbour", "factory", "jungle", "space"];

    public const string SeatName = "scale_seat";
    public const string ElectrifiedSeatName = "scale_seat_electrified";
    public const string DistanceMarkerName = "scale_distance_marker";

    /// <summary>Length and thickness of the board in design units.</summary>
    public const float BoardLength = 1240f, BoardThickness = 34f;

    /// <summary>How far the stand's foot (the floor) lies below its pivot, the axle.</summary>
    public const float StandHeight = 200f;

    /// <summary>Height of a bumper above the floor.</summary>
    public const float BumperHeight = 64f;

    public static string BoardName(string world) => "teeter_part1-" + world;

    public static string StandName(string world) => "teeter_part2-" + world;

    public static string BumperName(string world) => "teeter_part3-" + world;

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (string world in Worlds)
        {
            // Declared inside the loop so that each drawing lambda captures the look of its own
            // world, whenever it is run.
            WorldLook look = LookOf(world);
            // The box is 4 units larger than the board on each side, 624 by 21 from the middle,
            // because half of an outline falls outside the shape it surrounds.
            yield return ArtPicture.Create(BoardName(world), ArtBox.Centred(BoardLength / 2 + 4, BoardThickness / 2 + 4, BoardThickness / 2 + 4), svg => Board(svg, look));
            yield return ArtPicture.Create(StandName(world), ArtBox.Centred(104, 24, 206), svg => Stand(svg, look));
            yield return ArtPicture.Create(BumperName(world), ArtBox.Centred(44, 64, 4), svg => Bumper(svg, look));
        }
        yield return ArtPicture.Create(SeatName, ArtBox.Centred(52, 4, 26), Seat);
        // Needs 30 units above the pivot where the plain seat needs 4, since its sparks rise to
        // −26.
        yield return ArtPicture.Create(ElectrifiedSeatName, ArtBox.Centred(56, 30, 26), ElectrifiedSeat);
        yield return ArtPicture.Create(DistanceMarkerName, ArtBox.Centred(26, 26, 26), Marker);
    }

    /// <summary>
    /// The colours are main, accent and detail, in that order. The world's name goes along so that
    /// the drawing methods can choose their motif without another parameter.
    /// </summary>
    private static WorldLook LookOf(string world) => world switch
    {
        "park" => new WorldLook(world, "#c98a4b", "#8fcf5a", "#e85d5d"),
        "harbour" => new WorldLook(world, "#3d7fd1", "#f3f1e8", "#e8b04a"),
        "factory" => new WorldLook(world, "#8e99a8", "#ffc21f", "#3b4252"),
        "jungle" => new WorldLook(world, "#b9c95a", "#3f9a4a", "#8b5a2b"),
        _ => new WorldLook(world, "#6b6fd6", "#b5bdd6", "#58e0ff"),
    };

    private static void Board(SvgBuilder svg, WorldLook look)
    {
        SvgColor main = SvgColor.FromHex(look.Main);
        SvgColor accent = SvgColor.FromHex(look.Accent);
        // Half length 620 and half thickness 17: the board is drawn around its middle, the point
        // it turns about, so its ends are at −620 and 620.
        float half = BoardLength / 2, t = BoardThickness / 2;
        svg.LinearGradient("board", 0, 0, 0, 1,
            new SvgGradientStop(0, main.Lighter(0.3f)), new SvgGradientStop(0.55f, main), new SvgGradientStop(1, main.Darker(0.2f)));
        svg.Rect(-half, -t, BoardLength, BoardThickness, SvgStyle.Gradient("board").WithStroke(main.Darker(0.4f), ArtKit.OutlineWidth), 12);
        svg.Line(-half + 14, -t + 6, half - 14, -t + 6, ArtKit.Line(SvgColor.White.WithAlpha(0.35f), 3));
        // The motifs come after the base plank and its highlight, so they lie on top of both.
        // Their loops start from the left end and have to be checked against BoardLength when that
        // changes.
        switch (look.World)
        {
            case "park":
                // Eight grain marks, starting at −560, −410 and so on up to 490. The last is 70
                // long and ends at 560, so the margins at both ends are equal.
                for (float x = -half + 60; x < half - 30; x += 150)
                    svg.Path($"M {x} 2 Q {x + 30} -4 {x + 70} 3", ArtKit.Line(main.Darker(0.25f), 2.5f));
                break;
            case "harbour":
                svg.Rect(-half, -4, BoardLength, 8, SvgStyle.Filled(accent.WithAlpha(0.9f)));
                // Six seams from −520 to 480. They follow the pale stripe so that they cut across
                // it, and stop 3 units short of the board's edges to stay clear of the outline.
                for (float x = -half + 100; x < half; x += 200)
                    svg.Line(x, -t + 3, x, t - 3, ArtKit.Line(main.Darker(0.3f), 2.5f));
                break;
            case "factory":
                // Pairs of rivets every 48 units, from −596 to 604; the limit half − 10 keeps the
                // last pair, with its outline, inside the end at 620.
                for (float x = -half + 24; x < half - 10; x += 48)
                {
                    svg.Circle(x, -8, 3.5f, SvgStyle.Filled(main.Lighter(0.5f)).WithStroke(main.Darker(0.4f), 1.5f));
                    svg.Circle(x, 8, 3.5f, SvgStyle.Filled(main.Lighter(0.5f)).WithStroke(main.Darker(0.4f), 1.5f));
                }
                break;
            case "jungle":
                // Eleven bindings, from −510 to 590, which make the board look lashed together.
                for (float x = -half + 110; x < half; x += 110)
                    svg.Line(x, -t + 2, x, t - 2, ArtKit.Line(main.Darker(0.35f), 5));
                break;
            default:
                // Ten lamps, from −560 to 520. This branch is the one place where the board uses
                // the detail colour.
                for (float x = -half + 60; x < half; x += 120)
                    svg.Circle(x, 0, 5, SvgStyle.Filled(SvgColor.FromHex(look.Detail)).WithStroke(main.Darker(0.4f), 2));
                break;
        }
    }

    /// <summary>
    /// The coordinates are written out and not taken from StandHeight, so a change of height has to
    /// be made in both. Legs end at 196, which leaves 4 units above the floor at 200 for the
    /// outline or a foot plate.
    /// </summary>
    private static void Stand(SvgBuilder svg, WorldLook look)
    {
        SvgColor main = SvgColor.FromHex(look.Main);
        SvgColor accent = SvgColor.FromHex(look.Accent);
        SvgColor detail = SvgColor.FromHex(look.Detail);
        // This gradient runs from left to right, unlike the board's, so the stand is shaded as if
        // lit from the left.
        svg.LinearGradient("stand", 0, 0, 1, 0,
            new SvgGradientStop(0, main.Lighter(0.2f)), new SvgGradientStop(1, main.Darker(0.2f)));
        SvgStyle body = SvgStyle.Gradient("stand").WithStroke(main.Darker(0.4f), ArtKit.OutlineWidth);
        switch (look.World)
        {
            case "park":
                svg.Path(ArtKit.RoundedPolygon([(-22, 0), (22, 0), (90, 196), (-90, 196)], 0.1f), body);
                svg.Path("M -60 196 Q -70 176 -56 170 Q -52 184 -44 196 M 50 196 Q 66 178 60 168 Q 48 180 42 196", ArtKit.Painted(accent, 3));
                break;
            case "harbour":
                // The tapering post comes first, then the rope turns across it, then the foot
                // plate from 186 to 200, which covers the post's lower end and rests on the floor.
                svg.Path("M -36 20 L 36 20 L 50 196 L -50 196 Z", body);
                svg.Path("M -40 70 Q 0 86 40 70 M -44 110 Q 0 126 44 110 M -46 150 Q 0 166 46 150", ArtKit.Line(detail, 7));
                svg.Rect(-70, 186, 140, 14, ArtKit.Painted(main.Darker(0.2f)), 6);
                break;
            case "factory":
                svg.Path("M -12 0 L 12 0 L 92 196 L -92 196 Z", body);
                svg.Path("M -4 30 L 60 170 M 4 30 L -60 170 M -40 110 L 40 110", ArtKit.Line(main.Darker(0.35f), 5));
                svg.Rect(-96, 180, 192, 18, SvgStyle.Filled(detail), 4);
                for (float x = -90; x < 90; x += 24)
                    svg.Path($"M {x} 198 L {x + 10} 180 L {x + 20} 180 L {x + 10} 198 Z", SvgStyle.Filled(accent));
                break;
            case "jungle":
                // The trunk takes the detail colour, a flat brown, instead of the shared gradient
                // style, because the jungle's main colour is the green of the board.
                svg.Path("M -30 0 C -34 80 -40 150 -80 196 L 80 196 C 40 150 34 80 30 0 Z", SvgStyle.Filled(detail).WithStroke(detail.Darker(0.4f), ArtKit.OutlineWidth));
                svg.Path("M -10 40 Q -14 110 -30 180 M 12 60 Q 16 120 26 180", ArtKit.Line(detail.Darker(0.3f), 3));
                svg.Path("M -80 196 Q -96 170 -70 160 Q -66 180 -50 196 Z M 80 196 Q 100 166 72 158 Q 66 182 52 196 Z", ArtKit.Painted(accent, 3));
                break;
            default:
                svg.Path(ArtKit.RoundedPolygon([(-20, 0), (20, 0), (70, 196), (-70, 196)], 0.12f), body);
                svg.Circle(0, 60, 12, SvgStyle.Filled(detail).WithStroke(main.Darker(0.4f), 3));
                svg.Circle(0, 120, 9, SvgStyle.Filled(SvgColor.FromHex("#ff5fa2")).WithStroke(main.Darker(0.4f), 3));
                svg.Path("M -90 196 L -60 168 L 60 168 L 90 196 Z", ArtKit.Painted(accent, 3.5f));
                break;
        }
        // The axle comes last so that no world's motif covers it. Its centre is the pivot, the
        // point the board turns on, and must stay at (0, 0).
        svg.Circle(0, 0, 16, ArtKit.Painted(SvgColor.FromHex("#d8dde6"), 3.5f));
        svg.Circle(0, 0, 6, SvgStyle.Filled(SvgColor.FromHex("#5a6278")));
    }

    /// <summary>
    /// The shapes stand on y 0, the floor, and rise to negative y. The tops are written out as
    /// numbers, so they do not follow BumperHeight by themselves.
    /// </summary>
    private static void Bumper(SvgBuilder svg, WorldLook look)
    {
        SvgColor main = SvgColor.FromHex(look.Main);
        SvgColor accent = SvgColor.FromHex(look.Accent);
        SvgColor detail = SvgColor.FromHex(look.Detail);
        switch (look.World)
        {
            case "park":
                // An old tyre standing in the grass.
                SvgColor rubber = SvgColor.FromHex("#4b4d5c");
                // A radius of 31 around −31 makes the tyre touch the floor exactly; the two
                // numbers have to change together.
                svg.Circle(0, -31, 31, ArtKit.Painted(rubber, 3.5f));
                svg.Circle(0, -31, 13, SvgStyle.Filled(main.Lighter(0.55f)).WithStroke(rubber.Darker(0.3f), 3));
                // Each tread is the same short line, moved to the tyre's centre and turned in
                // steps of 45 degrees. It runs from 18 to 27 units out, between the hole at 13 and
                // the edge at 31.
                foreach (float angle in new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f })
                    svg.Group(SvgTransform.Translate(0, -31).ThenRotate(angle), tread => tread.Line(18, 0, 27, 0, ArtKit.Line(rubber.Lighter(0.25f), 3)));
                svg.Path("M -36 0 Q -30 -12 -24 0 M 22 0 Q 28 -14 34 0", ArtKit.Painted(accent, 2.5f));
                break;
            case "harbour":
                svg.Rect(-30, -60, 60, 60, ArtKit.Painted(detail, 3.5f), 26);
                svg.Path("M -28 -44 L 28 -44 M -30 -30 L 30 -30 M -28 -16 L 28 -16", ArtKit.Line(detail.Darker(0.3f), 3));
                break;
            case "factory":
                // The three slanting coils come before the plates, so the upper plate (−64 to −54)
                // covers the raised end of the first coil at −56.
                svg.Path("M -30 -56 L 30 -52 M -30 -40 L 30 -36 M -30 -24 L 30 -20", ArtKit.Line(main.Darker(0.2f), 7));
                svg.Rect(-38, -64, 76, 10, ArtKit.Painted(accent, 3), 3);
                svg.Rect(-38, -10, 76, 10, ArtKit.Painted(accent, 3), 3);
                break;
            case "jungle":
                svg.Ellipse(0, -30, 38, 30, ArtKit.Painted(detail, 3.5f));
                svg.Path("M -14 -44 Q -4 -50 8 -44", ArtKit.Line(detail.Lighter(0.4f), 4));
                svg.Path("M 10 -58 Q 30 -74 40 -60 Q 24 -56 10 -58 Z", ArtKit.Painted(accent, 2.5f));
                break;
            default:
                // The boulder and its craters have fixed greys of their own and take nothing from
                // the palette.
                svg.Path("M -40 0 Q -44 -40 -16 -58 Q 16 -66 36 -40 Q 46 -16 40 0 Z", ArtKit.Painted(SvgColor.FromHex("#9aa0c4"), 3.5f));
                svg.Circle(-12, -34, 8, SvgStyle.Filled(SvgColor.FromHex("#7c82a8")));
                svg.Circle(16, -18, 6, SvgStyle.Filled(SvgColor.FromHex("#7c82a8")));
                break;
        }
        svg.Ellipse(-12, -50, 8, 4, ArtKit.Gleam(0.45f));
    }

    private static void Seat(SvgBuilder svg)
    {
        SvgColor cushion = SvgColor.FromHex("#ffe08a");
        // The top edge is on y 0 because the pivot is where a creature stands; raising it would
        // bury the creature's feet.
        svg.Rect(-46, 0, 92, 16, ArtKit.Painted(cushion, 3.5f), 8);
        svg.Path("M -38 4 L 38 4", ArtKit.Line(SvgColor.White.WithAlpha(0.7f), 3));
        // Starts at 14, 2 units above the cushion's lower edge at 16, so the two pieces join
        // without a gap.
        svg.Rect(-30, 14, 60, 8, ArtKit.Painted(cushion.Darker(0.25f), 3), 4);
    }

    private static void ElectrifiedSeat(SvgBuilder svg)
    {
        SvgColor plate = SvgColor.FromHex("#5a6278");
        // Same rectangle as the plain seat, so a creature stands equally high whichever of the two
        // is shown.
        svg.Rect(-46, 0, 92, 16, ArtKit.Painted(plate, 3.5f), 5);
        for (float x = -42; x < 44; x += 14)
            svg.Path($"M {x} 16 L {x + 7} 2 L {x + 13} 2 L {x + 6} 16 Z", SvgStyle.Filled(SvgColor.FromHex("#ffd23f")));
        svg.Rect(-30, 14, 60, 8, ArtKit.Painted(plate.Darker(0.2f), 3), 3);
        SvgColor spark = SvgColor.FromHex("#6fe3ff");
        // Three separate zigzags in one path, at the left, the right and the middle. They begin 4
        // units above the plate and are the reason for the taller box.
        svg.Path("M -36 -4 L -44 -16 L -36 -14 L -42 -26 M 36 -4 L 44 -16 L 36 -14 L 42 -26 M 0 -4 L -4 -14 L 3 -13 L -1 -24",
            ArtKit.Line(spark, 3));
        svg.Path("M 4 -14 L -6 0 L 0 0 L -5 12 L 8 -4 L 2 -4 L 7 -14 Z", SvgStyle.Filled(SvgColor.FromHex("#fff36b")).WithStroke(SvgColor.FromHex("#c79a00"), 2));
    }

    private static void Marker(SvgBuilder svg)
    {
        SvgColor tag = SvgColor.FromHex("#fffaf0");
        svg.Circle(0, 0, 22, SvgStyle.Filled(tag).WithStroke(SvgColor.FromHex("#c9b98f"), 3.5f));
        svg.Circle(0, 0, 17, ArtKit.Line(SvgColor.FromHex("#eadfbf"), 2));
    }

    /// <summary>
    /// The three colours are hex strings, parsed by each drawing method when it runs.
    /// </summary>
    private sealed record WorldLook(string World, string Main, string Accent, string Detail);
}
