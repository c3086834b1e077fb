namespace Wobblings.Engine.Animation;

/// <summary>
/// A way from one state (or from any, <see cref="SpriteAnimator.AnyState"/>) to another. It is taken when its
/// trigger is set (the trigger is then used up), its bool switch has the wanted value, and, with
/// <see cref="AtEnd"/>, the current clip has played through once. A transition with no condition waits for the end.
/// </summary>
public sealed record AnimatorTransition(string From, string To, string? Trigger = null, string? Bool = null,
    bool BoolValue = true, bool AtEnd = false)
{
    internal bool WaitsForEnd => AtEnd || (Trigger == null && Bool == null);
}
