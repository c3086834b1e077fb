namespace Wobblings.Engine.Backends.Headless;

/// <summary>A texture that only remembers its size and where it came from.</summary>
public sealed record HeadlessTexture(int Width, int Height, string Origin) : ITexture;
