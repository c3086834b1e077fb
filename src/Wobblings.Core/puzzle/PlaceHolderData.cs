namespace Wobblings.Core.Puzzles;

/// <summary>One seat of an arm: its distance from the pivot and whether it is electrified.</summary>
public class PlaceHolderData
{
    public const int ORDINARY = 0;
    public const int ELECTRIFIED = 1;

    public float Distance;
    public bool ShowDistanceInExpression;
    public int PlaceHolderType;
    public List<WeightData> weights = [];

    public PlaceHolderData()
    {
    }

    public PlaceHolderData(float d, bool showDistance, int placeHolderType)
    {
        Distance = d;
        ShowDistanceInExpression = showDistance;
        PlaceHolderType = placeHolderType;
    }

    public bool IsElectrified => PlaceHolderType == ELECTRIFIED;
}
