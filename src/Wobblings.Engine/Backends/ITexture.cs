namespace Wobblings.Engine.Backends;

/// <summary>A picture living on the graphics side, made by <see cref="IGraphics.CreateTexture"/>.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}
