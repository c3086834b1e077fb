/*
 * Checks the layout of maths markup by measuring the boxes and drawing operations it yields.
 * FakeGlyphMetrics gives round numbers, so expected sizes can be worked out by hand: at size 10 a
 * digit is 5 wide and 7 high. Y grows downwards, so a smaller Y or Baseline is higher up. The
 * later tests feed in broken, very deep and random markup, where a finite size is what counts, and
 * RecordingCanvas notes what a layout draws.
 */
using System.Numerics;
using Wobblings.Engine.MathText;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Tests.MathText;

public class MathLayoutTests
{
    private const float Size = 10;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so layouts kept by this object
    /// do not pass from one case to another.
    /// </summary>
    private readonly Wobblings.Engine.MathText.MathText _math = new(new FakeGlyphMetrics());

    /// <summary>
    /// "1 + 2" is three glyphs of 5 and two blanks of 2.5, so 20. In x^2 the exponent has size 7: 5
    /// for the base, a gap of 0.4 and 3.5 for the exponent make the width; its baseline raised by
    /// 4.55 plus its ink of 4.9 make the height.
    /// </summary>
    [Theory]
    [InlineData("12", 10, 7)]
    [InlineData("1 + 2", 20, 7)]
    [InlineData(@"\size[0.5]12", 5, 3.5)]
    [InlineData("x^2", 5 + 0.4 + 3.5, 4.55 + 4.9)]
    public void Measures_text_with_the_metrics_given(string markup, float width, float height)
    {
        (float w, float h) = _math.Measure(markup, Size);
        Assert.Equal(width, w, 3);
        Assert.Equal(height, h, 3);
    }

    [Fact]
    public void Sets_a_fraction_as_numerator_over_bar_over_denominator_centred_on_the_axis()
    {
        MathLayout layout = _math.Layout(@"1 + \frac{1}{22}", Size);
        MathBox row = layout.Root;
        // Child 0 is the text before the fraction.
        MathBox fraction = row.Children[1];
        Assert.Equal(MathBoxKind.Fraction, fraction.Kind);
        MathBox numerator = fraction.Children[0], denominator = fraction.Children[1];
        MathLine bar = Assert.Single(layout.Operations.OfType<MathLine>());

        // The axis lies 0.25 of the size above the baseline, 2.5 here.
        Assert.Equal(row.Children[0].Baseline - 2.5f, bar.From.Y, 3);
        Assert.True(numerator.Bottom < bar.From.Y - bar.Thickness / 2);
        Assert.True(denominator.Top > bar.From.Y + bar.Thickness / 2);
        Assert.Equal(fraction.CenterX, numerator.CenterX, 3);
        Assert.Equal(fraction.CenterX, denominator.CenterX, 3);
        // The denominator, 10 wide against 5, is the wider part, so the bar has to reach past it
        // on both sides.
        Assert.True(bar.From.X < denominator.X && bar.To.X > denominator.Right);
        Assert.Equal(Size, numerator.Size);
    }

    [Theory]
    [InlineData("\u00F7")]
    [InlineData("12 \u00F7 3")]
    [InlineData("\u00F74")]
    public void Draws_the_division_sign_as_a_bar_between_two_round_dots_that_never_touch_it(string markup)
    {
        // Small sizes matter because a lower limit or rounding of the thickness would show there
        // first.
        foreach (float size in new[] { 6f, 10f, 40f })
        {
            MathLayout layout = _math.Layout(markup, size);
            Assert.DoesNotContain(layout.Operations.OfType<MathGlyphRun>(), run => run.Text.Contains('\u00F7'));
            MathLine bar = Assert.Single(layout.Operations.OfType<MathLine>());
            MathPolyline[] dots = layout.Operations.OfType<MathPolyline>().ToArray();
            Assert.Equal(2, dots.Length);
            // A dot is a polyline of a single point, whose thickness is its diameter.
            Assert.All(dots, dot => Assert.Single(dot.Points));
            Assert.All(dots, dot => Assert.True(dot.Thickness >= 2f * bar.Thickness, "a dot as thick as the bar reads as a plus"));
            float middle = (bar.From.X + bar.To.X) / 2f;
            Assert.All(dots, dot => Assert.Equal(middle, dot.Points[0].X, 3));
            // The distance between centres less the dot's radius reaches to the middle of the bar.
            // Half the bar's thickness lies within that, so more than half a thickness stays
            // clear.
            Assert.All(dots, dot => Assert.True(MathF.Abs(dot.Points[0].Y - bar.From.Y) - dot.Thickness / 2f > bar.Thickness, "dot touches the bar"));
            Assert.True(dots[0].Points[0].Y < bar.From.Y && dots[1].Points[0].Y > bar.From.Y);
        }
        // The drawn sign takes the font's own advance, so the text around it stands where the font puts it.
        Assert.Equal(_math.Measure("12 + 3", Size).Width, _math.Measure("12 \u00F7 3", Size).Width, 3);
    }

