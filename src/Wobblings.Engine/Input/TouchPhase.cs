namespace Wobblings.Engine.Input;

/// <summary>Where a finger is in its life: down this frame, moving, resting, or up this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
