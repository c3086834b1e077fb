namespace Wobblings.Engine.MathText;

/// <summary>What a laid-out box is; the order of its children is told per kind.</summary>
public enum MathBoxKind
{
    /// <summary>A run of characters; no children.</summary>
    Text,
    /// <summary>Children side by side on one baseline.</summary>
    Row,
    /// <summary>Children: numerator, denominator.</summary>
    Fraction,
    /// <summary>Children: radicand, then the index if there is one.</summary>
    Radical,
    /// <summary>Children: base, exponent.</summary>
    Superscript,
    /// <summary>Children: base, lowered script.</summary>
    Subscript,
    /// <summary>Children: the content, set at another size.</summary>
    Scaled,
    /// <summary>Children: content, what is under it (a brace or a small script), then the label line if any.</summary>
    Under,
    /// <summary>A horizontal brace; no children.</summary>
    Brace,
    /// <summary>Children: the content, with parentheses around it.</summary>
    Fenced,
    /// <summary>Children: the lines, top to bottom.</summary>
    Lines,
}
