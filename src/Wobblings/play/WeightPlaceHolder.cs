using Wobblings.Core.Numbers;

namespace Wobblings.Play;

/// <summary>A seat on the board at a distance from the middle; it weighs what stands on it.</summary>
public abstract class WeightPlaceHolder : PlaceHolder
{
    private float _distance;

    public bool ShowDistanceInExpression;

    public void SetDistance(float distance) => _distance = distance;

    public float GetDistance() => _distance;

    public abstract MyNumber GetWeight();

    public abstract int GetNumWeights();

    public abstract string GetExpressionTEX();

    public abstract bool ContainsUnknown();

    public MyNumber GetMoment() => GetWeight().Multiply(_distance);
}
