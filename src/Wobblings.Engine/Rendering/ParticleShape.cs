namespace Wobblings.Engine.Rendering;

/// <summary>How a particle without a sprite is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A paper-like rectangle that turns and flutters (confetti).</summary>
    Flake,
    Circle,
    /// <summary>A short line along the direction of flight (sparks).</summary>
    Streak,
}
