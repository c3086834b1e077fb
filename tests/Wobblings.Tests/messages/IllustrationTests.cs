/*
 * Presents the tutorials by their number and checks the illustration inside the dialog. Present
 * opens a message and steps one frame, Illustration finds the drawing in its frame, and the two
 * Describe methods turn a scale and its figures into short text that can be compared with the
 * table of expected stacks. The remaining tests cover what the table does not: the electrified
 * seat, the tutorial without a scale, the pictures of another world and the zoom. A message has to
 * be closed before the next one is presented in the same scene.
 */
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Presentation.Art;

namespace Wobblings.Tests.Messages;

[Collection(GameStateCollection.Name)]
public sealed class IllustrationTests : IDisposable
{
    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // Seats per side; the stacks bottom first (creatures by their number, "gripping" or "side" for their feet and
    // eyes; eggs; robots by their label, "over" when their rockets are turned over); the expressions; extra room.
    public static TheoryData<int, int, string, string, string, float> Scales => new()
    {
        { 1, 1, "L1: 1 | R1: 1", "1", "1", 0 },
        { 2, 1, "L1: 1, 1 | R1: 2", "1 + 1", "2", 0 },
        { 3, 1, "L1: 2, -1 gripping | R1: 1", "2 \u2212 1", "1", 0 },
        { 4, 2, "L2: 1 | R1: 2", "{2 × 1}__{\\rbrace}\n\\size[0.5]2", "{1 × 2}__{\\rbrace}\n\\size[0.5]2", 0 },
        { 5, 3, "L3: 1 | R1: 3", "{3 × 1}__{\\rbrace}\n\\size[0.5]3", "{1 × 3_}__{\\rbrace}\n\\size[0.5]3", 0 },
        { 6, 1, "L1: ÷2, 4 | R1: 2", "\\frac{4}{2}", "2", 0 },
        { 7, 1, "L1: 1, ÷3, 6 | R1: 3", "{{1 + \\frac{6}{3}}}__{{\\rbrace}}\n\\size[0.5]1 + 2 = 3", "3", 80 },
        { 9, 2, "L2: egg \\size[0.7]{\\frac{1}{2}} | R1: 1", "{2 × \\size[0.7]\\frac{1}{2}}__{\\rbrace}\n\\size[0.5]\\frac{2}{2} = 1", "{1 × 1}__{\\rbrace}\n\\size[0.5]1", 80 },
        { 10, 2, "L2: egg 0.5 | R1: 1", "2 × 0.5", "1 × 1", 0 },
        { 11, 1, "L1: x^2 over, 3 | R1: 9", "{3^2}__{\\rbrace}\n\\size[0.5]3 × 3 = 9", "9", 40 },
        { 12, 1, "L1: \\root x, 16 | R1: 4", "{\\root 16}__{\\rbrace}\n\\size[0.5]4", "4", 40 },
        { 13, 1, "L1: 50%, 6 | R1: 3", "0.5 × 6", "3", 0 },
        { 14, 2, "L1: 4 | L2: 3 | R1: 10", "{2 × 3 + 1 × 4}__{\\rbrace}\n\\size[0.5]10", "{1 × 10}__{\\rbrace}\n\\size[0.5]10", 0 },
        { 16, 2, "L2: 1, 2 | R1: 6", "{2 × (1 + 2)}__{\\rbrace}\n\\size[0.5]2 × 3 = 6", "{1 × 6}__{\\rbrace}\n\\size[0.5]6", 0 },
        { 17, 1, "L1: ÷2, 5, 1 | R1: 3", "{{\\frac{5 + 1}{2}}}__{{\\rbrace}}\n\\size[0.5]6 ÷ 2 = 3", "3", 80 },
        { 18, 1, "L1: x^3 over, 2 | R1: 8", "{2^3}__{\\rbrace}\n\\size[0.5]2 × 2 × 2 = 8", "8", 40 },
        { 19, 1, "L1: \\root[3] x, 27 | R1: 3", "{\\root[3] 27}__{\\rbrace}\n\\size[0.5]3", "3", 40 },
        { 20, 1, "L1: 2^x over, 4 | R1: 16", "{2^4}__{\\rbrace}\n\\size[0.5]2 × 2 × 2 × 2 = 16", "16", 40 },
        { 21, 3, "L3: egg \\size[0.7]{\\frac{1}{6}} | R1: egg \\size[0.7]{\\frac{1}{2}}",
            "{3 × \\size[0.7]\\frac{1}{6}}__{\\rbrace}\n\\size[0.5]\\frac{3 × 1}{3 × 2} = \\frac{1}{2}",
            "{1 × \\size[0.7]\\frac{1}{2}}__{\\rbrace}\n\\size[0.5]\\frac{1}{2}", 80 },
        { 22, 1, "L1: x^2, egg \\size[0.7]{\\frac{1}{2}} | R1: egg \\size[0.7]{\\frac{1}{4}}", "{\\size[0.7](\\frac{1}{2})^2}__{\\rbrace}\n\\size[0.5]\\frac{1}{4}", "\\size[0.7]\\frac{1}{4}", 80 },
    };

