using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>
/// A creature drawn on a canvas (tutorial illustrations, the list of balanced characters): the catalogue's body,
/// colour and worn items for its number, a bird's wings, beak and pilot hat for a negative one, and the number on
/// its belly. Built by <see cref="IllustrationFigures.CreateCharacter"/>.
/// </summary>
public sealed class CharacterUI : Component
{
    /// <summary>Text size of the number, in label points.</summary>
    public const float LABEL_SIZE = 60f;

    public Node body = null!;
    public FigureImage baseImg = null!;
    public FigureImage attribute1Img = null!;
    public FigureImage attribute2Img = null!;
    public FigureImage belly = null!;
    public FigureImage eyes = null!;
    public FigureImage eyesLookingRight = null!;
    public FigureImage mouth = null!;
    public FigureImage feet = null!;
    public FigureImage leftWing = null!;
    public FigureImage rightWing = null!;
    public FigureImage beak = null!;
    public MathLabel numberTEX = null!;

    public void SetWeight(AbstractWeight w)
    {
        numberTEX.Markup = w.GetTEX();
        int k = (int)w.GetWeightNumber().GetFloat();
        CharacterAnchors anchors = CharacterArt.Anchors(CharacterManager.Data[Math.Abs(k) - 1].BodyShape);
        Color bodyColor = FigureParts.ToColor(CharacterManager.GetBodyColor(k));
        FigureParts.Show(baseImg, CharacterManager.GetBodyImgName(k));
        baseImg.Color = bodyColor;
        feet.Color = bodyColor;
        PlaceFace(anchors);

        if (k < 0)
        {
            Wear(attribute1Img, BirdArt.PilotHatName, Color.White, anchors);
            foreach (FigureImage wing in new[] { leftWing, rightWing })
            {
                wing.Node.Active = true;
                wing.Color = bodyColor;
            }
            beak.Node.Active = true;
            mouth.Node.Active = false;
        }
        else
        {
            Wear(attribute1Img, CharacterManager.GetAttribute1ImgName(k), FigureParts.ToColor(CharacterManager.GetAttribute1Color(k)), anchors);
            leftWing.Node.Active = false;
            rightWing.Node.Active = false;
            beak.Node.Active = false;
            mouth.Node.Active = true;
        }
        Wear(attribute2Img, CharacterManager.GetAttribute2ImgName(k), Color.White, anchors);
    }

    /// <summary>Gripping feet, as a bird holding on to the one under it.</summary>
    public void SetLifting() => FigureParts.Show(feet, FeetArt.Gripping);

    /// <summary>Eyes to the right (<paramref name="d"/> = 1) or, mirrored, to the left (−1).</summary>
    public void LookToTheSide(int d)
    {
        eyes.Node.Active = false;
        eyesLookingRight.Node.Active = true;
        eyesLookingRight.Node.LocalScale = new Vector2(d == -1 ? -1f : 1f, 1f);
    }

    /// <summary>The creature hidden under the ghost's sheet, its eyes peeping out and the unknown's name on the label.</summary>
    public void ShowAsGhost(string variable)
    {
        FigureParts.Show(baseImg, GhostArt.SheetName);
        baseImg.Color = Color.White;
        foreach (FigureImage part in new[] { attribute1Img, attribute2Img, belly, feet, leftWing, rightWing, beak, mouth, eyesLookingRight })
        {
            part.Node.Active = false;
        }
        eyes.Node.Active = true;
        FigureParts.Place(eyes.Node, GhostArt.Anchors.Eyes);
        FigureParts.Place(numberTEX.Node, GhostArt.Anchors.Belly);
        numberTEX.Markup = variable;
    }

    /// <summary>A dark shape with its number: a character not balanced yet.</summary>
    public void ShowAsShadow()
    {
        belly.Node.Active = false;
        eyes.Node.Active = false;
        eyesLookingRight.Node.Active = false;
        mouth.Node.Active = false;
        foreach (FigureImage part in new[] { baseImg, attribute1Img, attribute2Img, feet })
        {
            part.Silhouette = true;
        }
    }

    private void PlaceFace(CharacterAnchors anchors)
    {
        FigureParts.Place(eyes.Node, anchors.Eyes);
        FigureParts.Place(eyesLookingRight.Node, anchors.Eyes);
        FigureParts.Place(mouth.Node, anchors.Mouth);
        FigureParts.Place(beak.Node, anchors.Mouth);
        FigureParts.Place(belly.Node, anchors.Belly);
        FigureParts.Place(numberTEX.Node, anchors.Belly);
        FigureParts.Place(leftWing.Node, anchors.LeftWing);
        FigureParts.Place(rightWing.Node, anchors.LeftWing.Mirror());
    }

    // A worn item the art does not have is left off.
    private static void Wear(FigureImage ornament, string spriteName, Color color, CharacterAnchors anchors)
    {
        Sprite? sprite = SpriteManager.GetSprite(spriteName);
        ornament.Show(sprite);
        if (sprite == null)
        {
            return;
        }
        ornament.Color = color;
        AttachPoint point = GameArt.AttachPointOf(spriteName);
        FigureParts.Place(ornament.Node, anchors[point]);
        ornament.Node.LocalScale = new Vector2(anchors.ScaleAt(point));
    }
}
