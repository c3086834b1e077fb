namespace Wobblings.Engine.Tweens;

/// <summary>What a tween drives on its node; one node has at most one running tween per property.</summary>
public enum TweenProperty
{
    Position,
    Rotation,
    Scale,
    Alpha,
    /// <summary>A free value handed to a setter; value tweens never cancel each other.</summary>
    Value,
}
