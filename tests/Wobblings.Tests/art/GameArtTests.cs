/*
 * Checks the art catalogue against what the rest of the game relies on: names, pivots, attach
 * points, animation frames and sizes that must fit together. Pictures are taken from GameArt.All
 * and examined either as data, rasterised through a PictureLibrary, or as an AlphaMask that
 * answers in design units around the pivot. The mask tests guard the anchors in the art classes,
 * so moving an anchor or redrawing a body can fail here although the drawing itself is valid.
 */
using Wobblings.Engine.Pictures;
using Wobblings.Presentation;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// Written out by hand instead of read from ScaleArt.Worlds, so a renamed world shows up as a
    /// missing picture.
    /// </summary>
    private static readonly string[] Worlds = ["park", "harbour", "factory", "jungle", "space"];

    /// <summary>
    /// Makes one test case per picture, so a failure names the picture and new art is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> PictureNames() => new(GameArt.All().Select(p => p.Name));

    /// <summary>The sprite names the game's screens and looks ask for.</summary>
    public static IEnumerable<string> RequiredNames() =>
        Enumerable.Range(1, 10).Select(n => $"character{n}_base")
            .Concat(Enumerable.Range(1, 10).Select(n => $"attributes1_{n}"))
            .Concat(Enumerable.Range(1, 9).Select(n => $"attributes2_{n}"))
            .Concat(Worlds.SelectMany(w => new[] { $"teeter_part1-{w}", $"teeter_part2-{w}", $"teeter_part3-{w}" }))
            .Concat([
                "character_pilot_hat", "character_egg_pilot_hat", "characters_feet_gripping",
                "character_square", "character_cube", "character_square_root", "character_cube_root",
                "character_poweroftwo", "character_percent", "character_division",
                "characters_robot_eye_normal", "characters_robot_eye_up",
                PanelArt.StarName, PanelArt.MenuIconName, PanelArt.InfoIconName, PanelArt.NextIconName,
            ]);

    [Fact]
    public void EveryRequiredNameIsRegisteredOnceAndNoneForTheEmptyAttribute()
    {
        // The library is given a folder in the temp directory that this test does not create, so
        // the names have to come from the registration below.
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), _ => { });
        GameArt.RegisterAll(library);

        Assert.All(RequiredNames(), name => Assert.True(library.Contains(name), name));
        // Number 0 means that nothing is worn, and callers skip it; a picture under that name
        // would blur the rule.
        Assert.False(library.Contains("attributes1_0"));
        Assert.False(library.Contains("attributes2_0"));
        // Uniqueness is checked on the list itself, because other tests look pictures up with
        // Single or build dictionaries that throw on a repeated name.
        List<string> names = GameArt.All().Select(p => p.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void EveryPictureRasterisesToSomethingVisibleAroundItsPivot(string name)
    {
        ArtPicture picture = GameArt.All().Single(p => p.Name == name);
        // Any message the library logs fails the test, so a problem it would merely report does
        // not pass unnoticed.
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), message => Assert.Fail(message));
        library.Register(picture.Name, picture.ComposeSvg, picture.PivotX, picture.PivotY);

        // Half scale keeps the many cases quick and is enough to see whether anything is drawn.
        RasterImage image = library.Rasterize(name, RasterSize.ByScale(0.5f));

        Assert.True(image.Width > 1 && image.Height > 1, $"{name} is {image.Width}×{image.Height}");
        // Counts pixels with an alpha above 32 of 255, so faint edges do not pass for content.
        // More than one in fifty must count: over 240 in a picture of 100 by 120.
        int visible = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Rgba[i * 4 + 3] > 32);
        Assert.True(visible > image.Width * image.Height / 50, $"{name} shows only {visible} pixels");
        // Pivots are fractions of the picture's width and height, so they must lie between 0 and
        // 1.
        Assert.InRange(picture.PivotX, 0f, 1f);
        Assert.InRange(picture.PivotY, 0f, 1f);
    }

    [Fact]
    public void BodyShapesHaveClearlyDifferentSilhouettes()
    {
        Dictionary<int, AlphaMask> masks = Enumerable.Range(1, CharacterArt.ShapeCount)
            .ToDictionary(shape => shape, shape => new AlphaMask(Body(shape)));

        // Compares each pair once; ten shapes make 45 pairs. An overlap of 90% or more means that
        // two bodies are too alike to tell apart by outline.
        for (int a = 1; a <= CharacterArt.ShapeCount; a++)
            for (int b = a + 1; b <= CharacterArt.ShapeCount; b++)
                Assert.True(masks[a].Overlap(masks[b]) < 0.9, $"bodies {a} and {b} overlap by {masks[a].Overlap(masks[b]):P0}");
    }

    /// <summary>
    /// The shapes are listed by hand, so a new shape needs its own line here to be checked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void FaceBellyAndHatPointsFitTheirBody(int shape)
    {
        var body = new AlphaMask(Body(shape));
        CharacterAnchors anchors = CharacterArt.Anchors(shape);
        // Reaches from the middle of the face past the centre of an eye to 15 units beyond it, so
        // the check covers the eye's outer side and not just its centre.
        float eyeReach = FaceArt.EyeOffset + 15;

        // These parts are drawn on the body, so their anchors must hit an opaque spot of it.
        foreach (ArtPoint point in new[] { anchors.Eyes, anchors.Mouth, anchors.Neck, anchors.Belly })
            Assert.True(body.Covers(point), $"{point} is off body {shape}");
        Assert.True(body.Covers(anchors.Eyes.X - eyeReach, anchors.Eyes.Y) && body.Covers(anchors.Eyes.X + eyeReach, anchors.Eyes.Y),
            $"the eyes stick out of body {shape}");
        // The belly picture has one width for all shapes, so a narrow body must still be wide
        // enough at the height of its belly anchor.
        Assert.True(body.Covers(-CharacterArt.BellyWidth / 2, anchors.Belly.Y) && body.Covers(CharacterArt.BellyWidth / 2, anchors.Belly.Y),
            $"the belly sticks out of body {shape}");
        // Anchor y grows upwards, so this demands eyes, mouth, neck and belly from top to bottom.
        Assert.True(anchors.Eyes.Y > anchors.Mouth.Y && anchors.Mouth.Y > anchors.Neck.Y && anchors.Neck.Y > anchors.Belly.Y);
        // A hat rests on the head: its point lies inside the body, close under the outline.
        Assert.True(body.Covers(anchors.HeadTop), $"the hat point floats above body {shape}");
        // The hat point may lie up to 26 units below the outline straight above it. With the
        // outline at 150, a point at 130 passes and one at 120 fails.
        Assert.InRange(body.TopAt(anchors.HeadTop.X) - anchors.HeadTop.Y, 0f, 26f);
    }

    [Fact]
    public void EveryItemFastensToAPointOfTheBodies()
    {
        // Origin is the place of the feet, so an item that got it would be drawn at the creature's
        // soles.
        foreach (string name in Enumerable.Range(1, AttributeArt.WornItemCount).Select(AttributeArt.WornItemName)
                     .Concat(Enumerable.Range(1, AttributeArt.AccessoryCount).Select(AttributeArt.AccessoryName)))
            Assert.NotEqual(AttachPoint.Origin, AttributeArt.AttachPointOf(name));
        // Numbers just outside the range must throw instead of falling back to some place: 0
        // stands for nothing worn, and 10 is past the accessories.
        Assert.Throws<ArgumentException>(() => AttributeArt.AttachPointOf("attributes1_0"));
        Assert.Throws<ArgumentException>(() => AttributeArt.AttachPointOf("attributes2_10"));
    }

    [Fact]
    public void EveryTriggerAndSwitchHasAClipOfRegisteredFramesThatShareOneFrameBox()
    {
        Dictionary<string, ArtPicture> pictures = GameArt.All().ToDictionary(p => p.Name);
        // The names the clips must carry, per layer. A clip added or renamed in CharacterClips has
        // to be changed here as well.
        string[] eyes = ["Idle", "EyesBlink", "EyesSide", "EyesDown", "EyesWideOpen", "EyesHappy", "HangingInAir"];
        string[] mouth = ["Idle", "MouthRound1", "MouthSkewed", "MouthBubble", "MouthRound2", "MouthHappy", "HangingInAir"];
        string[] feet = ["Idle", "FeetTapping", "FeetRubbing", "FeetLifting", "FeetJumping", "FeetStomping", "HangingInAir",
            "FeetHappyJumping", "FeetHappyStomping"];
        // The electrify clips for creature and robot are separate entries, so their frames need
        // not share a box with each other.
        foreach ((string[] names, IReadOnlyList<CharacterClip> clips) in new[]
                     { (eyes, CharacterClips.Eyes), (mouth, CharacterClips.Mouth), (feet, CharacterClips.Feet),
                       (["electrify"], [CharacterClips.Electrify(robot: false)]), (["electrify"], [CharacterClips.Electrify(robot: true)]) })
        {
            // Sorting both sides makes the order irrelevant, while a missing, extra or repeated
            // name still fails.
            Assert.Equal(names.Order(), clips.Select(c => c.Name).Order());
            // Looking a frame up in the dictionary throws if its picture is not registered, which
            // is the check for unknown frames.
            List<ArtPicture> frames = clips.SelectMany(c => c.Frames).Distinct().Select(f => pictures[f]).ToList();
            Assert.All(clips, clip => Assert.NotEmpty(clip.Frames));
            // Pivot and design size are compared as one value, and a layer may have just one such
            // value. Otherwise the part would jump or change size when the animation swaps frames.
            Assert.Single(frames.Select(f => (f.PivotX, f.PivotY, SvgRasterizer.DesignSize(f.ComposeSvg()))).Distinct());
        }
    }

    /// <summary>
    /// DrawCreature depends on these answers to place its parts. Robot and scale parts must throw,
    /// because a silent Origin would put them at a creature's feet.
    /// </summary>
    [Fact]
    public void EveryCreaturePartHasAPlaceAndRobotPartsHaveNone()
    {
        Assert.Equal(AttachPoint.Eyes, GameArt.AttachPointOf(FaceArt.EyesHappy));
        Assert.Equal(AttachPoint.Mouth, GameArt.AttachPointOf(BirdArt.BeakName));
        Assert.Equal(AttachPoint.HeadTop, GameArt.AttachPointOf("character_pilot_hat"));
        Assert.Equal(AttachPoint.Neck, GameArt.AttachPointOf("attributes1_8"));
        Assert.Equal(AttachPoint.Origin, GameArt.AttachPointOf("characters_feet_gripping"));
        Assert.Equal(AttachPoint.Origin, GameArt.AttachPointOf(GhostArt.SheetName));
        Assert.Throws<ArgumentException>(() => GameArt.AttachPointOf("character_square"));
        Assert.Throws<ArgumentException>(() => GameArt.AttachPointOf("characters_robot_eye_up"));
        Assert.Throws<ArgumentException>(() => GameArt.AttachPointOf("teeter_part1-park"));
    }

    [Fact]
    public void TheCharacterSheetPacksIntoOneTextureAtTwoPixelsPerDesignUnit()
    {
        // Collects what the library reports, so that the empty log below proves the sheet was
        // built without a complaint.
        var log = new List<string>();
        var library = new PictureLibrary(Path.Combine(Path.GetTempPath(), "wobblings-no-resources"), log.Add);
        GameArt.RegisterAll(library);

        PictureSheet sheet = library.BuildSheet(GameArt.CharacterSheet().Select(p => p.Name), 2f);

        Assert.Empty(log);
        // The density must still be the 2 that was asked for, so the pictures were not shrunk to
        // fit.
        Assert.Equal(2f, sheet.PixelsPerUnit);
        SheetFrame body = sheet.Frames[CharacterArt.BodyName(1)];
        // A body's pivot is the middle of its lower edge. The vertical value is rounded to one
        // decimal, so a small shift from packing is tolerated, while the horizontal one must be
        // exact.
        Assert.Equal((0.5f, 1f), (body.PivotX, MathF.Round(body.PivotY, 1)));
    }

    [Theory]
    [InlineData("park")]
    [InlineData("harbour")]
    [InlineData("factory")]
    [InlineData("jungle")]
    [InlineData("space")]
    public void EveryWorldsStandAndBumpersReachTheSameFloor(string world)
    {
        // Extents are measured from each picture's pivot with y upwards: the stand hangs down from
        // the board's pivot line, and the bumper rises from the floor.
        Dictionary<string, ArtPicture> pictures = GameArt.All().ToDictionary(p => p.Name);

        (float standLowest, _) = new AlphaMask(pictures[ScaleArt.StandName(world)]).VerticalExtent();
        (float bumperLowest, float bumperHighest) = new AlphaMask(pictures[ScaleArt.BumperName(world)]).VerticalExtent();

        // The stand's lowest point is negative, hence the sign change. It may end up to 6 units
        // short of StandHeight or 3 beyond it.
        Assert.InRange(-standLowest, ScaleArt.StandHeight - 6, ScaleArt.StandHeight + 3);
        // The bumper's pivot lies on the floor, so its lowest point must be within 3 units of
        // zero.
        Assert.InRange(bumperLowest, -3f, 3f);
        // The top has more room, up to 14 units below BumperHeight, so the worlds can shape their
        // bumpers differently.
        Assert.InRange(bumperHighest, ScaleArt.BumperHeight - 14, ScaleArt.BumperHeight + 3);
    }

    /// <summary>
    /// Throws unless exactly one picture has the body's name, so a missing or doubled shape fails
    /// at once.
    /// </summary>
    private static ArtPicture Body(int shape) => GameArt.All().Single(p => p.Name == CharacterArt.BodyName(shape));
}
