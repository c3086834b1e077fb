/*
 * Fills in a ParticleSystem that the caller supplies and returns the same instance. Neither method
 * starts emission, and settings they leave out, such as MaxParticles, keep their current values.
 */
using System.Numerics;

namespace Wobblings.Engine.Rendering;

/// <summary>Ready settings for the particle effects the game uses.</summary>
public static class ParticlePresets
{
    public static readonly IReadOnlyList<Color> ConfettiColors =
    [
        new(239, 71, 111), new(255, 209, 102), new(6, 214, 160), new(17, 138, 178), new(155, 93, 229), new(255, 133, 27),
    ];

    /// <summary>Paper strips shot upwards that flutter down: about 1.5 s of emission.</summary>
    public static ParticleSystem Confetti(ParticleSystem system)
    {
        system.Shape = ParticleShape.Flake;
        // 80 per second over 1.5 s gives about 120 strips, well under the default MaxParticles of
        // 1000.
        system.EmissionRate = 80f;
        system.Duration = 1.5f;
        system.Looping = false;
        system.StartLifetime = new FloatRange(2f, 3.5f);
        system.StartSpeed = new FloatRange(5f, 9f);
        system.StartSize = new FloatRange(0.14f, 0.24f);
        system.AngularVelocity = new FloatRange(-540f, 540f);
        system.Direction = 90f;
        // Half lies on each side of Direction, so strips leave between 55 and 125 degrees.
        system.Spread = 70f;
        system.Gravity = new Vector2(0f, -7f);
        // Drag balances gravity at a falling speed of about 7 / 1.4 = 5 units per second.
        system.Drag = 1.4f;
        system.StartColors = ConfettiColors;
        return system;
    }

    /// <summary>Short bright streaks in every direction; use <see cref="ParticleSystem.Emit"/> for a burst.</summary>
    public static ParticleSystem Sparks(ParticleSystem system)
    {
        system.Shape = ParticleShape.Streak;
        // At a rate of zero, Play alone emits no particles.
        system.EmissionRate = 0f;
        system.StartLifetime = new FloatRange(0.3f, 0.7f);
        system.StartSpeed = new FloatRange(3f, 7f);
        system.StartSize = new FloatRange(0.05f, 0.09f);
        system.Spread = 360f;
        system.Gravity = new Vector2(0f, -3f);
        system.Drag = 2f;
        system.StartColors = [new(255, 236, 140), new(255, 180, 60), Color.White];
        return system;
    }
}
