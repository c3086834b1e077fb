namespace Wobblings.Engine.MathText;

/// <summary>
/// One laid-out box, in layout coordinates: x to the right and y down from the layout's top-left corner.
/// <see cref="Ascent"/> reaches above <see cref="Baseline"/>, <see cref="Descent"/> below it.
/// </summary>
public sealed class MathBox
{
    internal MathBox(MathBoxKind kind, float x, float baseline, float width, float ascent, float descent, float size,
        string? text, IReadOnlyList<MathBox> children)
    {
        Kind = kind;
        X = x;
        Baseline = baseline;
        Width = width;
        Ascent = ascent;
        Descent = descent;
        Size = size;
        Text = text;
        Children = children;
    }

    public MathBoxKind Kind { get; }

    public float X { get; }

    public float Baseline { get; }

    public float Width { get; }

    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>The font size the box was set at.</summary>
    public float Size { get; }

    /// <summary>The characters of a text box; null for other kinds.</summary>
    public string? Text { get; }

    public IReadOnlyList<MathBox> Children { get; }

    public float Top => Baseline - Ascent;

    public float Bottom => Baseline + Descent;

    public float Right => X + Width;

    public float CenterX => X + Width / 2;
}
