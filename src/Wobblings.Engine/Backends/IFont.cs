namespace Wobblings.Engine.Backends;

/// <summary>A font ready for <see cref="IGraphics.DrawText"/>; sizes are chosen per call.</summary>
public interface IFont
{
    string Name { get; }
}
