/*
 * Covers the path from a puzzle to mastery: IdeaCatalogue.Of names the ideas a puzzle holds,
 * Counts decides whether an attempt is good enough, Progress adds up counting attempts per idea,
 * and IsMastered judges the total. Attempt builds one that counts by default, so a test states
 * only what should spoil it.
 */
using Wobblings.Core.History;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;

namespace Wobblings.Core.Tests.History;

public sealed class MasteryRuleTests
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    private static PuzzleAttempt Attempt(Idea ideas, int moves = 3, int goal = 3, int hints = 0, AttemptOutcome outcome = AttemptOutcome.Solved) =>
        new(0, 0, 0, 0, Start, Start.AddMinutes(1), moves, goal, 3, hints, outcome, ideas);

    /// <summary>
    /// The abandoned row has fewer moves than its goal and no hints, so only its outcome can
    /// disqualify it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, AttemptOutcome.Solved, true)]
    [InlineData(2, 3, 0, AttemptOutcome.Solved, true)]
    [InlineData(4, 3, 0, AttemptOutcome.Solved, false)]
    [InlineData(3, 3, 1, AttemptOutcome.Solved, false)]
    [InlineData(1, 3, 0, AttemptOutcome.Abandoned, false)]
    public void Only_a_puzzle_solved_within_its_goal_without_hints_counts(int moves, int goal, int hints, AttemptOutcome outcome, bool counts) =>
        Assert.Equal(counts, MasteryRule.Counts(Attempt(Idea.Addition, moves, goal, hints, outcome)));

    [Fact]
    public void An_idea_is_mastered_by_the_third_counting_puzzle_that_holds_it()
    {
        List<PuzzleAttempt> attempts =
        [
            Attempt(Idea.Addition | Idea.Fractions),
            Attempt(Idea.Addition | Idea.Fractions, moves: 9),
            Attempt(Idea.Addition, hints: 2),
            Attempt(Idea.Addition | Idea.SquareRobot),
            Attempt(Idea.Fractions, outcome: AttemptOutcome.Abandoned),
        ];
        IReadOnlyDictionary<Idea, int> progress = MasteryRule.Progress(attempts);
        // Only the first and fourth attempts count; the second goes over its goal, the third used
        // hints and the fifth was abandoned. That gives Addition 2, one short of mastery.
        Assert.Equal(2, progress[Idea.Addition]);
        Assert.False(MasteryRule.IsMastered(progress[Idea.Addition]));

        progress = MasteryRule.Progress([.. attempts, Attempt(Idea.Addition)]);
        // Decimals occurs in no attempt, yet reading it gives 0 instead of throwing, since
        // Progress holds an entry for every idea in the catalogue.
        Assert.Equal((3, 1, 1, 0), (progress[Idea.Addition], progress[Idea.Fractions], progress[Idea.SquareRobot], progress[Idea.Decimals]));
        Assert.True(MasteryRule.IsMastered(progress[Idea.Addition]));
        Assert.Equal(IdeaCatalogue.All.Count, progress.Count);
    }

    [Fact]
    public void A_puzzle_holds_the_ideas_of_its_characters_robots_and_seats()
    {
        // Two weights on single seats at distance 1 hold no idea, not even Addition.
        var plain = new Puzzle(0, [1], [1], [4f, 4f]);
        Assert.Equal(Idea.None, IdeaCatalogue.Of(plain));

        // 1/2 and 0.5 are equal in value, but the number's type tells them apart: MyFraction gives
        // Fractions, MyFloat gives Decimals.
        var mixed = new Puzzle(0, [1, 2], [3], new List<AbstractWeight>
        {
            new RegularWeight(new MyFloat(-2f)),
            new RegularWeight(new MyFraction(1, 2)),
            new RegularWeight(new MyFloat(0.5f)),
            new SquareFunctionWeight(),
            new PercentFunctionWeight(50),
        });
        Assert.Equal(Idea.Addition | Idea.Distance | Idea.Negatives | Idea.Fractions | Idea.Decimals | Idea.SquareRobot | Idea.Percent,
            IdeaCatalogue.Of(mixed));
        Assert.All(IdeaCatalogue.All, idea => Assert.StartsWith("_IDEA_", IdeaCatalogue.TextKey(idea)));
    }
}
