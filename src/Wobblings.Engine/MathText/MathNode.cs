namespace Wobblings.Engine.MathText;

/// <summary>What the markup says, before any measuring: the parser's output and the typesetter's input.</summary>
internal abstract record MathNode;

/// <summary>A run of plain characters set as they stand.</summary>
internal sealed record TextNode(string Text) : MathNode;

/// <summary>Items side by side on one baseline.</summary>
internal sealed record RowNode(IReadOnlyList<MathNode> Items) : MathNode
{
    public static readonly RowNode Empty = new(Array.Empty<MathNode>());
}

internal sealed record FractionNode(MathNode Numerator, MathNode Denominator) : MathNode;

/// <summary>A radical sign over its content; the index (as in a cube root) is optional.</summary>
internal sealed record RadicalNode(MathNode Radicand, MathNode? Index) : MathNode;

/// <summary>A base with a smaller script after it: raised (an exponent) or lowered (an index).</summary>
internal sealed record ScriptNode(MathNode Base, MathNode Script, bool Raised) : MathNode;

/// <summary>Content set at <see cref="Factor"/> times the size around it.</summary>
internal sealed record ScaledNode(float Factor, MathNode Content) : MathNode;

/// <summary>
/// Content with something set under it: a horizontal brace (<see cref="BraceNode"/>) or a small script;
/// the optional label is the line written below that.
/// </summary>
internal sealed record UnderNode(MathNode Content, MathNode Under, MathNode? Label) : MathNode;

/// <summary>A right brace; under content it becomes a horizontal brace stretched to the content's width.</summary>
internal sealed record BraceNode : MathNode;

/// <summary>Content in parentheses that grow to its height, as around a fraction.</summary>
internal sealed record FencedNode(MathNode Content) : MathNode;

/// <summary>Lines stacked one below the other, each centred on the widest.</summary>
internal sealed record LinesNode(IReadOnlyList<MathNode> Lines) : MathNode;
