namespace Wobblings.Play.Figures;

/// <summary>
/// Where a character stands in the stack of its current seat, answered by the drag-and-place side (the
/// component that knows the character's seat). The success animation asks it to choose its dance; a
/// character without one (no seat, another screen) dances as the top of a stack.
/// </summary>
public interface IStackPlacement
{
    /// <summary>The character is the highest one of its stack.</summary>
    bool IsTopOfStack();

    /// <summary>A bird stands directly above the character.</summary>
    bool IsBirdAbove();
}