    /// <summary>
    /// The whole stack text is compared at once, so a figure that is missing, added, on the wrong
    /// seat or in the wrong order fails the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scales))]
    public void Each_scale_tutorial_stands_its_figures_on_their_seats_with_its_expressions(
        int id, int seats, string stacks, string left, string right, float extra)
    {
        TeeterUI teeter = Assert.Single(Present(id).content.Node.GetComponentsInChildren<TeeterUI>());

        Assert.Equal(seats, teeter.numSeats);
        Assert.Equal(stacks, Describe(teeter));
        Assert.Equal(left, teeter.leftExpression.Markup);
        Assert.Equal(right, teeter.rightExpression.Markup);
        // The height is the plain scale plus one step for each figure above the first in the
        // tallest stack, plus the extra room. Tutorial 7 stacks three figures and has 80 extra, so
        // it adds 2 steps and 80.
        float height = IllustrationFigures.TeeterSize.Y + TeeterUI.STACK_STEP * (teeter.maxHeight - 1) + extra;
        Assert.Equal(height, UiFactory.RectOf(teeter.Node).Size.Y, 3);
        // The layout goes by the preferred height, so it has to grow with the drawing or the
        // dialog would reserve too little room.
        Assert.Equal(height, teeter.Node.GetComponent<LayoutElement>()!.PreferredHeight, 3);
    }

    [Fact]
    public void The_electrified_tutorial_shows_a_jolted_creature_on_an_electrified_seat()
    {
        Node scene = Illustration(Present(8));
        TeeterUI teeter = scene.GetComponent<TeeterUI>()!;

        // Only the left inner seat is electrified; the outer right seat, where creature 2 stands,
        // keeps the ordinary picture.
        Assert.Equal(ScaleArt.ElectrifiedSeatName, teeter.leftSeats[0].GetComponentInChildren<FigureImage>()!.Sprite!.Name);
        Assert.Equal(ScaleArt.SeatName, teeter.rightSeats[1].GetComponentInChildren<FigureImage>()!.Sprite!.Name);
        FigureImage jolted = teeter.Weights[-1].Single().GetComponentInChildren<ElectrifiedFlash>()!.image;
        var frames = new HashSet<string>();
        // The picture's name is noted before each step, over 30 frames. Comparing sets means that
        // each of the character frames must turn up and no other picture may, while their order
        // and duration are left open.
        for (int i = 0; i < 30; i++)
        {
            frames.Add(jolted.Sprite!.Name);
            _scene.Host.Step();
        }
        Assert.Equal(ElectrifiedArt.CharacterFrames.ToHashSet(), frames);
        Assert.Equal("2 side", Describe(teeter.Weights[2].Single()));
    }

    [Fact]
    public void The_tutorial_on_large_numbers_shows_two_creatures_without_a_scale()
    {
        Node row = Illustration(Present(15));

        Assert.Empty(row.GetComponentsInChildren<TeeterUI>());
        Assert.NotNull(row.GetComponent<HorizontalLayoutGroup>());
        // The creatures are direct children of the row, so their order here is their order from
        // left to right.
        Assert.Equal(["1 side", "10"], row.Children.Select(Describe));
    }

