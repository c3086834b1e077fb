/*
 * Checks MathParser.Parse by comparing its node tree with an expected string. Describe flattens a
 * tree into a short notation, such as frac('1', '2'), so a case is one markup string and one
 * description, and a failure shows both trees as readable text. The first theory covers markup the
 * parser understands. The second covers incomplete, unknown or unbalanced markup, where parsing
 * must still return a tree instead of throwing. No state is shared between cases, so a new rule of
 * the markup needs only another InlineData line.
 */
using System.Globalization;
using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Tests.MathText;

public class MathParserTests
{
    /// <summary>
    /// A size switch without braces runs on to the end of its line, so \size[0.5]1 + 2 = 3 becomes
    /// one scaled text, while with braces it covers only the group. A second switch replaces the
    /// first: two switches of 0.5 in a row give two nodes of 0.5, not 0.25, and a factor of 1 adds
    /// no node. Parentheses become a fence only around something other than plain text, which is
    /// why (3) stays text. The line break after a brace under an expression introduces the label
    /// and makes no new line.
    /// </summary>
    [Theory]
    // Plain text, signs and numbers as the numbers and weights write them.
    [InlineData("2 × 3 − 1 ÷ 4 ≈ 0,33 %", "'2 × 3 − 1 ÷ 4 ≈ 0,33 %'")]
    [InlineData("6 / 2 = 3", "'6 / 2 = 3'")]
    [InlineData("", "row()")]
    // Fractions and sizes.
    [InlineData(@"\frac{1}{2}", "frac('1', '2')")]
    [InlineData(@"\size[0.7]{\frac{2}{8}}", "size0.7(frac('2', '8'))")]
    [InlineData(@"\size[0.7]{−\frac{1}{2}}", "size0.7(row('−', frac('1', '2')))")]
    [InlineData(@"\size[1]5", "'5'")]
    [InlineData(@"\size[0.5]−3", "size0.5('−3')")]
    [InlineData(@"\size[0.5]1 + 2 = 3", "size0.5('1 + 2 = 3')")]
    [InlineData(@"2 × \size[0.7]{\frac{1}{2}} + 1 × 3", "row('2 × ', size0.7(frac('1', '2')), ' + 1 × 3')")]
    [InlineData(@"\size[0.7]\frac{1}{4}", "size0.7(frac('1', '4'))")]
    [InlineData(@"\size[0.5]≈ \size[0.5]0,33", "row(size0.5('≈ '), size0.5('0,33'))")]
    [InlineData(@"\size[0.5]{\frac{3}{4}} \size[0.5]= \size[0.5]{\frac{3}{2}}",
        "row(size0.5(frac('3', '4')), ' ', size0.5(row('= ', frac('3', '2'))))")]
    [InlineData(@"\size[0.5]\frac{3 × 1}{3 × 2} = \frac{1}{2}", "size0.5(row(frac('3 × 1', '3 × 2'), ' = ', frac('1', '2')))")]
    // Roots, with and without braces.
    [InlineData(@"\root{3 − 2}", "root('3 − 2')")]
    [InlineData(@"\root[3]{27}", "root['3']('27')")]
    [InlineData(@"\root 16", "root('16')")]
    [InlineData(@"\root[3] 27", "root['3']('27')")]
    [InlineData(@"\root{x}", "root('x')")]
    // Powers: the base is the last character or number, or a whole parenthesised stretch.
    [InlineData("x^2", "sup('x', '2')")]
    [InlineData("2^x", "sup('2', 'x')")]
    [InlineData("2^{4}", "sup('2', '4')")]
    [InlineData("2^10", "sup('2', '10')")]
    [InlineData("x + 13^2", "row('x + ', sup('13', '2'))")]
    [InlineData("(2 + 3)^2", "sup('(2 + 3)', '2')")]
    [InlineData(@"(\size[0.7]{\frac{1}{2}})^2", "sup(fence(size0.7(frac('1', '2'))), '2')")]
    [InlineData(@"\size[0.7](\frac{1}{2})^2", "size0.7(sup(fence(frac('1', '2')), '2'))")]
    [InlineData("a_1", "sub('a', '1')")]
    [InlineData(@"2 × (1 + \frac{1}{2}) − (3)", "row('2 × ', fence(row('1 + ', frac('1', '2'))), ' − (3)')")]
    [InlineData(@"((\frac{1}{2}) + 1)", "fence(row(fence(frac('1', '2')), ' + 1'))")]
    // The brace under a side expression, with the result line as its label.
    [InlineData("{2 × 3}__{\\rbrace}\n\\size[0.5]6", "under('2 × 3', brace, size0.5('6'))")]
    [InlineData("{{1 + \\frac{6}{3}}}__{{\\rbrace}}\n\\size[0.5]1 + 2 = 3", "under(row('1 + ', frac('6', '3')), brace, size0.5('1 + 2 = 3'))")]
    [InlineData("{1 × 3_}__{\\rbrace}\n\\size[0.5]3", "under('1 × 3', brace, size0.5('3'))")]
    [InlineData("{x}__{\\rbrace}\n", "under('x', brace, row())")]
    [InlineData("a = {x}__{\\rbrace}\n2", "row('a = ', under('x', brace, '2'))")]
    [InlineData("{x}__{y}", "under('x', 'y')")]
    [InlineData(@"\rbrace", "brace")]
    // Line breaks in their three spellings; a size switch goes on across them.
    [InlineData("a\nb", "lines('a', 'b')")]
    [InlineData(@"a\\b", "lines('a', 'b')")]
    [InlineData(@"a\nb", "lines('a', 'b')")]
    [InlineData("\\size[0.5]a\nb", "lines(size0.5('a'), size0.5('b'))")]
    public void Parses_markup_into_nodes(string markup, string expected)
    {
        Assert.Equal(expected, Describe(MathParser.Parse(markup)));
    }

