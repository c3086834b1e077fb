using System.Numerics;

namespace Wobblings.Engine.Backends;

/// <summary>A finger (or the pressed mouse, as finger 0) that is down now, at a window pixel position.</summary>
public readonly record struct RawTouch(int FingerId, Vector2 Position);