    [Fact]
    public void Raises_an_exponent_at_a_smaller_size_after_its_base()
    {
        MathBox power = _math.Layout("x^2", Size).Root;
        Assert.Equal(MathBoxKind.Superscript, power.Kind);
        MathBox baseBox = power.Children[0], exponent = power.Children[1];
        Assert.Equal(0.7f * Size, exponent.Size, 3);
        // The actual rise is 4.55 at size 10, well over the 3 asked for.
        Assert.True(exponent.Baseline < baseBox.Baseline - 0.3f * Size);
        Assert.True(exponent.Top < baseBox.Top);
        Assert.True(exponent.X >= baseBox.Right);
    }

    [Fact]
    public void Raises_an_exponent_above_a_whole_parenthesised_fraction()
    {
        MathBox power = _math.Layout(@"(\frac{1}{2})^2", Size).Root;
        MathBox parenthesised = power.Children[0], exponent = power.Children[1];
        Assert.Equal(MathBoxKind.Fenced, parenthesised.Kind);
        MathBox fraction = parenthesised.Children[0];
        Assert.Equal(MathBoxKind.Fraction, fraction.Kind);
        // The exponent must sit above the middle of the fraction's upper part; raising it from the
        // text baseline by the amount used for a single letter would not be enough.
        Assert.True(exponent.Baseline < fraction.Baseline - fraction.Ascent / 2);
        Assert.True(exponent.X >= parenthesised.Right);
    }

    [Fact]
    public void Grows_parentheses_to_a_fraction_but_keeps_the_font_ones_around_text()
    {
        MathLayout tall = _math.Layout(@"(\frac{1}{2})", Size);
        MathBox fraction = tall.Root.Children[0];
        var arcs = tall.Operations.OfType<MathPolyline>().ToList();
        // One polyline per parenthesis, left first. The fraction's own bar is a MathLine and is
        // not among them.
        Assert.Equal(2, arcs.Count);
        // Each arc has to span the fraction from its top to its bottom.
        Assert.All(arcs, arc => Assert.True(arc.Points.Min(p => p.Y) <= fraction.Top && arc.Points.Max(p => p.Y) >= fraction.Bottom));
        Assert.True(arcs[0].Points.Max(p => p.X) <= fraction.X && arcs[1].Points.Min(p => p.X) >= fraction.Right);

        // An empty exponent adds no height, so the parentheses remain glyphs of the font and no
        // arcs are drawn.
        MathLayout flat = _math.Layout(@"(x^{})", Size);
        Assert.Empty(flat.Operations.OfType<MathPolyline>());
        Assert.Equal("(x)", string.Concat(flat.Operations.OfType<MathGlyphRun>().Select(r => r.Text)));
    }

    [Fact]
    public void Draws_a_radical_sign_wider_than_its_content_and_growing_with_it()
    {
        MathLayout flat = _math.Layout(@"\root{16}", Size);
        MathLayout tall = _math.Layout(@"\root{\frac{1}{2}}", Size);
        MathBox radical = flat.Root, radicand = radical.Children[0];

        Assert.Equal(MathBoxKind.Radical, radical.Kind);
        // The extra width is the hook of the sign to the left of the content.
        Assert.True(radical.Width > radicand.Width + 0.3f * Size);
        Assert.True(radicand.X > radical.X);
        MathPolyline sign = Assert.Single(flat.Operations.OfType<MathPolyline>());
        // The sign is one stroke: it rises above the content and runs on over it to its right
        // edge.
        Assert.True(sign.Points.Min(p => p.Y) < radicand.Top);
        Assert.True(sign.Points.Max(p => p.X) >= radicand.Right);

        // Single holds for both layouts, since the fraction bar inside the tall one is a line and
        // not a polyline.
        static float Height(MathLayout l) =>
            l.Operations.OfType<MathPolyline>().Single().Points.Max(p => p.Y) - l.Operations.OfType<MathPolyline>().Single().Points.Min(p => p.Y);
        Assert.True(Height(tall) > Height(flat) + 0.5f * Size);
    }

