namespace Wobblings.Engine.Backends.Headless;

/// <summary>A font that only has a name; its text measures half the size per character.</summary>
public sealed record HeadlessFont(string Name) : IFont;
