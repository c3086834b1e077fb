/*
 * Tests what weights weigh, how they are written and when they are equal. A robot is a
 * FunctionWeight: numbers are fed to it with AddWeight, and its function is applied to their sum.
 * Results are mostly compared as text, which also shows whether a number is a fraction or a
 * decimal. Since division and labels depend on the current world and language, those tests open a
 * GameStateScope before asking for them.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Core.Tests.Numbers;

namespace Wobblings.Core.Tests.Puzzles;

public class WeightTests
{
    /// <summary>
    /// The numbers are added before the function is applied, so a square robot fed 3 and -2 weighs
    /// 1, not 13. Weight and markup can differ: an empty power robot weighs 1 but writes 0, and fed
    /// 2.5 it weighs 4, the value of 2^2, while the markup keeps 2.5. Fractions are not reduced, so
    /// twice 1/2 is 2/2. Square and cube robots write a negative term as + -2, the root and
    /// division robots as a subtraction.
    /// </summary>
    public static TheoryData<string, FunctionWeight, string[], string, string> RobotCases => new()
    {
        // name, robot, fed numbers, weighs, markup
        { "square empty", new SquareFunctionWeight(), [], "0", "0" },
        { "square 3", new SquareFunctionWeight(), ["3"], "9", "3^2" },
        { "square 1/2", new SquareFunctionWeight(), ["1/2"], "1/4", "(\\size[0.7]{\\frac{1}{2}})^2" },
        { "square 2 3", new SquareFunctionWeight(), ["2", "3"], "25", "(2 + 3)^2" },
        { "square 3 -2", new SquareFunctionWeight(), ["3", "-2"], "1", "(3 + -2)^2" },
        { "square -7", new SquareFunctionWeight(), ["-7"], "49", "(-7)^2" },
        { "cube 2", new CubicFunctionWeight(), ["2"], "8", "2^3" },
        { "cube 1/2", new CubicFunctionWeight(), ["1/2"], "1/8", "(\\size[0.7]{\\frac{1}{2}})^3" },
        { "cube 1 1", new CubicFunctionWeight(), ["1", "1"], "8", "(1 + 1)^3" },
        { "root 9", new RootFunctionWeight(), ["9"], "3", "\\root{9}" },
        { "root 3 -2", new RootFunctionWeight(), ["3", "-2"], "1", "\\root{3 \u2212 2}" },
        { "root empty", new RootFunctionWeight(), [], "0", "0" },
        { "cube root 27", new CubeRootFunctionWeight(), ["27"], "3", "\\root[3]{27}" },
        { "cube root 4 4", new CubeRootFunctionWeight(), ["4", "4"], "2", "\\root[3]{4 + 4}" },
        { "power empty", new PowerOfTwoFunctionWeight(), [], "1", "0" },
        { "power 3", new PowerOfTwoFunctionWeight(), ["3"], "8", "2^{3}" },
        { "power 2.5", new PowerOfTwoFunctionWeight(), ["2.5"], "4", "2^{2.5}" },
        { "power 1 2", new PowerOfTwoFunctionWeight(), ["1", "2"], "8", "2^{1 + 2}" },
        { "power -2", new PowerOfTwoFunctionWeight(), ["-2"], "0.25", "2^{-2}" },
        { "percent 8", new PercentFunctionWeight(0.5f), ["8"], "4", "0.5 × 8" },
        { "percent 2 4", new PercentFunctionWeight(0.25f), ["2", "4"], "1.5", "0.25 × (2 + 4)" },
        { "percent of a fraction", new PercentFunctionWeight(2f), ["1/2"], "2/2", "2 × \\size[0.7]{\\frac{1}{2}}" },
        { "division 8", new DivisionFunctionWeight(2), ["8"], "4", "\\frac{8}{2}" },
        { "division 1/2", new DivisionFunctionWeight(2), ["1/2"], "1/4", "\\size[0.7]{\\frac{1}{2}} ÷ 2" },
        { "division 6 -2", new DivisionFunctionWeight(2), ["6", "-2"], "2", "\\frac{6 \u2212 2}{2}" },
    };

    [Theory]
    [MemberData(nameof(RobotCases))]
    public void Robots_weigh_their_function_of_the_fed_sum(string name, FunctionWeight robot, string[] fed, string weighs, string markup)
    {
        using var scope = new GameStateScope();
        robot.ClearWeights();
        foreach (string number in fed)
        {
            robot.AddWeight(Num.Parse(number));
        }
        // Comparing text is stricter than comparing values: 2/2 would not pass for 1, nor 0.25 for
        // 1/4.
        Assert.True(weighs == robot.GetWeightNumber().ToString(), $"{name}: weighs {robot.GetWeightNumber()}");
        Assert.Equal(markup, robot.GetTEX());
        Assert.Equal(fed.Length, robot.WeightsCount());
    }

    [Theory]
    [InlineData(2, "1.5")]
    [InlineData(3, "6/4")]
    public void Division_robot_follows_the_world(int category, string expected)
    {
        // The category decides the form of the same quotient: 6 divided by 4 is the decimal 1.5 in
        // category 2 and the unreduced fraction 6/4 in category 3.
        using var scope = new GameStateScope(category: category);
        var robot = new DivisionFunctionWeight(4);
        robot.AddWeight(new MyFloat(6));
        Assert.Equal(expected, robot.GetWeightNumber().ToString());
    }

    [Theory]
    [InlineData("English", "\u00F7")]
    [InlineData("German", ":")]
    [InlineData("Danish", ":")]
    [InlineData("Norwegian", ":")]
    [InlineData("Swedish", ":")]
    [InlineData("Finnish", ":")]
    [InlineData("Dutch", ":")]
    [InlineData("Spanish", ":")]
    public void The_division_robot_and_a_divided_fraction_write_the_division_sign_of_the_language(string language, string sign)
    {
        using var scope = new GameStateScope(deviceLanguage: language);
        var robot = new DivisionFunctionWeight(3);
        Assert.Equal(sign + "3", robot.GetLabel());
        robot.AddWeight(new MyFraction(1, 2));
        // A fed fraction is written on one line with the division sign; a whole number such as 8
        // goes into a \frac instead and shows no sign.
        Assert.Equal(new MyFraction(1, 2).GetTEX() + " " + sign + " 3", robot.GetTEX());
    }

    [Fact]
    public void Labels_body_pictures_and_empty_robots()
    {
        using var scope = new GameStateScope(deviceLanguage: "German");
        FunctionWeight[] robots =
        [
            new SquareFunctionWeight(), new CubicFunctionWeight(), new RootFunctionWeight(), new CubeRootFunctionWeight(),
            new PowerOfTwoFunctionWeight(), new PercentFunctionWeight(0.5f), new DivisionFunctionWeight(2.5f),
        ];
        // German affects only the last label, with a colon for division and a comma in 2,5.
        Assert.Equal(["x^2", "x^3", "\\root{x}", "\\root[3]{x}", "2^x", "50%", ":2,5"], robots.Select(r => r.ToString()));
        Assert.Equal(
            ["character_square", "character_cube", "character_square_root", "character_cube_root", "character_poweroftwo", "character_percent", "character_division"],
            robots.Select(r => r.GetBodyImgName()));
        Assert.False(new SquareFunctionWeight().IsIncreasingWeight());
    }

    [Fact]
    public void Weights_are_equal_when_they_weigh_the_same()
    {
        var square = new SquareFunctionWeight();
        square.AddWeight(new MyFloat(2));
        var power = new PowerOfTwoFunctionWeight();
        power.AddWeight(new MyFloat(2));
        // The type argument lets two different robot classes be compared through AbstractWeight.
        // Both weigh 4, as 2^2, and so must also share a hash code.
        Assert.Equal<AbstractWeight>(square, power);
        Assert.Equal(square.GetHashCode(), power.GetHashCode());
        Assert.Equal<AbstractWeight>(new RegularWeight(4), square);
        Assert.Equal<AbstractWeight>(new SquareFunctionWeight(), new RegularWeight(0));
        // Equality goes by the kind of number as well: the decimal 0.5 is not equal to the
        // fraction 1/2.
        Assert.NotEqual<AbstractWeight>(new RegularWeight(0.5f), RegularWeight.FractionWeight(1, 2));
        Assert.True(square.IsIncreasingWeight());
        Assert.False(square.IsNegative());
    }

    [Fact]
    public void Copies_share_the_fed_list()
    {
        var original = new PercentFunctionWeight(0.25f);
        var copy = new PercentFunctionWeight(original);
        // Feeding happens after copying, so the 8 can reach the copy only through the shared list.
        // The copy then weighs 0.25 × 8 = 2, which shows that it took over the factor too.
        original.AddWeight(new MyFloat(8));
        Assert.Same(original.GetWeights(), copy.GetWeights());
        Assert.Equal("2", copy.GetWeightNumber().ToString());
    }

    [Fact]
    public void Regular_weights_write_their_number()
    {
        using var scope = new GameStateScope();
        var bird = RegularWeight.FractionWeight(-1, 2);
        Assert.Equal("-1/2", bird.ToString());
        // The markup uses the typographic minus sign U+2212, while ToString above keeps the plain
        // hyphen.
        Assert.Equal("\\size[0.7]{\u2212\\frac{1}{2}}", bird.GetTEX());
        Assert.Equal("\\size[0.7]{\\frac{1}{2}}", bird.GetAbsoluteTEX());
        var robot = new RootFunctionWeight();
        robot.AddWeight(new MyFloat(3));
        robot.AddWeight(new MyFloat(-2));
        robot.AddWeight(new MyFraction(1, 2));
        // GetSumString gives the bare sum without the root around it. The -2 becomes a subtraction
        // because it follows another term, and the numbers keep the order in which they were fed.
        Assert.Equal("3 \u2212 2 + \\size[0.7]{\\frac{1}{2}}", robot.GetSumString());
    }
}
