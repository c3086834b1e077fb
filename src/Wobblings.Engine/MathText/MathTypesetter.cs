/*
 * Turns a tree of math nodes into positioned boxes and drawing operations in two passes. The first
 * recurses through Set, which limits nesting and hands a node to the method for its kind; that
 * method sizes the parts and places them by offsets from its own box's baseline. The second,
 * Place, adds the offsets up into absolute positions and gathers the drawing in one list. Y grows
 * downwards, so a negative y lies above the baseline, while ascent and descent are distances up
 * and down from it. The depth counter belongs to the instance, so one layout must finish before
 * the next starts.
 */
using System.Numerics;

namespace Wobblings.Engine.MathText;

/// <summary>
/// Lays nodes out as boxes with width, ascent and descent, in the manner of TeX: fractions centred on the
/// math axis, scripts at 0.7 of the size, a radical sign that grows with its content. Text boxes take the
/// height of their ink, so bars and braces sit close to what they belong to.
/// </summary>
internal sealed class MathTypesetter(IGlyphMetrics metrics)
{
    /// <summary>
    /// Multiplies at each level: a script of a script is set at 0.7 * 0.7 = 0.49 of the outer size.
    /// </summary>
    private const float ScriptScale = 0.7f;
    private const char DivisionSign = '\u00F7';
    private const float DivisionBarThickness = 0.075f;
    /// <summary>
    /// A diameter, since the box extent below counts half of it beyond the dot's centre.
    /// </summary>
    private const float DivisionDotSize = 0.21f;
    /// <summary>
    /// From the axis to a dot's centre, so it must stay above half the dot plus half the bar (0.105
    /// + 0.0375) or they touch.
    /// </summary>
    private const float DivisionDotDistance = 0.25f;
    // A root's index is read (it tells a cube root from a square root), so it stands as large as a read script.
    private const float IndexScale = 0.62f;

    // Proportions of the font size.
    private const float RuleThickness = 0.065f;
    private const float FractionGap = 0.1f;
    /// <summary>
    /// Room added on each side of the wider part; the bar covers only half of it, which keeps the
    /// bars of neighbouring fractions apart.
    /// </summary>
    private const float FractionOverhang = 0.08f;
    private const float RadicalGap = 0.1f;
    private const float RadicalThickness = 0.075f;
    private const float RadicalPadding = 0.06f;
    private const float ScriptKern = 0.04f;
    private const float SubscriptDrop = 0.15f;
    private const float BraceHeight = 0.28f;
    private const float BraceThickness = 0.055f;
    private const float UnderGap = 0.1f;
    private const float LabelGap = 0.12f;
    private const float LineGap = 0.15f;
    private const float ParenthesisThickness = 0.085f;

    // Scripts and parentheses can nest without limit in the markup; deeper than this is left blank.
    private const int MaximumDepth = 120;

    /// <summary>
    /// Number of Set calls now open; it is back at zero once a layout ends, also when it ends in an
    /// exception.
    /// </summary>
    private int _depth;

    /// <summary>
    /// The root's baseline is put at its own ascent, so the top of the layout lands at y = 0 and
    /// drawing extends downwards from there.
    /// </summary>
    public MathLayout Layout(MathNode node, float size)
    {
        SetBox root = Set(node, size);
        var operations = new List<MathDrawOp>();
        MathBox box = Place(root, 0, root.Ascent, operations);
        return new MathLayout(box, operations);
    }

    /// <summary>
    /// Nested nodes must be set through here and not through SetNode, or their depth goes
    /// uncounted. At the limit the result is an empty row of zero width and height, so the parent
    /// still gets a box it can place.
    /// </summary>
    private SetBox Set(MathNode node, float size)
    {
        if (_depth >= MaximumDepth) return new SetBox(MathBoxKind.Row, size);
        _depth++;
        try
        {
            return SetNode(node, size);
        }
        finally
        {
            // Runs after an exception too; otherwise a failed layout would leave the counter
            // raised and later ones would go blank too early.
            _depth--;
        }
    }

    /// <summary>
    /// A scaled node's content is set at the multiplied size, but its wrapper box reports the outer
    /// size. A brace node gets here only when it stands outside the under position of an UnderNode;
    /// it is then an ordinary "}" glyph.
    /// </summary>
    private SetBox SetNode(MathNode node, float size) => node switch
    {
        TextNode text => SetText(text.Text, size),
        RowNode row => SetRow(row, size),
        FractionNode fraction => SetFraction(fraction, size),
        RadicalNode radical => SetRadical(radical, size),
        ScriptNode script => SetScript(script, size),
        ScaledNode scaled => Wrap(MathBoxKind.Scaled, Set(scaled.Content, size * scaled.Factor), size),
        UnderNode under => SetUnder(under, size),
        BraceNode => SetText("}", size),
        FencedNode fenced => SetFenced(fenced, size),
        LinesNode lines => SetLines(lines, size),
        _ => throw new ArgumentOutOfRangeException(nameof(node), node, "unknown math node"),
    };

