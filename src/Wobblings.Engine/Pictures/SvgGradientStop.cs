namespace Wobblings.Engine.Pictures;

/// <summary>One colour of a gradient at an offset from 0 to 1.</summary>
public readonly record struct SvgGradientStop(float Offset, SvgColor Color);
