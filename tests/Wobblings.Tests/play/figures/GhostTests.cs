/*
 * Checks how a character whose weight holds an unknown is shown as a ghost under a sheet, and when
 * it may be revealed. MakeGhost builds such a character with a known value behind the name x, and
 * Tap sends a press through the input backend, so the reveal runs through the game's own hit
 * testing. The tests compare which node groups are active: the sheet, the regular look and the
 * revealed look.
 */
using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

[Collection(GameStateCollection.Name)]
public sealed class GhostTests : IDisposable
{
    private readonly FigureScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_unknown_is_a_sheet_with_its_name_and_the_eyes_looking_through()
    {
        Character character = MakeGhost(new MyFloat(3), out Ghost ghost);
        CharacterAnimation animation = character.Node.GetComponent<CharacterAnimation>()!;

        Assert.True(ghost.IsGhost());
        Assert.True(ghost.ghost.Active);
        Assert.False(ghost.regularAttributes.Active);
        // The sheet carries the unknown's name, while the character's own label beneath already
        // holds its value, 3.
        Assert.Equal("x", ghost.label.Markup);
        Assert.True(animation.eyesAnimator.Node.ActiveInHierarchy);
        Assert.Equal("character3_base", character.bodySpriteRenderer.Sprite?.Name);
        Assert.Equal("3", character.label.Markup);
    }

    [Fact]
    public void A_fraction_ghost_hides_its_egg_under_the_sheet_and_shows_it_again_revealed()
    {
        Character character = MakeGhost(new MyFraction(1, 2), out Ghost ghost);
        CharacterAnimation animation = character.Node.GetComponent<CharacterAnimation>()!;

        // A fraction is normally drawn as an egg without the animated eyes. Under the sheet this
        // is reversed, and the reveal has to swap both back.
        Assert.False(character.eggAttributes.Active);
        Assert.True(animation.eyesAnimator.Node.Active);

        ghost.ShowAsRevealedGhost();

        Assert.True(character.eggAttributes.Active);
        Assert.False(animation.eyesAnimator.Node.Active);
        Assert.True(ghost.regularAttributes.Active && ghost.revealedGhost.Active);
        Assert.False(ghost.ghost.Active);
        // IsGhost stays true after the reveal, so it tells that the weight has an unknown and not
        // that the sheet is showing.
        Assert.True(ghost.IsGhost());
    }

    [Fact]
    public void A_tap_reveals_the_ghost_only_once_the_puzzle_is_solved_and_only_when_nothing_stands_in_front()
    {
        Character character = MakeGhost(new MyFloat(5), out Ghost ghost);
        // The ghost stands at the scene's origin, so this screen point hits it.
        Vector2 tap = _scene.ScreenPoint(Vector2.Zero);

        Tap(tap);
        Assert.True(ghost.ghost.Active);

        ghost.SetRevealAllowed();
        Character front = (Character)FigureFactory.Create(_scene.Root, new RegularWeight(2));
        // Same spot but slightly nearer in Z, so this character takes the tap instead of the
        // ghost.
        front.Node.LocalPosition = new Vector3(0f, 0f, -0.01f);
        Tap(tap);
        Assert.True(ghost.ghost.Active);

        front.Node.Destroy();
        // Lets a frame pass after the destruction, so the front character is gone before the next
        // tap.
        _scene.Host.Step();
        Tap(tap);
        Assert.False(ghost.ghost.Active);
        Assert.True(ghost.revealedGhost.Active && ghost.regularAttributes.Active);
    }

    [Fact]
    public void Only_a_character_with_an_unknown_can_be_a_ghost()
    {
        var character = (Character)FigureFactory.Create(_scene.Root, new RegularWeight(4));
        Ghost ghost = character.Node.GetComponent<Ghost>()!;

        Assert.False(ghost.IsGhost());
        // A plain number has no name to write on a sheet, so asking for one throws instead of
        // being ignored.
        Assert.Throws<InvalidOperationException>(() => ghost.ShowAsGhost("x"));
    }

    private Character MakeGhost(MyNumber value, out Ghost ghost)
    {
        var character = (Character)FigureFactory.Create(_scene.Root, new RegularWeight(Polynomial.Unknown("x", value)));
        ghost = character.Node.GetComponent<Ghost>()!;
        _scene.Host.Step();
        return character;
    }

    private void Tap(Vector2 at)
    {
        // Press and release are both queued before a frame runs. The three steps give the tap time
        // to be handled.
        _scene.Backend.Input.Press(0, at);
        _scene.Backend.Input.Release(0);
        _scene.Host.Step(3);
    }
}
