using System.Text;
using Wobblings.Core.Numbers;

namespace Wobblings.Core.Puzzles;

/// <summary>
/// A robot: the characters stacked on it are fed in, and it weighs a function of their sum. The seat that
/// holds it refills <see cref="weights"/> whenever the stack above changes.
/// </summary>
public abstract class FunctionWeight : AbstractWeight
{
    protected List<MyNumber> weights;

    protected FunctionWeight()
    {
        weights = [];
    }

    /// <summary>Takes over the other robot's list itself, so both see the same fed numbers.</summary>
    protected FunctionWeight(FunctionWeight other)
    {
        weights = other.weights;
    }

    public abstract MyNumber Function(MyNumber x);

    public abstract string GetLabel();

    public abstract string GetBodyImgName();

    public MyNumber WeightSum()
    {
        MyNumber sum = MyFloat.Zero();
        foreach (MyNumber w in weights)
        {
            sum = sum.Add(w);
        }
        return sum;
    }

    public override MyNumber GetWeightNumber() => Function(WeightSum());

    public bool IsIncreasingWeight() => GetWeightNumber().GetFloat() > WeightSum().GetFloat();

    public bool IsNegative() => GetWeightNumber().GetFloat() < 0;

    public int WeightsCount() => weights.Count;

    public void AddWeight(MyNumber w) => weights.Add(w);

    public void ClearWeights() => weights.Clear();

    public List<MyNumber> GetWeights() => weights;

    /// <summary>The fed numbers as a sum with real minus signs: "3 − 2 + ½".</summary>
    public string GetSumString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < weights.Count; i++)
        {
            if (i == 0)
            {
                text.Append(weights[i].GetTEX());
                continue;
            }
            text.Append(weights[i].GetFloat() < 0 ? " " + MyFraction.MINUS_SIGN + " " : " + ");
            text.Append(weights[i].Abs().GetTEX());
        }
        return text.ToString();
    }

    /// <summary>Every fed number's markup joined by " + ", signs left as they are.</summary>
    protected string JoinedTEX() => string.Join(" + ", weights.Select(w => w.GetTEX()));

    protected bool IsEmpty => weights.Count == 0;

    protected bool HasOne => weights.Count == 1;

    protected MyNumber Single => weights[0];

    public override string ToString()
    {
        string tex = GetTEX();
        return tex == "0" ? GetLabel() : tex;
    }
}