    [Fact]
    public void Sets_a_root_index_small_at_the_upper_left()
    {
        MathBox radical = _math.Layout(@"\root[3]{27}", Size).Root;
        MathBox radicand = radical.Children[0], index = radical.Children[1];
        // The index must be smaller than an exponent, which has 0.7 of the size.
        Assert.True(index.Size < 0.7f * Size);
        Assert.True(index.Right < radicand.X);
        Assert.True(index.Bottom < radicand.Baseline);
        Assert.True(index.X >= radical.X);
    }

    [Fact]
    public void Draws_a_brace_under_the_expression_and_centres_the_result_line_below_it()
    {
        // An ordinary string, not a verbatim one, because \n has to be a real line break; the
        // backslashes of the markup are doubled for that reason.
        MathLayout layout = _math.Layout("{2 × 3 + 1}__{\\rbrace}\n\\size[0.5]7", Size);
        MathBox under = layout.Root;
        Assert.Equal(MathBoxKind.Under, under.Kind);
        // The line after the brace becomes the third child of the Under box, not a second line of
        // the whole text.
        MathBox content = under.Children[0], brace = under.Children[1], label = under.Children[2];

        Assert.Equal(MathBoxKind.Brace, brace.Kind);
        Assert.Equal(content.Width, brace.Width, 3);
        Assert.True(brace.Top >= content.Bottom);
        Assert.True(label.Top >= brace.Bottom);
        Assert.Equal(content.CenterX, label.CenterX, 3);
        // The label is a box around its lines, so the halved size is found on its child.
        Assert.Equal(0.5f * Size, label.Children[0].Size, 3);
        MathPolyline curve = Assert.Single(layout.Operations.OfType<MathPolyline>());
        // The largest Y is the lowest point, which is the tip of the brace.
        Vector2 tip = curve.Points.MaxBy(p => p.Y);
        Assert.Equal(brace.CenterX, tip.X, 3);
        // The curve runs from left to right, so its first and last points mark the two ends of the
        // content.
        Assert.Equal(content.X, curve.Points[0].X, 3);
        Assert.Equal(content.Right, curve.Points[^1].X, 3);
    }

    [Fact]
    public void Stacks_lines_centred_and_a_line_height_apart()
    {
        MathBox lines = _math.Layout("1\n22", Size).Root;
        Assert.Equal(MathBoxKind.Lines, lines.Kind);
        MathBox first = lines.Children[0], second = lines.Children[1];
        // The line height of the metrics: 1.2 * 10 = 12 between baselines.
        Assert.Equal(1.2f * Size, second.Baseline - first.Baseline, 3);
        Assert.Equal(first.CenterX, second.CenterX, 3);
        // The wider line, "22", sets the width; "1" is 5 wide and starts 2.5 further in.
        Assert.Equal(10, lines.Width, 3);
    }

    [Fact]
    public void Keeps_one_layout_per_text_and_size()
    {
        MathLayout first = _math.Layout(@"\frac{1}{2}", Size);
        // The same object must come back, which shows that the layout was kept and not worked out
        // again.
        Assert.Same(first, _math.Layout(@"\frac{1}{2}", Size));
        Assert.NotSame(first, _math.Layout(@"\frac{1}{2}", 2 * Size));
        // Every length in the fake metrics is proportional to the size, so twice the size gives
        // twice the width.
        Assert.Equal(2 * first.Width, _math.Layout(@"\frac{1}{2}", 2 * Size).Width, 3);
    }

    [Fact]
    public void Draws_every_operation_moved_to_the_given_corner_in_the_given_colour()
    {
        MathLayout layout = _math.Layout(@"\root{\frac{1}{2}}", Size);
        var canvas = new RecordingCanvas();
        layout.Draw(canvas, 100, 50, Color.Red);

        // Sorted before comparing, so the order of drawing is left open: the bar is the line, the
        // root sign the polyline.
        Assert.Equal(["line", "polyline", "text 1", "text 2"], canvas.Calls.Order());
        Assert.All(canvas.Colours, c => Assert.Equal(Color.Red, c));
        MathGlyphRun one = layout.Operations.OfType<MathGlyphRun>().First();
        // Operations are held relative to the layout's corner, and Draw adds the given position to
        // them.
        Assert.Equal((one.X + 100, one.Baseline + 50), canvas.FirstTextAt);
        Assert.All(layout.Operations.OfType<MathGlyphRun>(), run => Assert.InRange(run.Baseline, 0, layout.Height));
    }

