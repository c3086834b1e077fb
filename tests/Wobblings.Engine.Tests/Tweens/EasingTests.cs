/*
 * Checks the easing functions through two calls: Easing.Evaluate, which maps a time t to a
 * progress value, and Easing.Parse, which maps a name to an Ease or to null. The cases share no
 * state, so they run in any order. AllEases reads the enum itself, so a newly added Ease is tested
 * at both ends without touching this code.
 */
using Wobblings.Engine.Tweens;

namespace Wobblings.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the usual formulas: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625, and
    /// InExpo at 0.5 is 2^(10 × 0.5 − 10) = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    public void Curves_have_their_textbook_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.Spring)]
    public void Overshooting_curves_go_past_one_on_the_way(Ease ease)
    {
        // Samples t from 0.01 to 0.99; the end itself is left out because it must be 1.
        float highest = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.01f, $"{ease} peaks at {highest}");
    }

    [Theory]
    [InlineData("easeOutElastic", Ease.OutElastic)]
    [InlineData("easeOutBack", Ease.OutBack)]
    [InlineData("easeOutBounce", Ease.OutBounce)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeInOutQuad", Ease.InOutQuad)]
    [InlineData("InSine", Ease.InSine)]
    [InlineData("spring", Ease.Spring)]
    public void Names_read_as_curves(string name, Ease expected) => Assert.Equal(expected, Easing.Parse(name));

    /// <summary>
    /// "ease" leaves nothing once the prefix is gone, and "42" is a string that Enum.TryParse alone
    /// would accept as a number.
    /// </summary>
    [Theory]
    [InlineData("easeSideways")]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData("42")]
    public void Unknown_names_read_as_nothing(string name) => Assert.Null(Easing.Parse(name));
}
