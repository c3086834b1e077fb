using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

/// <summary>What a character on the scale is worth.</summary>
public abstract class AbstractWeight
{
    public abstract MyNumber GetWeightNumber();

    public abstract string GetTEX();

    /// <summary>Weights are equal when they currently weigh the same, whatever their kind.</summary>
    public override bool Equals(object? obj) => obj is AbstractWeight other && other.GetWeightNumber().Equals(GetWeightNumber());

    public override int GetHashCode() => GetWeightNumber().GetHashCode();
}
