using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Presentation.Art;

namespace Wobblings.Players;

/// <summary>
/// A creature that waves hello, for the name step, the child's first real screen: the game's first creature with an
/// arm raised behind its side, swinging about the shoulder for as long as the screen is open.
/// </summary>
public sealed class WavingCreature : Component
{
    public const float WAVE_DEGREES = 28f;
    public const float WAVE_SECONDS = 0.45f;

    public CharacterUI creature = null!;
    public Node arm = null!;

    /// <summary>The creature, <paramref name="height"/> canvas units tall, centred on <paramref name="position"/> of its parent's middle.</summary>
    public static WavingCreature Create(Node parent, float height, Vector2 position)
    {
        IllustrationFigures.EnsureSprites();
        CharacterUI creature = IllustrationFigures.CreateCharacter(1);
        parent.AddChild(creature.Node);
        RectTransform box = UiFactory.RectOf(creature.Node);
        float zoom = height / FigureParts.FigureSize.Y;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        box.AnchoredPosition = position;
        creature.Node.LocalScale = new Vector2(zoom);
        CharacterAnchors anchors = CharacterArt.Anchors(CharacterManager.Data[0].BodyShape);
        FigureImage arm = FigureParts.Part(creature.body, "WavingArm", HandArt.WavingArmName, anchors.LeftWing);
        arm.Color = creature.baseImg.Color;
        // Behind the body, so the shoulder disappears under its side.
        arm.Node.SetSiblingIndex(0);
        return creature.Node.AddComponent(new WavingCreature { creature = creature, arm = arm.Node });
    }

    protected override void Start()
    {
        arm.LocalRotation = -WAVE_DEGREES / 2f;
        arm.RotateTo(WAVE_DEGREES / 2f, WAVE_SECONDS, Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
