using Wobblings.Engine.SceneGraph;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

/// <summary>A character's place in its stack as the seat would tell it.</summary>
internal sealed class StackPlacementStub(bool top, bool birdAbove) : Component, IStackPlacement
{
    public bool IsTopOfStack() => top;

    public bool IsBirdAbove() => birdAbove;
}
