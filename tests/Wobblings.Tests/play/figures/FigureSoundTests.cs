/*
 * Checks that lifting a figure plays the sound for its kind of number or robot. Each row of Lifts
 * pairs a weight with a sound name; the test builds the figure in a SoundManagerRig, calls
 * PlaySound and asks the rig whether that sound is playing.
 */
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Play.Figures;
using Wobblings.Tests.Sound;

namespace Wobblings.Tests.Play.Figures;

[Collection(GameStateCollection.Name)]
public sealed class FigureSoundTests
{
    /// <summary>
    /// A negative whole number has a bird sound of its own, while a decimal shares the plain
    /// character set and a fraction uses the egg set.
    /// </summary>
    public static TheoryData<AbstractWeight, string> Lifts => new()
    {
        { new RegularWeight(7), "Common/character-7" },
        { new RegularWeight(0.5f), "Common/character-0" },
        { new RegularWeight(-13), "Common/character_bird-3" },
        { RegularWeight.FractionWeight(3, 4), "Common/character_egg-8" },
        { new RegularWeight(Polynomial.Unknown("x", 2)), "Common/character_ghost-3" },
        { new SquareFunctionWeight(), "Common/character_function" },
        { new DivisionFunctionWeight(2), "Common/character_division" },
    };

    [Theory]
    [MemberData(nameof(Lifts))]
    public void A_lifted_figure_plays_the_lift_sound_of_its_kind(AbstractWeight weight, string sound)
    {
        using var rig = new SoundManagerRig();
        WeightObject figure = FigureFactory.Create(rig.Host.Scenes.Current!.Root, weight);

        figure.PlaySound();

        Assert.True(rig.IsSounding(sound), string.Join(", ", rig.Backend.Audio.Players.Select(p => p.Sound.Name)));
    }
}
