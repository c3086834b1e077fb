/*
 * Checks what a figure looks like for each kind of number: whole, negative, fraction, decimal and
 * ghost. Make builds the figure through FigureFactory in a headless FigureScene, and the tests
 * compare sprite names, colours, label markup and active nodes with CharacterManager's catalogue.
 * No pixels are examined, since the scene gives all sprites one placeholder texture. The last
 * tests cover replacing a weight, the area a finger can grab and the lift sound chosen for a
 * number.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play.Figures;

namespace Wobblings.Tests.Play.Figures;

[Collection(GameStateCollection.Name)]
public sealed class CharacterLookTests : IDisposable
{
    private readonly FigureScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each row gives the body sprite, body colour number, ornament sprite and ornament colour
    /// number. 1 has no ornament, so its sprite must be null and the 0 is not used.
    /// </summary>
    [Theory]
    [InlineData(7, "character7_base", 7, "attributes1_2", 3)]
    [InlineData(4, "character4_base", 4, "attributes1_5", 9)]
    [InlineData(1, "character1_base", 1, null, 0)]
    public void A_whole_number_wears_its_catalogue_row(int value, string body, int bodyColor, string? ornament, int ornamentColor)
    {
        Character character = Make(new MyFloat(value));

        Assert.Equal(body, Sprite(character.bodySpriteRenderer));
        Assert.Equal(Color(CharacterManager.GetColor(bodyColor)), character.bodySpriteRenderer.Color);
        Assert.Equal(ornament, Sprite(character.attribute1SpriteRenderer));
        if (ornament != null)
        {
            Assert.Equal(Color(CharacterManager.GetColor(ornamentColor)), character.attribute1SpriteRenderer.Color);
        }
        Assert.False(character.attribute2SpriteRenderer.Node.Active);
        Assert.Equal(value.ToString(CultureInfo.CurrentCulture), character.label.Markup);
        Assert.True(character.bellySR.Node.Active);
        Assert.False(character.eggAttributes.Active);
        CharacterAnimation animation = character.Node.GetComponent<CharacterAnimation>()!;
        Assert.False(animation.leftWing.Active);
        Assert.True(animation.eyesAnimator.Node.Active);
        Assert.True(animation.mouthAnimator.Node.Active);
    }

    /// <summary>
    /// The sign is ignored for body and colour, so -7 uses the sprite and colour of 7. The hat
    /// takes the first attribute slot, where 7 carries its ornament, and the beak replaces the
    /// mouth.
    /// </summary>
    [Fact]
    public void A_negative_whole_number_is_the_same_creature_as_a_bird_with_a_pilot_hat()
    {
        Character bird = Make(new MyFloat(-7));
        CharacterAnimation animation = bird.Node.GetComponent<CharacterAnimation>()!;

        Assert.Equal("character7_base", Sprite(bird.bodySpriteRenderer));
        Assert.Equal("character_pilot_hat", Sprite(bird.attribute1SpriteRenderer));
        Assert.False(bird.attribute2SpriteRenderer.Node.Active);
        Assert.True(animation.leftWing.Active && animation.rightWing.Active && animation.beak.Active);
        Assert.False(animation.mouthAnimator.Node.Active);
        Assert.Equal(Color(CharacterManager.GetBodyColor(7)), animation.leftWing.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(bird.IsBird());
    }

    [Fact]
    public void A_negative_number_on_a_creature_has_a_true_minus_sign_never_a_hyphen()
    {
        Assert.Equal("\u22127", Make(new MyFloat(-7)).label.Markup);
        string decimalEgg = Make(new MyFloat(-0.5f)).label.Markup;
        Assert.StartsWith("\u2212", decimalEgg);
        Assert.DoesNotContain("-", decimalEgg);
        // The minus stands inside the size group but before the fraction, so it shrinks with it
        // and is not part of the numerator.
        Assert.Equal("\\size[0.7]{\u2212\\frac{1}{2}}", Make(new MyFraction(-1, 2)).label.Markup);
    }

    /// <summary>
    /// A denominator of 0 marks a decimal, built as MyFloat from the first value. 1/2, 0.5 and -1/2
    /// expect the same rows, 6 for the shell and 7 for the dots, so neither the notation nor the
    /// sign affects the colours.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, 6, 7)]
    [InlineData(0.5f, 0, false, 6, 7)]
    [InlineData(1, 4, false, 3, 9)]
    [InlineData(-1, 2, true, 6, 7)]
    public void Fractions_and_decimals_are_eggs_coloured_by_their_digits(float numeratorOrValue, int denominator, bool bird, int shellRow, int dotsRow)
    {
        MyNumber n = denominator == 0 ? new MyFloat(numeratorOrValue) : new MyFraction((int)numeratorOrValue, denominator);
        Character egg = Make(n);
        CharacterAnimation animation = egg.Node.GetComponent<CharacterAnimation>()!;

        Assert.True(egg.IsEgg());
        Assert.True(egg.eggAttributes.Active);
        Assert.False(egg.bodySpriteRenderer.Node.Active || egg.bellySR.Node.Active);
        Assert.False(animation.eyesAnimator.Node.Active || animation.mouthAnimator.Node.Active);
        Assert.Equal(new Vector3(0, 16, 0), egg.label.Node.LocalPosition);
        Assert.Equal(n is MyFloat ? 50f : Character.LABEL_SIZE, egg.label.Size);
        // Catalogue rows count from 1 and the array from 0, so row 6 is Data[5]. The shell is
        // tinted at 0.1 opacity and the dots at 0.4; the wings of an egg bird take the dots'
        // colour at full opacity.
        Assert.Equal(Color(CharacterManager.GetColor(CharacterManager.Data[shellRow - 1].BodyColor), 0.1f), egg.eggSR.Color);
        Assert.Equal(Color(CharacterManager.GetColor(CharacterManager.Data[dotsRow - 1].BodyColor), 0.4f), egg.eggDotsSR.Color);
        Assert.Equal(bird, animation.leftWing.Active);
        Assert.Equal(bird ? "character_egg_pilot_hat" : null, egg.attribute1SpriteRenderer.Node.Active ? Sprite(egg.attribute1SpriteRenderer) : null);
        Assert.False(animation.beak.Active);
        if (bird)
        {
            Assert.Equal(Color(CharacterManager.GetColor(CharacterManager.Data[dotsRow - 1].BodyColor)), animation.leftWing.GetComponent<SpriteRenderer>()!.Color);
        }
    }

    /// <summary>
    /// Starts from an egg with wings, the look furthest from a plain 5, so each part that SetWeight
    /// must switch on or off, and the label size, really has to change.
    /// </summary>
    [Fact]
    public void A_new_weight_replaces_the_whole_look()
    {
        Character character = Make(new MyFraction(-1, 2));
        character.SetWeight(new RegularWeight(5));
        CharacterAnimation animation = character.Node.GetComponent<CharacterAnimation>()!;

        Assert.Equal("character5_base", Sprite(character.bodySpriteRenderer));
        Assert.True(character.bodySpriteRenderer.Node.Active && character.bellySR.Node.Active && animation.eyesAnimator.Node.Active);
        Assert.False(character.eggAttributes.Active || animation.leftWing.Active);
        Assert.Equal(Character.LABEL_SIZE, character.label.Size);
    }

    [Fact]
    public void The_grab_area_covers_the_body_the_feet_and_the_number()
    {
        Character character = Make(new MyFloat(12));
        Rect body = character.bodySpriteRenderer.WorldBounds;
        Rect grab = character.collider.WorldBounds;
        Vector2 number = new(character.label.Node.Position.X, character.label.Node.Position.Y);

        const float slack = 0.0001f;
        // World y points up here, so Y is the lower edge of a Rect and Bottom the upper one. The
        // lower edge is checked against the soles and not the body, because the feet hang below
        // it. The slack absorbs float rounding.
        Assert.True(grab.X <= body.X + slack && grab.Right >= body.Right - slack && grab.Bottom >= body.Bottom - slack, $"{grab} {body}");
        Assert.True(grab.Y <= -FigureFactory.FIGURE_HALF_HEIGHT, "the soles, half a figure below its middle, are inside");
        Assert.True(character.collider.ContainsPoint(Vector2.Zero), "a finger holds the figure by its middle");
        Assert.True(character.collider.ContainsPoint(number));
    }

    /// <summary>
    /// A decimal counts as a character and 0.5 gives 0, while a fraction counts as an egg. The
    /// expected egg values match tenths rounded to a whole number: 3/4 is 7.5 tenths and gives 8,
    /// -1/2 gives -5.
    /// </summary>
    [Theory]
    [InlineData("7", LiftSoundKind.Character, 7)]
    [InlineData("0.5", LiftSoundKind.Character, 0)]
    [InlineData("3/4", LiftSoundKind.Egg, 8)]
    [InlineData("-1/2", LiftSoundKind.Egg, -5)]
    [InlineData("ghost", LiftSoundKind.Ghost, 0)]
    public void The_lift_sound_follows_the_kind_of_number(string number, LiftSoundKind kind, int value)
    {
        // Attribute arguments must be constants, so the numbers arrive as text. The ghost arm
        // comes first, since the word would fail to parse, and the invariant culture reads "0.5"
        // alike on every machine.
        MyNumber n = number switch
        {
            "ghost" => Polynomial.Unknown("x", 3),
            _ when number.Contains('/') => new MyFraction(int.Parse(number.Split('/')[0], CultureInfo.InvariantCulture), int.Parse(number.Split('/')[1], CultureInfo.InvariantCulture)),
            _ => new MyFloat(float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)),
        };
        Assert.Equal(new LiftSound(kind, value), Make(n).GetLiftSound());
    }

    /// <summary>
    /// The cast holds for the RegularWeight figures made here; a robot from the same factory is a
    /// FunctionObject.
    /// </summary>
    private Character Make(MyNumber n) => (Character)FigureFactory.Create(_scene.Root, new RegularWeight(n));

    /// <summary>
    /// Returns null for a renderer without a sprite, which lets a missing ornament be compared like
    /// a name.
    /// </summary>
    private static string? Sprite(SpriteRenderer renderer) => renderer.Sprite?.Name;

    /// <summary>
    /// Takes only red, green and blue from the catalogue colour; the opacity comes from the
    /// argument.
    /// </summary>
    private static Engine.Color Color(RgbaColor c, float alpha = 1f) => Engine.Color.FromFloats(c.r, c.g, c.b, alpha);
}
