using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Presentation.Art;
using Wobblings.Sound;

namespace Wobblings.Play.Figures;

/// <summary>
/// The creature that carries a plain number. Its look follows from the number: a whole number gives the
/// catalogue's creature, a fraction or decimal an egg, a negative number a bird (wings and a pilot hat).
/// The parts are built by <see cref="FigureFactory"/>; <see cref="SetWeight"/> dresses them.
/// </summary>
public sealed class Character : WeightObject
{
    /// <summary>Text size of the number, in label points (see <see cref="FigureFactory"/>).</summary>
    public const float LABEL_SIZE = 60f;

    /// <summary>Text size of a decimal number on an egg: the digits and the point are wider than a fraction.</summary>
    public const float DECIMAL_LABEL_SIZE = 50f;

    /// <summary>Where an egg carries its number, in the label frame.</summary>
    public static readonly Vector3 EggLabelPosition = new(0f, 16f, 0f);

    public SpriteRenderer bodySpriteRenderer = null!;
    public SpriteRenderer attribute1SpriteRenderer = null!;
    public SpriteRenderer attribute2SpriteRenderer = null!;
    public SpriteRenderer bellySR = null!;
    public Node eggAttributes = null!;
    public SpriteRenderer eggSR = null!;
    public SpriteRenderer eggDotsSR = null!;

    /// <summary>Standing and gripping feet, tinted with the body (or the egg's dots) colour.</summary>
    internal SpriteRenderer[] feetRenderers = [];

    internal CharacterAnimation Animation => Node.GetComponent<CharacterAnimation>()
        ?? throw new InvalidOperationException($"\"{Node.Name}\" has no character animation.");

    /// <summary>The anchors of the shape the character wears now (a body shape or the egg).</summary>
    internal CharacterAnchors Anchors { get; private set; } = CharacterArt.Anchors(1);

    /// <summary>
    /// The number the look is made from: the weight's number, or the value of a ghost's unknown.
    /// </summary>
    public MyNumber GetShownNumber()
    {
        MyNumber n = GetWeight().GetWeightNumber();
        return n is Polynomial unknown ? unknown.Evaluate() : n;
    }

    /// <summary>Gives the character its weight and its look.</summary>
    public void SetWeight(AbstractWeight w)
    {
        weight = w;
        ResetLook();
        MyNumber n = GetShownNumber();
        // A true minus sign, as the expressions write it, not the hyphen of the number's plain text.
        label.Markup = n.GetTEX().Replace("-", MyFraction.MINUS_SIGN, StringComparison.Ordinal);

        if (n is MyFloat whole && !whole.IsDecimal())
        {
            DressCreature((int)whole.f);
        }
        else if (n is MyFraction || n is MyFloat { } number && number.IsDecimal())
        {
            DressEgg(n);
        }
        FitCollider();
    }

