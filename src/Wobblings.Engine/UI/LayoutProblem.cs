namespace Wobblings.Engine.UI;

/// <summary>What is wrong with a visible UI element, as <see cref="LayoutAudit"/> finds it.</summary>
public enum LayoutProblem
{
    /// <summary>The text was cut or ends in "…".</summary>
    TextCut,

    /// <summary>The laid-out text is wider or taller than its rectangle.</summary>
    TextOverflows,

    /// <summary>A word wider than the rectangle was broken across lines.</summary>
    WordBroken,

    /// <summary>Best fit shrank the text below a readable size.</summary>
    TextTooSmall,

    /// <summary>The element lies partly outside the window.</summary>
    OutsideWindow,

    /// <summary>The element overlaps a sibling control or text.</summary>
    Overlap,

    /// <summary>A line ends or starts with a sign of a sum (+ − × · ÷ :), so the sum is split across lines.</summary>
    SumBroken,
}
