using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

/// <summary>A character with a fixed number: a creature, an egg, a bird or a ghost.</summary>
public class RegularWeight : AbstractWeight
{
    public readonly MyNumber weight;

    public RegularWeight(MyNumber w)
    {
        weight = w;
    }

    public RegularWeight(float f) : this(new MyFloat(f))
    {
    }

    public static RegularWeight FractionWeight(int n, int d) => new(new MyFraction(n, d));

    public override MyNumber GetWeightNumber() => weight;

    public override string GetTEX() => weight.GetTEX();

    /// <summary>The markup without sign, for expressions that write the sign themselves.</summary>
    public string GetAbsoluteTEX() => weight.Abs().GetTEX();

    public override string ToString() => weight.ToString()!;
}
