namespace Wobblings.Engine.Tweens;

/// <summary>What a tween does after a cycle: stop, start over, or run back the way it came.</summary>
public enum LoopType
{
    None,
    Loop,
    PingPong,
}
