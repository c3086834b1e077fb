/*
 * Holds one live particle's state by value, so ParticleSystem.Update has to store its changed copy
 * back into the list.
 */
using System.Numerics;

namespace Wobblings.Engine.Rendering;

internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float FlutterPhase;
}
