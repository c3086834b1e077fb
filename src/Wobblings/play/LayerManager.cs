using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>Moves a character's pictures to the layer of moving objects while it is dragged.</summary>
public sealed class LayerManager : Component
{
    public void MoveForward() => MoveAllChildrenToLayer(Node, DrawingLayers.MovingLayer);

    public void MoveBack() => MoveAllChildrenToLayer(Node, DrawingLayers.Foreground);

    /// <summary>Every descendant that draws takes the layer; the node itself keeps its own.</summary>
    public static void MoveAllChildrenToLayer(Node root, string layerName)
    {
        foreach (Node node in root.SelfAndDescendants())
        {
            if (node != root && node.GetComponent<Renderer>() != null)
            {
                node.Layer = layerName;
            }
        }
    }
}
