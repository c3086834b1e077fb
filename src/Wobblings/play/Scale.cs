using System.Globalization;
using Wobblings.Core.Numbers;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play;

/// <summary>
/// The model of the board: the seats of both sides, the moments they add up to, whether the board is balanced
/// and the side expressions. Every "WEIGHTS_CHANGED" re-decides the state.
/// </summary>
public abstract class Scale : Component
{
    public const float BALANCE_TOLERANCE = 0.00001f;

    public static Ease easeTypeEquilibrium = Ease.OutElastic;
    public static Ease easeTypeNotEquilibrium = Ease.OutCubic;

    public readonly List<WeightPlaceHolder> leftPlaceHolders = [];
    public readonly List<WeightPlaceHolder> rightPlaceHolders = [];

    /// <summary>−1: left side heavier; 0: balanced; 1: right side heavier.</summary>
    public int scaleState;

    public bool NextBalanceNotAnimated { get; set; }

    protected override void Awake() => Listen(ScaleEvent.WEIGHTS_CHANGED, Balance);

    public abstract void Balance();

    public static MyNumber TotalMomentForPlaceHolders(List<WeightPlaceHolder> placeHolders)
    {
        MyNumber total = MyFloat.Zero();
        foreach (WeightPlaceHolder seat in placeHolders)
        {
            total = total.Add(seat.GetMoment());
        }
        return total;
    }

    public MyNumber GetTotalLeftMoment() => TotalMomentForPlaceHolders(leftPlaceHolders);

    public MyNumber GetTotalRightMoment() => TotalMomentForPlaceHolders(rightPlaceHolders);

    public static int NumWeightsForPlaceHolders(List<WeightPlaceHolder> placeHolders) => placeHolders.Sum(seat => seat.GetNumWeights());

    public int GetNumWeightsLeft() => NumWeightsForPlaceHolders(leftPlaceHolders);

    public int GetNumWeightsRight() => NumWeightsForPlaceHolders(rightPlaceHolders);

    public int GetNumPlacedWeights() => GetNumWeightsLeft() + GetNumWeightsRight();

    public bool IsBalanced() => scaleState == 0;

    public string GetOperatorStr()
    {
        float difference = SidesDifference();
        return difference > 0 ? " > " : difference < 0 ? " < " : " = ";
    }

    /// <summary>Size of the total under a side's brace, against the expression's: large enough to read at a glance.</summary>
    public const float RESULT_SIZE = 0.9f;

    private static readonly string ResultSize = Core.Localisation.Localizer.InvariantFloat(RESULT_SIZE);

    public string GetLeftExpressionTEX(bool puzzleCompleted) => GetExpressionTEXForPlaceHolders(leftPlaceHolders, puzzleCompleted);

    public string GetRightExpressionTEX(bool puzzleCompleted) => GetExpressionTEXForPlaceHolders(rightPlaceHolders, puzzleCompleted);

    /// <summary>The side's terms joined in screen order; with results on (or once solved) braced with the total under it.</summary>
    public static string GetExpressionTEXForPlaceHolders(List<WeightPlaceHolder> placeHolders, bool puzzleCompleted)
    {
        List<WeightPlaceHolder> ordered = placeHolders.OrderBy(seat => seat.Node.Position.X).ToList();
        string side = "";
        bool hasUnknown = ordered.Any(seat => seat.ContainsUnknown());
        foreach (WeightPlaceHolder seat in ordered)
        {
            string term = seat.GetExpressionTEX();
            if (term.Length == 0)
            {
                continue;
            }
            if (side.Length > 0 && term.StartsWith(" " + MyFraction.MINUS_SIGN, StringComparison.Ordinal))
            {
                side = side[..^3];
            }
            side += term + " + ";
        }
        if (side.Length > 0)
        {
            side = side[..^3];
        }
        if (side.Length == 0)
        {
            side = "0";
        }
        if (!ShowResults() && !puzzleCompleted)
        {
            return side;
        }
        string multiply = Core.Localisation.Localizer.localize("_MULT_SIGN");
        bool hasOperation = side.Contains('+') || side.Contains(" " + MyFraction.MINUS_SIGN + " ")
            || side.Contains(multiply) || side.Contains("root") || side.Contains('^') || side.Contains("frac");
        if (!hasOperation || hasUnknown)
        {
            return side;
        }
        string result = TotalMomentForPlaceHolders(placeHolders) switch
        {
            MyFraction fraction => FractionResult(fraction),
            MyFloat value => FloatResult(value).Replace("-", MyFraction.MINUS_SIGN, StringComparison.Ordinal),
            _ => "",
        };
        return string.Format(CultureInfo.InvariantCulture, RESULT_UNDER_FORMAT, side, result);
    }

    // A side with its total under a brace: the terms, then the total on the next line.
    private const string RESULT_UNDER_FORMAT = "{{{0}}}__{{\\rbrace}}\n{1}";
    private const string RESULT_UNDER_SEPARATOR = "}__{\\rbrace}\n";

    /// <summary>
    /// The side with its total after it on the same line ("3 + 4 = 7", "√2 ≈ 1.41"), for where two lines cannot stand
    /// readable; null when the side shows no total.
    /// </summary>
    public static string? ResultOnOneLine(string markup)
    {
        int split = markup.IndexOf(RESULT_UNDER_SEPARATOR, StringComparison.Ordinal);
        if (!markup.StartsWith('{') || split < 0)
        {
            return null;
        }
        string terms = markup[1..split], result = markup[(split + RESULT_UNDER_SEPARATOR.Length)..];
        bool approximate = result.StartsWith($"\\size[{ResultSize}]≈", StringComparison.Ordinal);
        return approximate ? terms + " " + result : terms + $" \\size[{ResultSize}]= " + result;
    }

    /// <summary>Left total minus right total, or 0 when their float values are within the tolerance.</summary>
    protected float SidesDifference() =>
        MHUtil.FloatsDifferenceWithApprox(GetTotalLeftMoment().GetFloat(), GetTotalRightMoment().GetFloat(), BALANCE_TOLERANCE);

    private static string FractionResult(MyFraction fraction)
    {
        string result = fraction.GetTEX(RESULT_SIZE);
        MyFraction reduced = fraction.Reduce();
        return reduced.Equals(fraction) ? result : result + $" \\size[{ResultSize}]= " + reduced.GetTEX(RESULT_SIZE);
    }

    private static string FloatResult(MyFloat value)
    {
        MyFloat rounded = value.Round(2);
        string result = $"\\size[{ResultSize}]" + rounded.GetTEX();
        return rounded.EqualsFloat(value) || value.IsLargeNumber() ? result : $"\\size[{ResultSize}]≈ " + result;
    }

    private static bool ShowResults() =>
        GameData.Data().players.Count > 0 && GameData.CurrentPlayer().GetBoolProperty(PlayerPersistable.SHOW_RESULTS);
}
