namespace Wobblings.Engine.Backends;

/// <summary>Vertical measures of a font at a size, in pixels: the baseline lies <see cref="Ascent"/> below a text's top.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
