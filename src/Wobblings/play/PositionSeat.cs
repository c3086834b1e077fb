using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>The marker under a seat position: the seat picture and the distance label.</summary>
public sealed class PositionSeat : Component
{
    public MathTextRenderer? distanceLabel;
    public SpriteRenderer? seatSR;

    public void HideSeat(bool hide)
    {
        if (seatSR != null)
        {
            seatSR.Enabled = !hide;
        }
    }
}
