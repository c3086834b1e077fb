using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Tools;

/// <summary>Keeps a picture in the middle of the left part of the view, whatever the window's shape.</summary>
public sealed class StickToLeft : Component
{
    public Camera? Camera { get; set; }

    protected override void LateUpdate()
    {
        if (Camera != null)
        {
            Node.LocalPosition = new Vector3(-Camera.HalfWidth * 0.55f, -0.3f, 0f);
        }
    }
}