    /// <summary>
    /// Width is the sum of the advances, while ascent and descent come from the tallest and deepest
    /// ink, so "x" gives a lower box than "h".
    /// </summary>
    private SetBox SetText(string text, float size)
    {
        int division = text.IndexOf(DivisionSign);
        if (division >= 0)
        {
            return SetTextAroundDivisionSign(text, division, size);
        }
        var box = new SetBox(MathBoxKind.Text, size) { Text = text };
        // Steps over both halves of a surrogate pair, so a character beyond U+FFFF is measured
        // once, as one codepoint. A half without its partner is measured by its own value.
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int codepoint = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            box.Width += metrics.Advance(codepoint, size);
            (float top, float bottom) = metrics.InkExtent(codepoint, size);
            box.Ascent = Math.Max(box.Ascent, top);
            box.Descent = Math.Max(box.Descent, bottom);
        }
        // Blank text keeps its width as spacing but yields no drawing operation.
        if (!string.IsNullOrWhiteSpace(text)) box.Operations.Add(new MathGlyphRun(text, 0, 0, size));
        return box;
    }

    /// <summary>
    /// Splits at the first sign only; the right-hand part goes back through SetText, which finds
    /// the next one. "6÷2" becomes a row of "6", the drawn sign and "2".
    /// </summary>
    private SetBox SetTextAroundDivisionSign(string text, int division, float size)
    {
        var row = new SetBox(MathBoxKind.Row, size);
        // The null stands for the sign itself. Empty parts are dropped, so "÷2" gives two children
        // and not three.
        foreach (SetBox part in new[] { text[..division], null, text[(division + 1)..] }
            .Where(part => part != "").Select(part => part == null ? SetDivisionSign(size) : SetText(part, size)))
        {
            row.Add(part, row.Width, 0);
            row.Width += part.Width;
        }
        return row;
    }

    // The font's ÷ has dots so small that at a child's reading size it looks like a plus; drawn here, the dots
    // are always round and well apart from the bar.
    private SetBox SetDivisionSign(float size)
    {
        // Keeps the font's own advance, so the drawn sign takes the same room in a line as the
        // glyph would.
        float width = metrics.Advance(DivisionSign, size);
        float axis = metrics.AxisHeight(size);
        float bar = DivisionBarThickness * size, dot = DivisionDotSize * size, reach = DivisionDotDistance * size;
        float inset = width * 0.15f;
        // At size 100 the outer edge of a dot is 25 + 10.5 = 35.5 from the axis; with the axis at
        // 25 the ascent is 60.5 and the descent 10.5.
        var box = new SetBox(MathBoxKind.Text, size)
        {
            Text = DivisionSign.ToString(), Width = width, Ascent = axis + reach + dot / 2, Descent = Math.Max(0f, reach + dot / 2 - axis),
        };
        box.Operations.Add(new MathLine(new Vector2(inset, -axis), new Vector2(width - inset, -axis), bar));
        // A stroke with a single point: the round joint is all there is of it, which makes a dot
        // as wide as the thickness.
        box.Operations.Add(new MathPolyline([new Vector2(width / 2, -axis - reach)], dot));
        box.Operations.Add(new MathPolyline([new Vector2(width / 2, -axis + reach)], dot));
        return box;
    }

    /// <summary>
    /// Items share one baseline and stand side by side. An empty row is a box of zero size.
    /// </summary>
    private SetBox SetRow(RowNode row, float size)
    {
        var box = new SetBox(MathBoxKind.Row, size);
        foreach (MathNode item in row.Items)
        {
            SetBox child = Set(item, size);
            // The width so far is the child's x, so the child must be added before the width
            // grows.
            box.Add(child, box.Width, 0);
            box.Width += child.Width;
        }
        return box;
    }

    /// <summary>
    /// Both parts are set at the full size, not at the script size.
    /// </summary>
    private SetBox SetFraction(FractionNode fraction, float size)
    {
        SetBox numerator = Set(fraction.Numerator, size);
        SetBox denominator = Set(fraction.Denominator, size);
        float axis = metrics.AxisHeight(size);
        float rule = RuleThickness * size, gap = FractionGap * size, overhang = FractionOverhang * size;
        var box = new SetBox(MathBoxKind.Fraction, size)
        {
            Width = Math.Max(numerator.Width, denominator.Width) + 2 * overhang,
        };
        // The gap is measured from the numerator's lowest ink and the denominator's highest. At
        // size 100 with the axis at 25, a numerator without descent has its baseline at -25 - 3.25
        // - 10 = -38.25, and a denominator of ascent 70 has it at -25 + 3.25 + 10 + 70 = 58.25.
        float numeratorBaseline = -axis - rule / 2 - gap - numerator.Descent;
        float denominatorBaseline = -axis + rule / 2 + gap + denominator.Ascent;
        box.Add(numerator, (box.Width - numerator.Width) / 2, numeratorBaseline);
        box.Add(denominator, (box.Width - denominator.Width) / 2, denominatorBaseline);
        box.Operations.Add(new MathLine(new Vector2(overhang / 2, -axis), new Vector2(box.Width - overhang / 2, -axis), rule));
        // Add counted only the two children; this takes in the bar, which matters when both are
        // empty.
        box.Ascent = Math.Max(box.Ascent, axis + rule / 2);
        box.Descent = Math.Max(box.Descent, rule / 2 - axis);
        return box;
    }

    /// <summary>
    /// The radicand keeps its baseline, so the root lines up with the text beside it; the sign is
    /// built around the radicand's ink.
    /// </summary>
    private SetBox SetRadical(RadicalNode radical, float size)
    {
        SetBox radicand = Set(radical.Radicand, size);
        float thickness = RadicalThickness * size, padding = RadicalPadding * size;
        // An empty or very flat radicand still gets a sign of ordinary height.
        float contentTop = Math.Max(radicand.Ascent, 2 * metrics.AxisHeight(size));
        // Centre line of the top bar, half a thickness above the gap. At size 100 a radicand of
        // ascent 70 gives -(70 + 10 + 3.75) = -83.75.
        float top = -(contentTop + RadicalGap * size + thickness / 2);
        float bottom = radicand.Descent + 0.05f * size;
        float height = bottom - top;
        // Grows with the height but more slowly, so a tall root does not get an equally wide sign.
        // With top -83.75 and bottom 5 the width is 30 + 0.12 * 88.75 = 40.65.
        float signWidth = 0.3f * size + 0.12f * height;
        float tickY = bottom - 0.5f * height;

        var box = new SetBox(MathBoxKind.Radical, size);
        // The index ends halfway across the sign. One wider than that half pushes the sign right
        // by the excess, so the index starts at x = 0 and not left of the box.
        float signX = 0;
        SetBox? index = radical.Index is null ? null : Set(radical.Index, size * IndexScale);
        if (index is not null)
            signX = Math.Max(0, index.Width - 0.5f * signWidth);

        // From left to right: the short hook, its small rise, the low point, the long stroke up,
        // and the bar over the radicand with padding on both sides.
        Vector2[] sign =
        [
            new(signX, tickY + 0.06f * height),
            new(signX + 0.2f * signWidth, tickY - 0.02f * height),
            new(signX + 0.5f * signWidth, bottom),
            new(signX + signWidth, top),
            new(signX + signWidth + radicand.Width + 2 * padding, top),
        ];
        box.Operations.Add(new MathPolyline(sign, thickness));
        box.Add(radicand, signX + signWidth + padding, 0);
        box.Width = signX + signWidth + radicand.Width + 2 * padding;
        if (index is not null)
            box.Add(index, signX + 0.5f * signWidth - index.Width, bottom - 0.62f * height - index.Descent);
        // Strokes in Operations do not widen a box, so the sign's outer edges are added by hand,
        // with half the thickness for the pen.
        box.Ascent = Math.Max(box.Ascent, -top + thickness / 2);
        box.Descent = Math.Max(box.Descent, bottom + thickness / 2);
        return box;
    }

    private SetBox SetScript(ScriptNode script, float size)
    {
        SetBox scriptBase = Set(script.Base, size);
        SetBox small = Set(script.Script, size * ScriptScale);
        // A raised script has its baseline half its own ascent below the top of the base: ascents
        // of 70 and 49 lift it by 70 - 24.5 = 45.5. For a low base the second term takes over and
        // keeps the script's lowest ink at 0.9 of the axis height. A lowered script drops by the
        // base's descent, or by 0.15 of the size if that is more.
        float shift = script.Raised
            ? -Math.Max(scriptBase.Ascent - 0.5f * small.Ascent, 0.9f * metrics.AxisHeight(size) + small.Descent)
            : Math.Max(SubscriptDrop * size, scriptBase.Descent);
        var box = new SetBox(script.Raised ? MathBoxKind.Superscript : MathBoxKind.Subscript, size);
        box.Add(scriptBase, 0, 0);
        box.Add(small, scriptBase.Width + ScriptKern * size, shift);
        box.Width = scriptBase.Width + ScriptKern * size + small.Width;
        return box;
    }

    /// <summary>
    /// Stacks content, brace or small text, and optional label, centred on the widest. The
    /// content's baseline stays the box's baseline, so neighbours in a row align with the content.
    /// </summary>
    private SetBox SetUnder(UnderNode under, float size)
    {
        SetBox content = Set(under.Content, size);
        // A brace is stretched to the content's width, so the content has to be set first.
        SetBox below = under.Under is BraceNode
            ? SetBrace(content.Width, size)
            : Set(under.Under, size * ScriptScale);
        SetBox? label = under.Label is null ? null : Set(under.Label, size);
        var box = new SetBox(MathBoxKind.Under, size)
        {
            Width = Math.Max(Math.Max(content.Width, below.Width), label?.Width ?? 0),
        };
        box.Add(content, (box.Width - content.Width) / 2, 0);
        float belowBaseline = content.Descent + UnderGap * size + below.Ascent;
        box.Add(below, (box.Width - below.Width) / 2, belowBaseline);
        if (label is not null)
            box.Add(label, (box.Width - label.Width) / 2, belowBaseline + below.Descent + LabelGap * size + label.Ascent);
        return box;
    }

    /// <summary>A horizontal curly brace, its top at the baseline and its tip pointing down in the middle.</summary>
    private static SetBox SetBrace(float width, float size)
    {
        float height = BraceHeight * size;
        // Each half of the brace holds two arcs side by side, so the radius may not exceed a
        // quarter of the width. At size 100 a width of 100 gives 14, and a width of 20 gives 5 and
        // a flatter brace.
        float radius = Math.Min(height / 2, width / 4);
        float middle = width / 2, waist = height / 2;
        var left = new List<Vector2>();
        const int arcSteps = 6;
        // Outer arc, from the end of the brace down to the waist: with radius 14 it runs from (0,
        // 0) to (14, 14).
        for (int i = 0; i <= arcSteps; i++)
        {
            float angle = MathF.PI / 2 * i / arcSteps;
            left.Add(new Vector2(radius - radius * MathF.Cos(angle), waist - radius + radius * MathF.Sin(angle)));
        }
        // Inner arc, from the waist to the tip: at width 100 it runs from (36, 14) to (50, 28).
        // The straight piece between the arcs is the join of their end points.
        for (int i = 0; i <= arcSteps; i++)
        {
            float angle = MathF.PI / 2 * i / arcSteps;
            left.Add(new Vector2(middle - radius + radius * MathF.Sin(angle), waist + radius - radius * MathF.Cos(angle)));
        }
        var points = new List<Vector2>(left);
        // Mirrors the left half in reverse order, leaving out its last point because the tip lies
        // on the mirror line and is already there.
        for (int i = left.Count - 2; i >= 0; i--) points.Add(new Vector2(width - left[i].X, left[i].Y));

        float thickness = BraceThickness * size;
        var box = new SetBox(MathBoxKind.Brace, size) { Width = width, Descent = height + thickness / 2 };
        box.Operations.Add(new MathPolyline(points, thickness));
        return box;
    }

    /// <summary>The font's own parentheses while the content fits them, drawn arcs centred on the axis when it does not.</summary>
    private SetBox SetFenced(FencedNode fenced, float size)
    {
        SetBox content = Set(fenced.Content, size);
        var box = new SetBox(MathBoxKind.Fenced, size);
        (float glyphTop, float glyphBottom) = metrics.InkExtent('(', size);
        float glyphWidth = metrics.Advance('(', size), closeWidth = metrics.Advance(')', size);
        float tolerance = 0.05f * size;
        // The tolerance lets content stick out slightly before the glyphs give way to drawn arcs;
        // both top and bottom must fit.
        if (content.Ascent <= glyphTop + tolerance && content.Descent <= glyphBottom + tolerance)
        {
            SetBox open = SetText("(", size), close = SetText(")", size);
            box.Add(open, 0, 0);
            box.Add(content, glyphWidth, 0);
            box.Add(close, glyphWidth + content.Width, 0);
            box.Width = glyphWidth + content.Width + closeWidth;
            return box;
        }

        float axis = metrics.AxisHeight(size);
        // Takes the larger distance from the axis for both sides, so the arcs stay symmetric about
        // it. Content of ascent 108.25 and descent 58.25 with the axis at 25 reaches 83.25 both
        // ways, plus 5 of tolerance at size 100.
        float reach = Math.Max(content.Ascent - axis, content.Descent + axis) + tolerance;
        float top = -axis - reach, bottom = -axis + reach;
        // The lower bound keeps the division below from dividing by zero for a font that reports
        // no ink, as long as the size is above zero.
        float glyphHeight = Math.Max(glyphTop + glyphBottom, 0.01f * size);
        // Width follows the square root of the growth in height, up to 1.6 times the glyph: 2.25
        // times the height gives 1.5 times the width.
        float width = glyphWidth * Math.Min(1.6f, MathF.Sqrt((bottom - top) / glyphHeight));
        float thickness = ParenthesisThickness * size;
        float outer = 0.13f * width + thickness / 2, inner = 0.87f * width - thickness / 2;
        const int steps = 16;
        var left = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            // The sine is 0 at both ends and 1 in the middle, so the stroke starts at inner,
            // bulges left to outer at the axis and returns.
            left[i] = new Vector2(outer + (inner - outer) * (1 - MathF.Sin(MathF.PI * t)), top + (bottom - top) * t);
        }
        float right = width + content.Width;
        box.Operations.Add(new MathPolyline(left, thickness));
        // The same points mirrored within the right parenthesis's own width, which begins after
        // the content.
        box.Operations.Add(new MathPolyline(left.Select(p => new Vector2(right + width - p.X, p.Y)).ToArray(), thickness));
        box.Add(content, width, 0);
        box.Width = 2 * width + content.Width;
        box.Ascent = Math.Max(box.Ascent, -top + thickness / 2);
        box.Descent = Math.Max(box.Descent, bottom + thickness / 2);
        return box;
    }

    private SetBox SetLines(LinesNode lines, float size)
    {
        var set = lines.Lines.Select(line => Set(line, size)).ToList();
        // Needs at least one line, since Max throws on an empty list.
        var box = new SetBox(MathBoxKind.Lines, size) { Width = set.Max(line => line.Width) };
        float baseline = 0;
        for (int i = 0; i < set.Count; i++)
        {
            // Lines keep the font's normal distance unless their ink would come too close. At size
            // 100, a descent of 58.25 above an ascent of 108.25 asks for 58.25 + 15 + 108.25 =
            // 181.5. The first baseline is the box's own.
            if (i > 0)
                baseline += Math.Max(metrics.LineHeight(size), set[i - 1].Descent + LineGap * size + set[i].Ascent);
            box.Add(set[i], (box.Width - set[i].Width) / 2, baseline);
        }
        return box;
    }

    private static SetBox Wrap(MathBoxKind kind, SetBox content, float size)
    {
        var box = new SetBox(kind, size) { Width = content.Width };
        box.Add(content, 0, 0);
        return box;
    }

    /// <summary>
    /// Drawing is emitted for a box before its children, so list order is parent first, then
    /// children in the order they were added.
    /// </summary>
    private static MathBox Place(SetBox box, float x, float baseline, List<MathDrawOp> operations)
    {
        foreach (MathDrawOp operation in box.Operations) operations.Add(operation.Moved(x, baseline));
        // ToArray runs the recursion here and exactly once; left lazy, the children's drawing
        // would be missing from the list or added again on each enumeration.
        var children = box.Children.Select(c => Place(c.Box, x + c.X, baseline + c.Y, operations)).ToArray();
        return new MathBox(box.Kind, x, baseline, box.Width, box.Ascent, box.Descent, box.Size, box.Text, children);
    }

    /// <summary>A box being set: children and drawing at offsets from its own baseline origin.</summary>
    private sealed class SetBox(MathBoxKind kind, float size)
    {
        public MathBoxKind Kind { get; } = kind;
        public float Size { get; } = size;
        public string? Text { get; init; }
        public float Width { get; set; }
        /// <summary>
        /// Ascent and Descent start at zero and Add only raises them, so a child wholly above the
        /// baseline leaves Descent at 0.
        /// </summary>
        public float Ascent { get; set; }
        public float Descent { get; set; }
        public List<(SetBox Box, float X, float Y)> Children { get; } = [];
        public List<MathDrawOp> Operations { get; } = [];

        /// <summary>Adds a child with its baseline at y and widens the vertical extent to hold it.</summary>
        public void Add(SetBox child, float x, float y)
        {
            Children.Add((child, x, y));
            Ascent = Math.Max(Ascent, child.Ascent - y);
            Descent = Math.Max(Descent, child.Descent + y);
        }
    }
}
