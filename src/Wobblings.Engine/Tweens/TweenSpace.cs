namespace Wobblings.Engine.Tweens;

/// <summary>Whether a move or rotation target is in the parent's space or the world's.</summary>
public enum TweenSpace
{
    Local,
    World,
}
