/*
 * Checks that a hint caps the result at two stars without lowering it further: 3 moves for a goal
 * of 4 give two, even after five hints.
 */
using Wobblings.Core.Content;

namespace Wobblings.Core.Tests.Content;

public class GameRulesTests
{
    [Theory]
    [InlineData(4, 4, 0, 3)]
    [InlineData(5, 4, 0, 2)]
    [InlineData(8, 4, 0, 2)]
    [InlineData(9, 4, 0, 1)]
    [InlineData(4, 4, 1, 2)]
    [InlineData(3, 4, 5, 2)]
    [InlineData(8, 4, 1, 2)]
    [InlineData(9, 4, 2, 1)]
    public void Stars_follow_the_move_goal_and_a_hint_keeps_them_to_two(int moves, int goal, int hints, int stars) =>
        Assert.Equal(stars, GameRules.StarsFor(moves, goal, hints));
}
