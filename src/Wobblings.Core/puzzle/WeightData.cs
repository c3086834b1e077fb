namespace Wobblings.Core.Puzzles;

/// <summary>A weight that starts on a seat; kept as plain data.</summary>
public class WeightData
{
    public float Weight;
    public string UnknownLabel = "";

    public WeightData()
    {
    }

    public WeightData(float w)
    {
        Weight = w;
    }
}
