/*
 * Composes creatures, eggs, birds, ghosts, robots and scale boards from separately drawn parts and
 * lays them out as sheets. Sheet builders such as Numbers, Fitting and Screens size a canvas, work
 * out cell positions and hand each figure to a private draw helper or to DrawCreature, which the
 * tests also call directly. Anchors are in design units with y pointing up while canvas y points
 * down, so the helpers add x offsets, subtract y offsets and multiply both by the scale. Parts are
 * painted in call order, so the sequence of Draw calls decides what covers what.
 */
using System.Globalization;
using Wobblings.Engine.Pictures;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

/// <summary>
/// Puts the art together the way the game does (tints, pivots, anchors) on one picture, for people to look at
/// and for tests to compare whole creatures.
/// </summary>
internal static class ContactSheet
{
    /// <summary>The colour table of the looks (number 0 is white).</summary>
    public static readonly string[] Colours =
    [
        "#ffffff", "#00a108", "#de6a12", "#006fc4", "#899e00", "#994622", "#7841d8",
        "#c21d1d", "#00ab97", "#ba3a8c", "#cc9600", "#f0c826", "#3b1e0f", "#1a1a1a",
    ];

    /// <summary>Looks of 1 … 20: the ten fixed lines and ten made by the table's rule.</summary>
    public static readonly int[][] Looks =
    [
        [1, 1, 0, 0, 0], [2, 2, 0, 0, 0], [3, 3, 0, 0, 0], [4, 4, 5, 9, 0], [5, 5, 4, 12, 0],
        [6, 6, 3, 7, 0], [7, 7, 2, 3, 0], [8, 8, 1, 11, 0], [9, 9, 0, 0, 0], [10, 10, 0, 0, 0],
        [10, 1, 2, 2, 4], [7, 2, 4, 1, 3], [2, 3, 1, 6, 0], [5, 4, 8, 2, 0], [4, 5, 4, 7, 0],
        [6, 6, 3, 12, 0], [3, 7, 2, 6, 0], [9, 8, 3, 2, 0], [1, 9, 7, 1, 0], [8, 10, 3, 9, 8],
        [6, 11, 6, 0, 5], [3, 12, 10, 0, 6], [1, 13, 9, 11, 9], [2, 1, 7, 9, 1], [5, 2, 0, 0, 7],
    ];

    /// <summary>
    /// A look holds five numbers: body shape, body colour, worn item, the item's colour and
    /// accessory, where 0 for item or accessory means none. So [4, 4, 5, 9, 0] is shape 4 in colour
    /// 4 wearing item 5 in colour 9. The point (x, y) is the origin the feet attach to, not the
    /// middle of the creature, and scale is canvas pixels per design unit.
    /// </summary>
    public static void DrawCreature(ArtCanvasImage canvas, int[] look, float x, float y, float scale,
        string eyes = FaceArt.EyesOpen, string mouth = FaceArt.MouthSmile, string feet = FeetArt.Standing, string? label = null,
        string? underlay = null, string? hat = null)
    {
        CharacterAnchors anchors = CharacterArt.Anchors(look[0]);
        string body = Colours[look[1]];
        // Places one part by its name alone: the name gives the attach point, the shape's anchors
        // give its offset. An anchor at (10, 80) drawn at scale 0.5 from (50, 105) lands on (55,
        // 65).
        void At(string name, string tint = "#ffffff")
        {
            // Throws for names without a place on a creature, such as robot parts, so those cannot
            // be drawn through this helper.
            AttachPoint point = GameArt.AttachPointOf(name);
            ArtPoint p = anchors[point];
            // ScaleAt adjusts the size of the part for this shape and point; the offset itself
            // uses the plain scale.
            canvas.Draw(name, x + p.X * scale, y - p.Y * scale, scale * anchors.ScaleAt(point), tint);
        }
        // The underlay goes first so that the creature is painted over it.
        if (underlay is not null) At(underlay);
        At(feet, body);
        At(CharacterArt.BodyName(look[0]), body);
        At(CharacterArt.BellyName);
        At(eyes);
        At(mouth);
        // A hat takes the place of the worn item, and the check further down drops the accessory
        // too, whatever the look asks for.
        if (hat is not null) At(hat);
        else if (look[2] > 0)
        {
            // Item numbers start at 1, so 0 must be filtered out before asking for a name; no
            // picture is registered for number 0.
            string item = AttributeArt.WornItemName(look[2]);
            At(item, Colours[look[3]]);
        }
        if (look[4] > 0 && hat is null)
        {
            string accessory = AttributeArt.AccessoryName(look[4]);
            At(accessory);
        }
        if (label is not null)
        {
            // The number sits on the belly anchor, which differs by shape, and its size follows
            // the scale like the parts do.
            ArtPoint belly = anchors.Belly;
            canvas.Text(label, x + belly.X * scale, y - belly.Y * scale, 26 * scale);
        }
    }

