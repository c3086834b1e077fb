using Wobblings.Engine.MathText;

namespace Wobblings.Engine.Backends.Headless;

/// <summary>
/// A font without pixels. Loaded from a file it measures text with the file's own advances, so layouts that fit
/// headless fit in the window; without metrics each character measures half the size.
/// </summary>
public sealed record HeadlessFont(string Name, IGlyphMetrics? Metrics = null) : IFont;
