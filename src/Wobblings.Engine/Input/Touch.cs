using System.Numerics;

namespace Wobblings.Engine.Input;

/// <summary>A finger this frame: its id, window pixel position (y down), movement since last frame and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