    /// <summary>The numbers 1 … 25 in five rows.</summary>
    public static ArtCanvasImage Numbers(float scale = 1f)
    {
        const int columns = 5;
        float cellWidth = 190 * scale, cellHeight = 230 * scale;
        // Rounds up so that a partly filled last row still gets its height: 25 looks give 29 / 5 =
        // 5 rows, 26 would give 6.
        int rows = (Looks.Length + columns - 1) / columns;
        var canvas = new ArtCanvasImage((int)(columns * cellWidth), (int)(rows * cellHeight), GameArt.All(), (0xdf, 0xf1, 0xe4));
        for (int i = 0; i < Looks.Length; i++)
        {
            // Centres the creature in its column, while y puts its origin 30 units above the
            // bottom of the cell. At scale 1, index 7 falls in column 2 of row 1, so x is 2.5 ×
            // 190 = 475 and y is 2 × 230 − 30 = 430.
            float x = (i % columns + 0.5f) * cellWidth;
            float y = (i / columns + 1) * cellHeight - 30 * scale;
            DrawCreature(canvas, Looks[i], x, y, scale, label: (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        return canvas;
    }

    /// <summary>Eggs, birds, ghosts, the electrified look and every robot, with the face and feet frames.</summary>
    public static ArtCanvasImage Others(float scale = 1f)
    {
        var canvas = new ArtCanvasImage((int)(1200 * scale), (int)(1010 * scale), GameArt.All(), (0xe4, 0xee, 0xfa));
        // Gives the line the figures of a row stand on: 210, 450, 690 and 930 units for rows 0 to
        // 3, which leaves 80 units below the last one on the 1010 unit canvas.
        float Row(int row) => (row * 240 + 210) * scale;
        DrawEgg(canvas, 100 * scale, Row(0), scale, shell: 6, dots: 7, bird: false, "1/2");
        DrawEgg(canvas, 240 * scale, Row(0), scale, shell: 3, dots: 9, bird: false, "0.25");
        DrawEgg(canvas, 390 * scale, Row(0), scale, shell: 6, dots: 7, bird: true, "-1/2");
        DrawBird(canvas, Looks[6], 560 * scale, Row(0), scale, "-7", wingsUp: false);
        DrawBird(canvas, Looks[2], 740 * scale, Row(0), scale, "-3", wingsUp: true);
        DrawGhost(canvas, 910 * scale, Row(0), scale);
        DrawCreature(canvas, Looks[4], 1090 * scale, Row(0), scale, FaceArt.EyesHappy, FaceArt.MouthHappy, label: "5",
            underlay: GhostArt.RevealedName);

        string[] robots = RobotArt.BodyNames.ToArray();
        // Matched to the robot bodies by position, so the order must follow RobotArt.BodyNames,
        // and a body without a label here would end the loop with an index error.
        string[] labels = ["x²", "x³", "√x", "∛x", "2ˣ", "50%", "÷3"];
        // Varies the robots by index to show several states in one row: 0, 3 and 6 get full
        // thrust, the others 0.3 plus a tenth per index, so index 4 gets 0.7. Index 6 shows the
        // gripping feet.
        for (int i = 0; i < robots.Length; i++)
            DrawRobot(canvas, robots[i], 90 * scale + i * 170 * scale, Row(1), scale, labels[i], thrust: i % 3 == 0 ? 1f : 0.3f + i * 0.1f,
                rocketsUp: i is 0 or 1 or 4, eyes: i % 2 == 0 ? RobotArt.EyeNormalName : RobotArt.EyeUpName, grip: i == 6);

        // The eyes, mouths and feet are read with the same index, so the three lists must stay
        // equally long; the loop takes its length from the eyes. Each column combines one frame
        // from each list with the look of that index.
        string[] eyes = [FaceArt.EyesOpen, FaceArt.EyesHalf, FaceArt.EyesClosed, FaceArt.EyesSide, FaceArt.EyesDown, FaceArt.EyesUp, FaceArt.EyesWide, FaceArt.EyesHappy];
        string[] mouths = [FaceArt.MouthSmile, FaceArt.MouthRoundSmall, FaceArt.MouthRoundBig, FaceArt.MouthSkewed, FaceArt.MouthWorried, FaceArt.MouthHappy, FaceArt.MouthBubble[1], FaceArt.MouthBubble[2]];
        string[] feet = [FeetArt.Standing, FeetArt.LeftUp, FeetArt.RightUp, FeetArt.RubOut, FeetArt.RubIn, FeetArt.Dangling, FeetArt.Jumping, FeetArt.Gripping];
        for (int i = 0; i < eyes.Length; i++)
            DrawCreature(canvas, Looks[i], 80 * scale + i * 148 * scale, Row(2), scale * 0.9f, eyes[i], mouths[i], feet[i]);

        // Both frames of each electrified pair stand side by side so that they can be compared, at
        // 0.8 of the size and 10 units below the row line.
        canvas.Draw(ElectrifiedArt.CharacterFrames[0], 140 * scale, Row(3) + 10 * scale, scale * 0.8f);
        canvas.Draw(ElectrifiedArt.CharacterFrames[1], 320 * scale, Row(3) + 10 * scale, scale * 0.8f);
        canvas.Draw(ElectrifiedArt.RobotFrames[0], 500 * scale, Row(3) + 10 * scale, scale * 0.8f);
        canvas.Draw(ElectrifiedArt.RobotFrames[1], 680 * scale, Row(3) + 10 * scale, scale * 0.8f);
        DrawCreature(canvas, Looks[7], 860 * scale, Row(3), scale * 0.9f, FaceArt.EyesWide, FaceArt.MouthRoundBig, FeetArt.Dangling, "8");
        DrawCreature(canvas, Looks[8], 1060 * scale, Row(3), scale * 0.9f, FaceArt.EyesSide, FaceArt.MouthBubble[3], FeetArt.LeftUp, "9");
        return canvas;
    }

    /// <summary>Every worn item and accessory on every body shape: rows are shapes, columns items then accessories.</summary>
    public static ArtCanvasImage Fitting(float scale = 0.45f, int[]? shapes = null, bool wornItemsOnly = false)
    {
        // Without a choice of shapes the sheet gets a row for each shape from 1 to ShapeCount.
        shapes ??= Enumerable.Range(1, CharacterArt.ShapeCount).ToArray();
        // Worn items fill the first columns and accessories follow, so leaving the accessories out
        // merely shortens the row and does not move the items.
        int columns = AttributeArt.WornItemCount + (wornItemsOnly ? 0 : AttributeArt.AccessoryCount);
        float cell = 200 * scale;
        var canvas = new ArtCanvasImage((int)(columns * cell), (int)(shapes.Length * cell * 1.1f), GameArt.All(), (0xf2, 0xf2, 0xf2));
        for (int row = 0; row < shapes.Length; row++)
            for (int column = 0; column < columns; column++)
            {
                bool worn = column < AttributeArt.WornItemCount;
                // Turns the zero-based column into a number that starts at 1 again for the
                // accessories: column 0 is item 1, and column WornItemCount is accessory 1.
                int number = worn ? column + 1 : column - AttributeArt.WornItemCount + 1;
                int shape = shapes[row];
                // Items 6 and 10 stay white. The rest get a colour from 1 to 12 that shifts with
                // the number: item 1 gets 5, item 8 gets 12 and item 9 wraps round to 1.
                int itemColour = number is 6 or 10 ? 0 : (number + 3) % 12 + 1;
                // The shape number doubles as the body colour, so a shape number must also be a
                // valid index into Colours. Item and accessory are shown one at a time, with the
                // other left at 0.
                int[] look = worn ? [shape, shape, number, itemColour, 0] : [shape, shape, 0, 0, number];
                // Rows are 1.1 cells high, matching the canvas height above, and the origin lies
                // 20 units above the bottom of the row.
                DrawCreature(canvas, look, (column + 0.5f) * cell, (row + 1) * cell * 1.1f - 20 * scale, scale);
            }
        return canvas;
    }

    /// <summary>A mock game screen per world (16:9, 10.8 units tall): backdrop, strip, scale, seated and waiting creatures.</summary>
    public static ArtCanvasImage Screens(float scale = 0.3f)
    {
        const int columns = 2;
        // One unit of the game screen is 100 design units, so distances below are given in units
        // while art sizes use the scale directly.
        float unit = 100 * scale, screenW = 19.2f * unit, screenH = 10.8f * unit;
        // Two columns by three rows hold up to six screens; the world index picks column w % 2 and
        // row w / 2.
        var canvas = new ArtCanvasImage((int)(columns * screenW), (int)(3 * screenH), GameArt.All(), (0, 0, 0));
        for (int w = 0; w < ScaleArt.Worlds.Count; w++)
        {
            string world = ScaleArt.Worlds[w];
            float left = w % columns * screenW, top = w / columns * screenH;
            float cx = left + screenW / 2, cy = top + screenH / 2;
            // The tiles below run past the edges of their screen, and the clip keeps them from
            // painting over the neighbouring one.
            canvas.SetClip(left, top, screenW, screenH);
            // Whole pixel steps, as a tiled renderer lays tiles edge to edge.
            int tile = (int)MathF.Round(WorldArt.BackgroundWidth * scale), stripTile = (int)MathF.Round(WorldArt.StripWidth * scale);
            // Starts a whole number of tiles left of the centre, so one tile is placed exactly on
            // cx, and runs a tile past the right edge. Both tile widths must round to at least one
            // pixel, because the loops advance by them.
            for (float x = cx - 2 * tile; x < left + screenW + tile; x += tile)
                canvas.Draw(WorldArt.BackgroundName(world), x, cy, scale);
            float stripY = top + screenH - 1.3f * unit;
            for (float x = left; x < left + screenW + stripTile; x += stripTile)
                canvas.Draw(WorldArt.InterfaceAreaName(world), x, stripY, scale);
            // The floor lies 2.06 units below the board, which is the same 206 design units that
            // Scales uses for its bumpers.
            float boardY = cy - 0.2f * unit, floorY = boardY + 2.06f * unit;
            // Stand and bumpers come before the board so that the board is painted over them.
            canvas.Draw(ScaleArt.StandName(world), cx, boardY, scale);
            canvas.Draw(ScaleArt.BumperName(world), cx - 5.6f * unit, floorY, scale);
            canvas.Draw(ScaleArt.BumperName(world), cx + 5.6f * unit, floorY, scale);
            canvas.Draw(ScaleArt.BoardName(world), cx, boardY, scale);
            // Half the board's thickness above its pivot line is its upper face, where the seats
            // go.
            float seatY = boardY - ScaleArt.BoardThickness / 2 * scale;
            // Five seats per side, 1.1 units apart, reach 5.5 units from the centre, just inside
            // the bumpers at 5.6. Both sides carry the same numbers because a marker shows the
            // distance, not the direction.
            for (int d = 1; d <= 5; d++)
                foreach (float side in new[] { -1f, 1f })
                {
                    float x = cx + side * d * 1.1f * unit;
                    // One seat, the fourth on the left, is shown electrified so that both kinds
                    // appear on each screen.
                    canvas.Draw(d == 4 && side < 0 ? ScaleArt.ElectrifiedSeatName : ScaleArt.SeatName, x, seatY, scale);
                    canvas.Draw(ScaleArt.DistanceMarkerName, x, boardY + 0.5f * unit, scale);
                    canvas.Text(d.ToString(CultureInfo.InvariantCulture), x, boardY + 0.5f * unit, 22 * scale);
                }
            // Lifts the creature's origin by the depth of its soles, so that the soles and not the
            // origin meet the seat.
            float standOn = seatY - FeetArt.SoleDepth * scale;
            // Each world takes three looks in a row, starting at w * 3, and the remainder keeps
            // the index inside the 25 looks. World 4 uses indices 12 to 14, labelled 13 to 15. The
            // offsets of −2.2 and 1.1 units are the second seat on the left and the first on the
            // right.
            DrawCreature(canvas, Looks[w * 3 % 25], cx - 2.2f * unit, standOn, scale, label: (w * 3 % 25 + 1).ToString(CultureInfo.InvariantCulture));
            DrawCreature(canvas, Looks[(w * 3 + 1) % 25], cx + 1.1f * unit, standOn, scale, FaceArt.EyesHappy, FaceArt.MouthHappy, label: ((w * 3 + 1) % 25 + 1).ToString(CultureInfo.InvariantCulture));
            // The third creature stands on the second: same x, 140 units higher, and drawn later
            // so that its feet cover the head below.
            float stackY = standOn - 140 * scale;
            DrawCreature(canvas, Looks[(w * 3 + 2) % 25], cx + 1.1f * unit, stackY, scale, FaceArt.EyesUp, label: ((w * 3 + 2) % 25 + 1).ToString(CultureInfo.InvariantCulture));
            // The fifth world also gets a robot, on the fourth seat to the right (4 × 1.1 = 4.4
            // units).
            if (w == 4) DrawRobot(canvas, RobotArt.Square, cx + 4.4f * unit, standOn - 20 * scale, scale, "x²", 0.6f, rocketsUp: false, RobotArt.EyeNormalName, grip: false);
            // The waiting row takes five looks per world from index 10 on. Worlds 0 to 2 use 10 to
            // 24, world 3 wraps to 0 to 4 and world 4 uses 5 to 9, so five worlds show each look
            // once in these rows.
            for (int i = 0; i < 5; i++)
                DrawCreature(canvas, Looks[(w * 5 + i + 10) % 25], left + (3.6f + i * 3f) * unit, top + screenH - 0.45f * unit, scale,
                    label: ((w * 5 + i + 10) % 25 + 1).ToString(CultureInfo.InvariantCulture));
            // Opens the clip to the full canvas again, so that the returned picture carries no
            // leftover limit from the last screen.
            canvas.SetClip(0, 0, canvas.Width, canvas.Height);
        }
        return canvas;
    }

    /// <summary>Every robot resting, floating and carrying, large enough to check the details.</summary>
    public static ArtCanvasImage Robots(float scale = 1.2f)
    {
        string[] robots = RobotArt.BodyNames.ToArray();
        string[] labels = ["x²", "x³", "√x", "∛x", "2ˣ", "50%", "÷3"];
        float cell = 200 * scale;
        var canvas = new ArtCanvasImage((int)(4 * cell), (int)(2 * cell * 1.2f), GameArt.All(), (0xe4, 0xee, 0xfa));
        for (int i = 0; i < 8; i++)
        {
            // There are eight cells, so with seven bodies the last cell repeats the first one,
            // this time with gripping feet.
            int robot = i % robots.Length;
            // Thrust climbs from 0.3 to 1.0 across the cells and the rockets turn upside down in
            // odd ones. Cells 1, 5 and 7 combine turned rockets with the upward eye, which
            // DrawRobot then flips.
            DrawRobot(canvas, robots[robot], (i % 4 + 0.5f) * cell, (i / 4 + 1) * cell * 1.2f - 60 * scale, scale, labels[robot],
                thrust: 0.3f + i * 0.1f, rocketsUp: i % 2 == 1, eyes: i % 3 == 0 ? RobotArt.EyeNormalName : RobotArt.EyeUpName, grip: i == 7);
        }
        return canvas;
    }

    /// <summary>Each world's board with seats, markers, stand and bumpers.</summary>
    public static ArtCanvasImage Scales(float scale = 0.8f)
    {
        // Leaves a band of 300 units for each of five worlds; the board lies 100 units below the
        // top of its band.
        var canvas = new ArtCanvasImage((int)(1300 * scale), (int)(5 * 300 * scale), GameArt.All(), (0xf4, 0xf0, 0xe6));
        for (int w = 0; w < ScaleArt.Worlds.Count; w++)
        {
            string world = ScaleArt.Worlds[w];
            float cx = 650 * scale, top = (w * 300 + 60) * scale;
            float boardY = top + 40 * scale;
            canvas.Draw(ScaleArt.StandName(world), cx, boardY, scale);
            foreach (float side in new[] { -1f, 1f })
                canvas.Draw(ScaleArt.BumperName(world), cx + side * 560 * scale, boardY + 206 * scale, scale);
            canvas.Draw(ScaleArt.BoardName(world), cx, boardY, scale);
            for (int d = 1; d <= 5; d++)
                foreach (float side in new[] { -1f, 1f })
                {
                    float x = cx + side * d * 110 * scale;
                    // Here the electrified seat is the third on the right.
                    bool electric = d == 3 && side > 0;
                    canvas.Draw(electric ? ScaleArt.ElectrifiedSeatName : ScaleArt.SeatName, x, boardY - 17 * scale, scale);
                    canvas.Draw(ScaleArt.DistanceMarkerName, x, boardY + 46 * scale, scale);
                    canvas.Text(d.ToString(CultureInfo.InvariantCulture), x, boardY + 46 * scale, 22 * scale);
                }
            // Stands on the second seat to the left (2 × 110 units), raised by the seat's 17 units
            // and the depth of the soles.
            DrawCreature(canvas, Looks[w], cx - 220 * scale, boardY - 17 * scale - FeetArt.SoleDepth * scale, scale, label: (w + 1).ToString(CultureInfo.InvariantCulture));
        }
        return canvas;
    }

    /// <summary>
    /// Eggs have one set of anchors for all, so this needs no shape number. The dots colour also
    /// tints the feet and, for a bird's egg, the wings.
    /// </summary>
    private static void DrawEgg(ArtCanvasImage canvas, float x, float y, float scale, int shell, int dots, bool bird, string label)
    {
        CharacterAnchors anchors = EggArt.Anchors;
        void At(string name, ArtPoint p, string tint = "#ffffff", float alpha = 1f, float partScale = 1f, bool flip = false) =>
            canvas.Draw(name, x + p.X * scale, y - p.Y * scale, scale * partScale, tint, alpha, flipX: flip);
        if (bird)
        {
            At(BirdArt.WingName, anchors.LeftWing, Colours[dots]);
            // The right wing is the left one mirrored twice: its anchor to the other side and its
            // picture by flipX. One without the other would make it point the wrong way.
            At(BirdArt.WingName, anchors.LeftWing.Mirror(), Colours[dots], flip: true);
        }
        At(FeetArt.Standing, default, Colours[dots]);
        // The base must come before the shell and dots, which are laid over it at 10% and 40%
        // opacity and let it show through.
        At(EggArt.BaseName, default);
        At(EggArt.ShellName, default, Colours[shell], 0.1f);
        At(EggArt.DotsName, default, Colours[dots], 0.4f);
        if (bird) At(BirdArt.EggPilotHatName, anchors.HeadTop);
        canvas.Text(label, x + anchors.Belly.X * scale, y - anchors.Belly.Y * scale, 24 * scale);
    }

    /// <summary>
    /// Draws the wings first so that they sit behind the body, then leaves the rest to
    /// DrawCreature. Passing the pilot hat suppresses the look's own item: Looks[6] has item 2, but
    /// the bird made from it wears the hat.
    /// </summary>
    private static void DrawBird(ArtCanvasImage canvas, int[] look, float x, float y, float scale, string label, bool wingsUp)
    {
        CharacterAnchors anchors = CharacterArt.Anchors(look[0]);
        string colour = Colours[look[1]];
        ArtPoint wing = anchors.LeftWing;
        // Raising the wings moves both anchors up by 10 units; the same picture serves both
        // positions.
        float lift = wingsUp ? 10 : 0;
        canvas.Draw(BirdArt.WingName, x + wing.X * scale, y - (wing.Y + lift) * scale, scale, colour);
        canvas.Draw(BirdArt.WingName, x - wing.X * scale, y - (wing.Y + lift) * scale, scale, colour, flipX: true);
        DrawCreature(canvas, look, x, y, scale, mouth: BirdArt.BeakName, feet: FeetArt.Gripping, label: label, hat: BirdArt.PilotHatName);
    }

    /// <summary>
    /// A ghost has no body shape or look: the sheet covers the tinted feet, and eyes and label use
    /// the ghost's own anchors.
    /// </summary>
    private static void DrawGhost(ArtCanvasImage canvas, float x, float y, float scale)
    {
        canvas.Draw(FeetArt.Standing, x, y, scale, Colours[3]);
        canvas.Draw(GhostArt.SheetName, x, y, scale);
        ArtPoint eyes = GhostArt.Anchors.Eyes, label = GhostArt.Anchors.Belly;
        canvas.Draw(FaceArt.EyesSide, x + eyes.X * scale, y - eyes.Y * scale, scale);
        canvas.Text("x", x + label.X * scale, y - label.Y * scale, 30 * scale);
    }

    /// <summary>
    /// Uses one set of anchors for all robot bodies and places the parts directly, since robot
    /// parts have no attach point. Feet and rockets are drawn before the body, eyes and label after
    /// it.
    /// </summary>
    private static void DrawRobot(ArtCanvasImage canvas, string body, float x, float y, float scale, string label, float thrust,
        bool rocketsUp, string eyes, bool grip)
    {
        RobotAnchors a = RobotArt.Anchors;
        canvas.Draw(grip ? RobotArt.GrippingFeetName : RobotArt.FeetName, x, y, scale);
        foreach (ArtPoint rocket in new[] { a.LeftRocket, a.RightRocket })
        {
            float rx = x + rocket.X * scale, ry = y - rocket.Y * scale;
            // Turning the rocket over moves its nozzle to the other side of the anchor, so the
            // sign changes. With a nozzle at y = −20 and scale 1, the flame starts 20 pixels below
            // ry normally and 20 above it when turned.
            float nozzle = (rocketsUp ? -a.RocketNozzle.Y : a.RocketNozzle.Y) * scale;
            // Thrust stretches the flame, and the rocket is painted afterwards so that it covers
            // the flame's root.
            canvas.DrawStretched(RobotArt.FlameName, rx, ry - nozzle, scale, thrust, flipY: rocketsUp);
            canvas.Draw(RobotArt.RocketName, rx, ry, scale, flipY: rocketsUp);
        }
        canvas.Draw(body, x, y, scale);
        // Flipping the upward eye makes it look down. The normal eye is left as it is, even with
        // turned rockets.
        bool down = eyes == RobotArt.EyeUpName && rocketsUp;
        canvas.Draw(eyes, x + a.LeftEye.X * scale, y - a.LeftEye.Y * scale, scale, flipY: down);
        canvas.Draw(eyes, x + a.RightEye.X * scale, y - a.RightEye.Y * scale, scale, flipY: down);
        canvas.Text(label, x + a.Label.X * scale, y - a.Label.Y * scale, 26 * scale);
    }

    /// <summary>
    /// Replaces an existing file of that name, but the folder must already exist or the write
    /// throws.
    /// </summary>
    public static void Save(ArtCanvasImage canvas, string path) => File.WriteAllBytes(path, PngCodec.Encode(canvas.ToImage()));
}