    [Fact]
    public void The_scale_takes_the_pictures_of_the_current_world()
    {
        // The category is static and outlives the test, so it is set back even when the check
        // fails; otherwise later tests would get the jungle's pictures.
        Core.Content.GameManager.currentCategory = 3;
        try
        {
            Present(1);
            // The check looks at the requested pictures, so it holds whether or not the picture
            // file can be loaded.
            Assert.Contains("Img/" + ScaleArt.BoardName("jungle"), _scene.PictureRequests);
        }
        finally
        {
            Core.Content.GameManager.currentCategory = 0;
        }
    }

    [Fact]
    public void The_illustration_is_drawn_larger_yet_within_the_room_of_a_dialog()
    {
        Node frame = Present(1).content.Node.Children[0];
        Node illustration = Illustration(_scene.Dialogs.currentMessage!);
        float zoom = illustration.LocalScale.X;

        Assert.InRange(zoom, IllustrationFigures.MIN_ZOOM, IllustrationFigures.MAX_ZOOM);
        // Scaling a node does not change its own size, so the frame has to take the enlarged size
        // for the dialog to leave enough room.
        Assert.Equal(UiFactory.RectOf(illustration).Size * zoom, UiFactory.RectOf(frame).Size);
        // The first message must be gone before the next is presented, so that currentMessage is
        // the new one.
        _scene.Dialogs.CloseMessage();
        _scene.Host.Step();

        Node tall = Illustration(Present(7));
        // Tutorial 7 is tall, so its zoom is limited by the available height and ends up smaller
        // than that of tutorial 1.
        Assert.True(UiFactory.RectOf(tall).Size.Y * tall.LocalScale.Y <= IllustrationFigures.MaxIllustrationSize.Y + 0.01f);
        Assert.True(tall.LocalScale.X < zoom);
    }

    // The dialog holds the illustration in a frame that draws it larger.
    private static Node Illustration(Message message) => message.content.Node.Children[0].Children[0];

    /// <summary>
    /// The step lets the new dialog be laid out before sizes and children are read.
    /// </summary>
    private Message Present(int id)
    {
        _scene.InfoMessages.PresentInfoMessage(id, _scene.Dialogs, false);
        _scene.Host.Step();
        return _scene.Dialogs.currentMessage!;
    }

    /// <summary>
    /// Seats are listed from the middle outwards, left side first, and empty ones are left out.
    /// Tutorial 14 gives "L1: 4 | L2: 3 | R1: 10", with no entry for the empty R2.
    /// </summary>
    private static string Describe(TeeterUI teeter)
    {
        IEnumerable<int> positions = Enumerable.Range(1, teeter.numSeats).Select(d => -d).Concat(Enumerable.Range(1, teeter.numSeats));
        return string.Join(" | ", positions
            .Where(pos => teeter.Weights[pos].Count > 0)
            .Select(pos => $"{(pos < 0 ? "L" : "R")}{Math.Abs(pos)}: {string.Join(", ", teeter.Weights[pos].Select(Describe))}"));
    }

    /// <summary>
    /// Creatures and eggs are recognised by their component, and any other figure has to be a
    /// robot. Creature -1 with gripping feet becomes "-1 gripping", and a square robot with its
    /// rockets turned over becomes "x^2 over".
    /// </summary>
    private static string Describe(Node figure)
    {
        if (figure.GetComponent<CharacterUI>() is { } character)
        {
            string feet = character.feet.Sprite!.Name == FeetArt.Gripping ? " gripping" : "";
            string eyes = character.eyesLookingRight.Node.Active ? " side" : "";
            return character.numberTEX.Markup + feet + eyes;
        }
        if (figure.GetComponent<EggUI>() is { } egg)
        {
            return "egg " + egg.texLabel.Markup;
        }
        RobotUI robot = figure.GetComponent<RobotUI>()!;
        return robot.texLabel.Markup + (robot.rockets.LocalScale.Y < 0 ? " over" : "");
    }
}