    /// <summary>
    /// Covers missing arguments, unmatched braces, empty operands, sizes that are huge, negative or
    /// not a number, and halves of surrogate pairs standing alone. NaN or infinity in a size would
    /// spread to the width and fail the check.
    /// </summary>
    [Theory]
    [InlineData(@"\frac{1}")]
    [InlineData(@"{{{{")]
    [InlineData(@"}}}}")]
    [InlineData(@"\root[\root[\root[")]
    [InlineData(@"^^^__^_")]
    [InlineData("__{\\rbrace}\n\n\n")]
    [InlineData(@"\size[1e30]x\size[NaN]y\size[-1]z")]
    [InlineData("\uD83D x \uDE00 ^\uD83D\uDE00")]
    public void Lays_out_malformed_markup_without_failing(string markup)
    {
        MathLayout layout = _math.Layout(markup, Size);
        Assert.True(float.IsFinite(layout.Width) && float.IsFinite(layout.Height));
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test process, so nesting
    /// has to be limited before the recursion gets that deep. The inputs cover braces, fractions,
    /// root indices, exponents, parentheses and stacked under-parts.
    /// </summary>
    [Fact]
    public void Lays_out_absurdly_deep_markup_without_exhausting_the_stack()
    {
        string[] deep =
        [
            new string('{', 20000) + "x",
            string.Concat(Enumerable.Repeat(@"\frac", 20000)),
            string.Concat(Enumerable.Repeat(@"\root[", 5000)),
            "2" + string.Concat(Enumerable.Repeat("^2", 20000)),
            new string('(', 20000) + @"\frac{1}{2}" + new string(')', 20000),
            "x" + string.Concat(Enumerable.Repeat("__{y}", 20000)),
        ];
        foreach (string markup in deep)
            Assert.True(float.IsFinite(_math.Layout(markup, Size).Width));
        // With 64 open braces the innermost is drawn as plain text, so the output ends in "{x":
        // beyond the limit markup is kept as characters, not dropped.
        Assert.Equal("{x", string.Concat(_math.Layout("{{{{" + new string('{', 60) + "x", Size).Operations.OfType<MathGlyphRun>().Select(r => r.Text))[^2..]);
    }

    [Fact]
    public void Lays_out_any_mix_of_markup_pieces_without_failing()
    {
        // Includes commands without their arguments and an unclosed "\size[", so that random
        // neighbours complete or break them.
        string[] pieces = ["{", "}", "\\", "^", "_", "__", "[", "]", "\\frac", "\\root", "\\size[0.5]", "\\size[", "\\rbrace",
            "\n", "\\\\", "\\n", "(", ")", "1", "x", " ", "−", ",5"];
        // The fixed seed repeats the same 3000 texts in every run, so a failure can be reproduced.
        var random = new Random(5);
        for (int i = 0; i < 3000; i++)
        {
            // Next leaves out its upper bound: 1 to 13 pieces.
            string markup = string.Concat(Enumerable.Range(0, random.Next(1, 14)).Select(_ => pieces[random.Next(pieces.Length)]));
            MathLayout layout = _math.Layout(markup, Size);
            Assert.True(float.IsFinite(layout.Width) && float.IsFinite(layout.Height), markup);
        }
    }

    /// <summary>
    /// Stands in for a real drawing surface and records what MathLayout.Draw calls: the kind of
    /// each operation and its colour, one entry in both lists per call.
    /// </summary>
    private sealed class RecordingCanvas : IMathCanvas
    {
        public List<string> Calls { get; } = [];
        public List<Color> Colours { get; } = [];
        public (float, float)? FirstTextAt { get; private set; }

        public void DrawText(string text, float x, float baseline, float size, Color color)
        {
            // Keeps the position of the first text and ignores later ones; null means that no text
            // was drawn.
            FirstTextAt ??= (x, baseline);
            Calls.Add("text " + text);
            Colours.Add(color);
        }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
            Calls.Add("line");
            Colours.Add(color);
        }

        public void DrawPolyline(IReadOnlyList<Vector2> points, float thickness, Color color)
        {
            Calls.Add("polyline");
            Colours.Add(color);
        }
    }
}
