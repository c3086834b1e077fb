namespace Wobblings.Engine.Backends.Headless;

/// <summary>A sound that only knows its name and length.</summary>
public sealed record HeadlessSound(string Name, float Duration) : ISound;