    public override void PlaySound()
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }
        LiftSound sound = GetLiftSound();
        switch (sound.Kind)
        {
            case LiftSoundKind.Character:
                sounds.PlayCharacterLift(sound.Value);
                break;
            case LiftSoundKind.Egg:
                sounds.PlayEggLift(sound.Value);
                break;
            case LiftSoundKind.Ghost:
                sounds.PlayGhostLift();
                break;
        }
    }

    /// <summary>By the kind of the number as it is, not evaluated: a ghost sounds like a ghost.</summary>
    public override LiftSound GetLiftSound() => GetWeight().GetWeightNumber() switch
    {
        MyFloat f => new LiftSound(LiftSoundKind.Character, (int)f.f),
        MyFraction f => new LiftSound(LiftSoundKind.Egg, (int)MathF.Ceiling(f.GetFloat() * 10f)),
        Polynomial => new LiftSound(LiftSoundKind.Ghost),
        _ => LiftSound.None,
    };

    public bool IsBird() => GetWeight().GetWeightNumber().IsNegative();

    /// <summary>A fraction, or a decimal number that is not whole; never a ghost's unknown.</summary>
    public bool IsEgg() => GetWeight().GetWeightNumber() switch
    {
        MyFraction => true,
        MyFloat f => f.IsDecimal(),
        _ => false,
    };

    /// <summary>The grab area: the body or egg with the feet (so the number on it is covered too), or the ghost sheet.</summary>
    internal void FitCollider()
    {
        var parts = new List<SpriteRenderer> { bodySpriteRenderer, eggSR };
        parts.AddRange(feetRenderers);
        if (Node.GetComponent<Ghost>() is { } ghost && ghost.ghost.Active && ghost.ghost.GetComponent<SpriteRenderer>() is { } sheet)
        {
            parts.Add(sheet);
        }
        FitCollider(parts.Where(IsShown));
    }

    /// <summary>Shown in the character's own look, whatever its ancestors (the ghost hides the regular parts).</summary>
    private bool IsShown(SpriteRenderer part)
    {
        for (Node? node = part.Node; node != null && node != Node; node = node.Parent)
        {
            if (!node.Active && node != Node.GetComponent<Ghost>()?.regularAttributes)
            {
                return false;
            }
        }
        return true;
    }

    private void DressCreature(int k)
    {
        int shape = CharacterManager.Data[Math.Abs(k) - 1].BodyShape;
        Anchors = CharacterArt.Anchors(shape);
        Color bodyColor = FigureUnits.ToColor(CharacterManager.GetBodyColor(k));
        bodySpriteRenderer.Sprite = SpriteManager.GetSprite(CharacterManager.GetBodyImgName(k));
        bodySpriteRenderer.Color = bodyColor;
        TintFeet(bodyColor);
        PlaceFace();
        label.Node.LocalPosition = FigureFactory.LabelPositionFor(Anchors.Belly);

        if (k < 0)
        {
            Wear(attribute1SpriteRenderer, BirdArt.PilotHatName, Color.White);
            attribute2SpriteRenderer.Node.Active = false;
            Animation.SetUpBird();
            return;
        }
        Wear(attribute1SpriteRenderer, CharacterManager.GetAttribute1ImgName(k), FigureUnits.ToColor(CharacterManager.GetAttribute1Color(k)));
        Wear(attribute2SpriteRenderer, CharacterManager.GetAttribute2ImgName(k), Color.White);
    }

    private void DressEgg(MyNumber n)
    {
        Anchors = EggArt.Anchors;
        label.Node.LocalPosition = EggLabelPosition;
        if (n is MyFloat)
        {
            label.Size = DECIMAL_LABEL_SIZE;
        }
        MyFraction f = n as MyFraction ?? new MyFraction(n.GetFloat()).Reduce();
        bodySpriteRenderer.Node.Active = false;
        bellySR.Node.Active = false;
        eggAttributes.Active = true;

        MyFloat value = f.GetFloatNumber();
        int a = value.FirstDecimal(), b = value.SecondDecimal();
        eggSR.Color = FigureUnits.ToColor(CharacterManager.GetBodyColor(a + 1), 0.1f);
        Color dots = FigureUnits.ToColor(CharacterManager.GetBodyColor((a + b + 1) % 10 + 1));
        eggDotsSR.Color = dots.WithAlpha(0.4f);
        TintFeet(dots);
        PlaceFace();
        Animation.SetUpEgg();

        if (n.IsNegative())
        {
            Wear(attribute1SpriteRenderer, BirdArt.EggPilotHatName, Color.White);
            attribute2SpriteRenderer.Node.Active = false;
            Animation.SetUpBird();
        }
        else
        {
            attribute1SpriteRenderer.Node.Active = false;
            attribute2SpriteRenderer.Node.Active = false;
        }
    }

    /// <summary>Back to a plain creature, so a character can be given another weight (the game-completed screen does).</summary>
    private void ResetLook()
    {
        bodySpriteRenderer.Node.Active = true;
        bellySR.Node.Active = true;
        eggAttributes.Active = false;
        label.Size = LABEL_SIZE;
        Animation.ResetBirdAndEgg();
    }

    /// <summary>Puts the face and bird parts on the points of the current shape.</summary>
    private void PlaceFace()
    {
        CharacterAnimation animation = Animation;
        MoveTo(animation.eyesAnimator.Node, Anchors.Eyes);
        MoveTo(animation.mouthAnimator.Node, Anchors.Mouth);
        MoveTo(animation.beak, Anchors.Mouth);
        MoveTo(animation.leftWing, Anchors.LeftWing);
        MoveTo(animation.rightWing, Anchors.LeftWing.Mirror());
        MoveTo(bellySR.Node, Anchors.Belly);
    }

    private void Wear(SpriteRenderer ornament, string spriteName, Color color)
    {
        Sprite? sprite = SpriteManager.GetSprite(spriteName);
        ornament.Sprite = sprite;
        ornament.Node.Active = sprite != null;
        if (sprite == null)
        {
            return;
        }
        ornament.Color = color;
        AttachPoint point = GameArt.AttachPointOf(spriteName);
        MoveTo(ornament.Node, Anchors[point]);
        ornament.Node.LocalScale = new Vector2(Anchors.ScaleAt(point));
    }

    private void TintFeet(Color color)
    {
        foreach (SpriteRenderer feet in feetRenderers)
        {
            feet.Color = color;
        }
    }

    private static void MoveTo(Node part, ArtPoint point) =>
        part.LocalPosition = FigureUnits.ToLocal(point, part.LocalPosition.Z);
}
