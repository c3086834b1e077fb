/*
 * Checks which layout problems LayoutAudit reports for small screens built in code. Each entry of
 * Screens pairs a build action with the exact list of problems expected, and an empty list means
 * that the audit must stay silent. The theory builds the scene, steps it once and then audits it;
 * the last test checks one finding's path and figures instead of its kind. Text and Button place
 * their nodes by an offset from the parent's centre with y growing upwards, so directly under the
 * canvas the window reaches from −960 to 960 across and from −540 to 540 up.
 */
using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Engine.Tests.UI;

// The window is the reference 1920 × 1080, so canvas units are window pixels. Headless text measures half its
// size per character: a size-20 character is 10 units wide.
public class LayoutAuditTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The setup action runs last, after text, size and place are set. A case that passes none gets
    /// a label that wraps, which the cases for wrapped lines and broken words depend on.
    /// </summary>
    private static Label Text(Node parent, string text, Vector2 size, Vector2 position = default, Action<Label>? setup = null)
    {
        Label label = UiFactory.Label(parent, "Text", text, 20f);
        label.RectTransform.Place(Centre, size, position);
        setup?.Invoke(label);
        return label;
    }

    private static Button Button(Node parent, string name, Vector2 size, Vector2 position)
    {
        Button button = UiFactory.Button(parent, name, "");
        button.RectTransform.Place(Centre, size, position);
        return button;
    }

    /// <summary>
    /// The box sizes follow from the text measure. "A rather long caption" has 21 characters, so it
    /// needs 210 in a box of 100. "one two three four" takes at least two lines, 40 high in a box
    /// of 30. "Now 12 +" fills a width of 80 exactly and pushes the 30 to the next line, while "Now
    /// 12 + 30" held together needs 110 and fits in 120. The "Edge" box spans 1540 to 1940: aligned
    /// right, its 40 units of text end past 1920; aligned left, they end at 1580.
    /// </summary>
    public static TheoryData<string, Action<Canvas>, LayoutProblem[]> Screens() => new()
    {
        { "a text that fits", canvas => Text(canvas.Node, "Hello", new Vector2(200, 40)), [] },
        { "an ellipsised text", canvas => Text(canvas.Node, "A rather long caption", new Vector2(100, 30), setup: l => { l.Wrap = false; l.Ellipsis = true; }),
            [LayoutProblem.TextCut] },
        { "a one-line text wider than its box", canvas => Text(canvas.Node, "A rather long caption", new Vector2(100, 30), setup: l => l.Wrap = false),
            [LayoutProblem.TextOverflows] },
        { "wrapped lines taller than the box", canvas => Text(canvas.Node, "one two three four", new Vector2(100, 30)),
            [LayoutProblem.TextOverflows] },
        { "a word broken across lines", canvas => Text(canvas.Node, "Donaudampfschiff", new Vector2(100, 200)), [LayoutProblem.WordBroken] },
        { "a sum split across lines at its sign", canvas => Text(canvas.Node, "Now 12 + 30 makes 42", new Vector2(80, 200)),
            [LayoutProblem.SumBroken] },
        { "a sum held together by no-break spaces", canvas => Text(canvas.Node, "Now 12\u00A0+\u00A030 makes 42", new Vector2(120, 200)), [] },
        { "best fit shrunk below a readable size", canvas => Text(canvas.Node, "Donaudampfschifffahrt", new Vector2(100, 40),
            setup: l => { l.BestFit = true; l.MinFontSize = 6f; l.MaxFontSize = 20f; }), [LayoutProblem.TextTooSmall] },
        { "a button half out of the window", canvas => Button(canvas.Node, "Half", new Vector2(200, 100), new Vector2(950, 0)),
            [LayoutProblem.OutsideWindow] },
        { "a text whose words run past the window edge", canvas => Text(canvas.Node, "Edge", new Vector2(400, 40), new Vector2(780, 0),
            setup: l => l.Alignment = TextAnchor.MiddleRight), [LayoutProblem.OutsideWindow] },
        { "two buttons on top of each other", canvas =>
            {
                Button(canvas.Node, "First", new Vector2(200, 100), Vector2.Zero);
                // The first button spans −100 to 100 and this one 0 to 200, so they share a strip
                // 100 wide.
                Button(canvas.Node, "Second", new Vector2(200, 100), new Vector2(100, 0));
            }, [LayoutProblem.Overlap] },
        { "a scroll view under a button", canvas =>
            {
                UiFactory.ScrollView(canvas.Node, "List").RectTransform.Place(Centre, new Vector2(600, 400), Vector2.Zero);
                // The list reaches down to −200 and the button covers −230 to −130, so they
                // overlap by 70 although neither contains the other.
                Button(canvas.Node, "Done", new Vector2(200, 100), new Vector2(0, -180));
            }, [LayoutProblem.Overlap] },
        { "a button alone beyond the window edge", canvas => Button(canvas.Node, "Lost", new Vector2(200, 100), new Vector2(0, -700)),
            [LayoutProblem.OutsideWindow] },
        { "a text alone beyond the window edge", canvas => Text(canvas.Node, "Lost", new Vector2(200, 40), new Vector2(1200, 0)),
            [LayoutProblem.OutsideWindow] },
        { "a wide box whose short text stays inside the window", canvas => Text(canvas.Node, "Edge", new Vector2(400, 40), new Vector2(780, 0),
            setup: l => l.Alignment = TextAnchor.MiddleLeft), [] },
        { "a caption laid over its button as a sibling", canvas =>
            {
                Button(canvas.Node, "Button", new Vector2(300, 100), Vector2.Zero);
                // The label has exactly the button's rectangle. Full cover by a text counts as a
                // caption, not as an overlap.
                Text(canvas.Node, "Go", new Vector2(300, 100));
            }, [] },
        { "a modal backdrop over the buttons", canvas =>
            {
                Button(canvas.Node, "Play", new Vector2(200, 100), Vector2.Zero);
                // Stretched over the whole canvas, the backdrop covers Play completely, unlike the
                // partly overlapping buttons above, and must not be reported.
                UiFactory.Button(canvas.Node, "Backdrop", "").RectTransform.Stretch();
            }, [] },
        { "a panel parked outside the window", canvas =>
            {
                RectTransform panel = UiFactory.Rect(canvas.Node, "Panel");
                // The panel spans 1300 to 1700 from the centre, wholly beyond the edge at 960. Its
                // button and its cut text would each be a finding elsewhere; inside a parked panel
                // they are not, whereas a single button or text out there is.
                panel.Place(Centre, new Vector2(400, 400), new Vector2(1500, 0));
                Button(panel.Node, "Hidden", new Vector2(200, 100), Vector2.Zero);
                Text(panel.Node, "A rather long caption", new Vector2(100, 30), setup: l => { l.Wrap = false; l.Ellipsis = true; });
            }, [] },
        { "an inactive and a transparent node", canvas =>
            {
                Text(canvas.Node, "A rather long caption", new Vector2(100, 30), setup: l => { l.Wrap = false; l.Ellipsis = true; }).Node.Active = false;
                // At 950 this button would be reported as outside the window if it could be seen;
                // only its alpha of 0 keeps it out of the findings.
                Button(canvas.Node, "Faded", new Vector2(200, 100), new Vector2(950, 0)).Node.Alpha = 0f;
            }, [] },
        { "scroll view content beyond its viewport", canvas =>
            {
                ScrollView list = UiFactory.ScrollView(canvas.Node, "List");
                list.RectTransform.Place(Centre, new Vector2(400, 1000), Vector2.Zero);
                for (int i = 0; i < 30; i++)
                {
                    Button row = UiFactory.Button(list.Content!.Node, "Row" + i, "Row " + i);
                    // Thirty rows of 100 want 3000 units in a view 1000 high, so most rows lie
                    // beyond the viewport, where scrolling can reach them.
                    row.Node.AddComponent(new LayoutElement { PreferredHeight = 100 });
                }
            }, [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_audit_reports_what_a_player_would_see_wrong_and_nothing_that_is_meant_to_be_hidden(string screen, Action<Canvas> build,
        LayoutProblem[] expected)
    {
        var ui = new UiTestScene(build: build);
        ui.Step();

        List<LayoutFinding> findings = LayoutAudit.Check([ui.Game.Scene]);

        // Order and number of the findings count too, so one extra finding fails the case. The
        // message lists the findings, because the theory's arguments alone would not show what was
        // reported.
        Assert.True(expected.SequenceEqual(findings.Select(f => f.Problem)), $"{screen}: {string.Join("; ", findings)}");
    }

    [Fact]
    public void A_finding_names_the_node_by_its_path_and_gives_the_figures()
    {
        var ui = new UiTestScene(build: canvas =>
        {
            RectTransform row = UiFactory.Rect(canvas.Node, "Row");
            row.Place(Centre, new Vector2(600, 200));
            // The helper names its node "Text"; renaming it shows that the path is put together
            // from the node names, from the canvas down.
            Text(row.Node, "A rather long caption", new Vector2(100, 30), setup: l => l.Wrap = false).Node.Name = "Caption";
        });
        ui.Step();

        // Single also fails if the row around the text gets a finding of its own.
        LayoutFinding finding = Assert.Single(LayoutAudit.Check([ui.Game.Scene]));

        Assert.Equal("Canvas/Row/Caption", finding.Path);
        Assert.Contains("\"A rather long caption\" needs 210×20, box 100×30", finding.Detail);
    }
}
