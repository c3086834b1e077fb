using System.Numerics;

namespace Wobblings.Engine.Rendering;

/// <summary>An outline or shadow: a one-colour copy of the picture drawn behind it at a distance (x right, y up).</summary>
public readonly record struct DropEffect(Color Color, Vector2 Distance);