    /// <summary>
    /// A command without its arguments stays as text, but the groups after it are still parsed:
    /// \frac{1} gives the text \frac followed by 1, without the braces. A size of 0 or one that is
    /// no number leaves the whole switch as text. A script sign needs something after it, so x^
    /// loses the sign, whereas ^2 keeps its exponent over an empty row.
    /// </summary>
    [Theory]
    [InlineData(@"\frac{1}", "row('\\frac', '1')")]
    [InlineData(@"\frac", "'\\frac'")]
    [InlineData(@"\foo{x}", "row('\\foo', 'x')")]
    [InlineData("{a", "row('{', 'a')")]
    [InlineData("a}b", "'a}b'")]
    [InlineData(@"\size[abc]2", "'\\size[abc]2'")]
    [InlineData(@"\size[0]2", "'\\size[0]2'")]
    [InlineData(@"\size[0.5", "'\\size[0.5'")]
    [InlineData(@"\root[3", "'\\root[3'")]
    [InlineData(@"\root", "'\\root'")]
    [InlineData(@"\root[3]", "row('\\root[', '3', ']')")]
    [InlineData(@"\frac\size[0.5]", "row('\\frac', '\\size[0.5]')")]
    [InlineData("^2", "sup(row(), '2')")]
    [InlineData(@"(\frac{1}{2}", "row('(', frac('1', '2'))")]
    [InlineData(@"\frac{1}{2})", "row(frac('1', '2'), ')')")]
    [InlineData("x^", "'x'")]
    [InlineData(@"\", "'\\'")]
    [InlineData(@"\{x\}", "'{x}'")]
    public void Keeps_what_it_cannot_read_as_literal_text(string markup, string expected)
    {
        Assert.Equal(expected, Describe(MathParser.Parse(markup)));
    }

    /// <summary>
    /// Calls itself for the children of a node. A row of one item prints as that item, so these
    /// tests can't tell the two apart, while an empty row prints as row(). The arms with a narrower
    /// pattern (one item, no index, no label) must stand before the general arm for the same type.
    /// Factors use the invariant culture so that 0.7 keeps its point on a machine that writes 0,7.
    /// An unlisted node type prints its type name.
    /// </summary>
    private static string Describe(MathNode node) => node switch
    {
        TextNode text => $"'{text.Text}'",
        RowNode { Items.Count: 1 } row => Describe(row.Items[0]),
        RowNode row => $"row({string.Join(", ", row.Items.Select(Describe))})",
        FractionNode f => $"frac({Describe(f.Numerator)}, {Describe(f.Denominator)})",
        RadicalNode { Index: null } r => $"root({Describe(r.Radicand)})",
        RadicalNode r => $"root[{Describe(r.Index!)}]({Describe(r.Radicand)})",
        ScriptNode s => $"{(s.Raised ? "sup" : "sub")}({Describe(s.Base)}, {Describe(s.Script)})",
        ScaledNode s => $"size{s.Factor.ToString(CultureInfo.InvariantCulture)}({Describe(s.Content)})",
        UnderNode { Label: null } u => $"under({Describe(u.Content)}, {Describe(u.Under)})",
        UnderNode u => $"under({Describe(u.Content)}, {Describe(u.Under)}, {Describe(u.Label!)})",
        BraceNode => "brace",
        FencedNode f => $"fence({Describe(f.Content)})",
        LinesNode lines => $"lines({string.Join(", ", lines.Lines.Select(Describe))})",
        _ => node.GetType().Name,
    };
}
