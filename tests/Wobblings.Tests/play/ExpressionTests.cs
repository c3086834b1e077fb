/*
 * Checks the markup that stacks and whole sides write for their sums. Characters are put on seats
 * by calling PlaceObject directly, without any dragging, so the tests depend on the order of
 * placing and on the seats' distances, not on input. Single stacks are checked first, then the
 * joining of a total onto its terms' line, then a whole side under the player's setting for
 * showing results.
 */
using Wobblings.Core.Players;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class ExpressionTests
{
    /// <summary>
    /// The true minus sign, written as an escape because it looks like a hyphen, which would not
    /// match the markup.
    /// </summary>
    private const string Minus = "\u2212";

    [Theory]
    [InlineData(true, new[] { 3f }, "2 × 3")]
    [InlineData(true, new[] { -3f }, " " + Minus + " 2 × 3")]
    [InlineData(true, new[] { 3f, 4f }, "2 × (3 + 4)")]
    [InlineData(false, new[] { 3f, -1f }, "3 " + Minus + " 1")]
    [InlineData(false, new[] { -1f }, Minus + "1")]
    public void A_stack_writes_its_terms_and_its_distance(bool showDistance, float[] bottomToTop, string markup)
    {
        using var screen = new PlayScreen();
        var puzzle = new Puzzle(0, [2], [1], bottomToTop.ToList());
        // Set on the puzzle before Play, so that the seat already has it when the expression is
        // read.
        puzzle.LeftPlaceHolders[0].ShowDistanceInExpression = showDistance;
        screen.Play(puzzle);
        var stack = (FlexibleVerticalWeightPlaceHolder)screen.Left[0];
        foreach (float value in bottomToTop)
        {
            // Characters already on the stack are passed over, so two equal values would still
            // pick two different characters. Placing runs from the bottom up: 3 and then 4 must
            // read 3 + 4.
            Node character = screen.Level.Characters.First(w => w.Parent != stack.Node && Value(w) == value);
            character.Position = new System.Numerics.Vector3(screen.OverSlot(stack, stack.GetNumWeights()), 0f);
            stack.PlaceObject(character);
        }
        Assert.Equal(markup, stack.GetExpressionTEX());
    }

    // Where two lines cannot stand readable, a side's total follows its terms on their line.
    [Theory]
    [InlineData("{3 + 4}__{\\rbrace}\n\\size[0.9]7", "3 + 4 \\size[0.9]= \\size[0.9]7")]
    [InlineData("{2 × \\root{3}}__{\\rbrace}\n\\size[0.9]≈ \\size[0.9]3.46", "2 × \\root{3} \\size[0.9]≈ \\size[0.9]3.46")]
    [InlineData("{{3 + 1}}__{\\rbrace}\n\\size[0.9]{\\frac{4}{2}} \\size[0.9]= \\size[0.9]2",
        "{3 + 1} \\size[0.9]= \\size[0.9]{\\frac{4}{2}} \\size[0.9]= \\size[0.9]2")]
    [InlineData("3 + 4", null)]
    [InlineData("0", null)]
    public void A_total_moves_onto_its_terms_line(string markup, string? oneLine) => Assert.Equal(oneLine, Scale.ResultOnOneLine(markup));

    [Fact]
    public void A_bird_seat_joins_the_term_before_it_and_results_follow_the_player()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1, 2], [1], [3f, -1f, 5f]));
        WeightPlaceHolder near = screen.Left.First(s => s.GetDistance() == 1), far = screen.Left.First(s => s.GetDistance() == 2);
        // The near seat is filled first, yet the expected text starts with the far one, so the
        // order of terms cannot come from the order of placing.
        near.PlaceObject(screen.Level.Characters.First(w => Value(w) == -1f));
        far.PlaceObject(screen.Level.Characters.First(w => Value(w) == 3f));
        string side = "2 × 3 " + Minus + " 1 × 1";
        // The total is 2 × 3 − 1 × 1 = 5, written under a brace below the terms.
        Assert.Equal($"{{{side}}}__{{\\rbrace}}\n\\size[0.9]5", screen.Scale.GetLeftExpressionTEX(false));
        // With results off for the player, passing false leaves the bare terms while passing true
        // still adds the total. An empty side stays a plain 0 even then.
        GameData.CurrentPlayer().SetBoolProperty(PlayerPersistable.SHOW_RESULTS, false);
        Assert.Equal(side, screen.Scale.GetLeftExpressionTEX(false));
        Assert.Equal($"{{{side}}}__{{\\rbrace}}\n\\size[0.9]5", screen.Scale.GetLeftExpressionTEX(true));
        Assert.Equal("0", screen.Scale.GetRightExpressionTEX(true));
    }

    private static float Value(Node character) => character.GetComponent<IPlayFigure>()!.GetWeight().GetWeightNumber().GetFloat();
}
