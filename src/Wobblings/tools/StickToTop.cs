using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Tools;

/// <summary>Keeps a title just under the top edge of the view, whatever the window's shape.</summary>
public sealed class StickToTop : Component
{
    public Camera? Camera { get; set; }

    public float Margin { get; set; } = 0.55f;

    protected override void LateUpdate()
    {
        if (Camera != null)
        {
            Node.LocalPosition = new Vector3(0f, Camera.Size - Margin, 0f);
        }
    }
}
