namespace Wobblings.Core.Numbers;

/// <summary>A colour with channels from 0 to 1; Core's own, so that it needs no graphics library.</summary>
public readonly record struct RgbaColor(float r, float g, float b, float a);
