using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.Play;

/// <summary>
/// Makes the seat that will take a drop glow, in the focus ring's look: under a creature dragged by a finger (the
/// seat its drop would go to) and at the target of a creature held by keys or gamepad, where the start row can be
/// the target too. A full stack that would refuse the creature glows red.
/// </summary>
public sealed class SeatHighlight : Renderer
{
    public static readonly Color Refusing = new(235, 70, 60);

    /// <summary>How far the glow reaches beside a seat's middle and above its top creature, in world units.</summary>
    public const float HALF_WIDTH = 0.7f;
    public const float HEADROOM = 1.1f;

    // The glow inside the ring: light enough to keep the seat and its stack in sight.
    private const float FILL_ALPHA = 0.22f;

    public ScaleLevelManager level = null!;
    public KeyboardPlacement placement = null!;
    public Node startRow = null!;

    private readonly List<(Node Creature, PlaceHolder? Seat)> _targets = new();

    /// <summary>The creatures on the move and the seat each would land on now (null: the start row or nowhere).</summary>
    public IReadOnlyList<(Node Creature, PlaceHolder? Seat)> Targets()
    {
        _targets.Clear();
        if (placement.Held is { } held)
        {
            _targets.Add((held, placement.TargetSeat));
        }
        foreach (Node creature in level.weights)
        {
            if (!creature.IsDestroyed && creature.GetComponent<DragToMove>() is { IsDragged: true }
                && creature.GetComponent<PlaceableObject>() is { } placeable)
            {
                _targets.Add((creature, placeable.SeatUnder()));
            }
        }
        return _targets;
    }

    public override void Draw(RenderContext context)
    {
        if (context.Camera is not { } camera)
        {
            return;
        }
        float now = Host.Time.UnscaledNow;
        foreach ((Node creature, PlaceHolder? seat) in Targets())
        {
            if (seat is WeightPlaceHolder weightSeat)
            {
                Glow(context, SeatArea(weightSeat, camera), now, WouldRefuse(weightSeat, creature) ? Refusing : FocusRing.Bright);
            }
            else if (creature == placement.Held)
            {
                Glow(context, StartRowArea(camera), now, FocusRing.Bright);
            }
        }
    }

    private static void Glow(RenderContext context, Rect area, float now, Color color)
    {
        float radius = MathF.Min(area.Width, area.Height) * 0.25f;
        context.Graphics.DrawRoundedRectangle(area, radius, color.WithAlphaFactor(FILL_ALPHA));
        FocusRing.Draw(context.Graphics, area, now, color);
    }

    /// <summary>The seat's column on screen: from its foot to a creature's height above its top creature.</summary>
    public static Rect SeatArea(WeightPlaceHolder seat, Camera camera)
    {
        float top = KeyboardPlacement.LandingPoint(seat).Y - seat.Node.Position.Y + HEADROOM;
        float foot = -GameViewScene.SEAT_HEIGHT / 2f;
        return ScreenBox(camera, seat.Node, [new(-HALF_WIDTH, foot), new(HALF_WIDTH, foot), new(-HALF_WIDTH, top), new(HALF_WIDTH, top)]);
    }

    private Rect StartRowArea(Camera camera)
    {
        float half = MathF.Max(1f, level.weights.Count * level.weightsDistance / 2f);
        return ScreenBox(camera, startRow, [new(-half, -1.1f), new(half, -1.1f), new(-half, 1.1f), new(half, 1.1f)]);
    }

    private static bool WouldRefuse(WeightPlaceHolder seat, Node creature) =>
        seat is FlexibleVerticalWeightPlaceHolder stack && stack.GetNumWeights() >= stack.maxNumWeights
        && creature.GetComponent<PlaceableObject>()?.currentPlaceHolder != stack;

    private static Rect ScreenBox(Camera camera, Node space, Vector2[] corners)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in corners)
        {
            Vector2 screen = camera.WorldToScreen(space.LocalToWorld(corner));
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
