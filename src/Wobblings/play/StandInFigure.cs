/*
 * SetUp builds a Body node with a label and sprite parts, and takes one of three ways: a robot
 * gets its picture and label, a ghost its sheet and label, and a plain number goes on to
 * ShowNumber. A ghost keeps that look until SetRevealAllowed has been called; then Update watches
 * for a finger landing on it, and Reveal changes the look through the same ShowNumber. SetUp has
 * to run before the figure is shown or revealed, because it creates the body and label that the
 * rest draws on.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;
using Wobblings.Presentation.Art;
using Wobblings.Engine.Sprites;

namespace Wobblings.Play;

/// <summary>
/// A plain figure for the game screen while the animated characters are not in the game: the body (or egg,
/// ghost sheet or robot), a face and the number on the belly. It lifts, drops and shows electrification simply.
/// The node's origin is the middle of the figure, where a finger holds it.
/// </summary>
public sealed class StandInFigure : Component, IPlayFigure
{
    /// <summary>From the figure's middle down to the feet, in world units at scale 1.</summary>
    public const float HALF_HEIGHT = 0.75f;

    private static readonly Color ElectrifiedTint = new(255, 240, 90);

    private AbstractWeight _weight = new RegularWeight(1f);
    /// <summary>
    /// Null unless SetUp was given a label. Reveal leaves it set, so IsGhost and GhostLabel answer
    /// the same after the number is shown.
    /// </summary>
    private string? _ghostLabel;
    private bool _revealAllowed;
    private Node? _body;
    private SpriteRenderer? _bodySR;
    /// <summary>
    /// The resting colour Electrify returns to; it stays white for a robot or a covered ghost.
    /// </summary>
    private Color _bodyColor = Color.White;
    private MathTextRenderer? _label;

    public AbstractWeight GetWeight() => _weight;

    public bool IsRobot => _weight is FunctionWeight;

    public string GhostLabel => _ghostLabel ?? "";

    public bool IsBird() => !IsRobot && _weight.GetWeightNumber().IsNegative();

    /// <summary>
    /// Tests the weight's number as stored, so a ghost whose unknown evaluates to 0.5 is no egg
    /// here, although ShowNumber draws it as one.
    /// </summary>
    public bool IsEgg() => _weight.GetWeightNumber() is MyFraction || _weight.GetWeightNumber() is MyFloat { } f && f.IsDecimal();

    public bool IsGhost() => _ghostLabel != null;

    public void SetRevealAllowed() => _revealAllowed = true;

    /// <summary>Builds the figure's pictures for a weight; a ghost shows its label until it is revealed.</summary>
    public void SetUp(AbstractWeight weight, string? ghostLabel)
    {
        _weight = weight;
        _ghostLabel = ghostLabel;
        _body = Node.AddChild("Body");
        // The body's origin lies at the feet, so the anchor heights divided by 100 are measured
        // upwards from there, and Lift makes the figure grow from its feet.
        _body.LocalPosition = new Vector3(0f, -HALF_HEIGHT, 0f);
        _bodySR = _body.AddComponent<SpriteRenderer>();
        Node labelNode = _body.AddChild("Label");
        _label = labelNode.AddComponent(new MathTextRenderer { Size = 0.34f, Color = new Color(50, 45, 60) });
        if (weight is FunctionWeight robot)
        {
            _bodySR.Sprite = SpriteManager.GetSprite(robot.GetBodyImgName());
            labelNode.LocalPosition = new Vector3(0f, RobotArt.Anchors.Label.Y / 100f, -0.001f);
            _label.Markup = robot.GetLabel();
            _label.Size = 0.3f;
            AddPart("Eyes", FaceArt.EyesOpen, RobotArt.Anchors.LeftEye.Y / 100f, 0.5f);
            return;
        }
        if (ghostLabel != null)
        {
            _bodySR.Sprite = SpriteManager.GetSprite(GhostArt.SheetName);
            labelNode.LocalPosition = new Vector3(0f, GhostArt.Anchors.Belly.Y / 100f, -0.001f);
            _label.Markup = ghostLabel;
            AddPart("Eyes", FaceArt.EyesOpen, GhostArt.Anchors.Eyes.Y / 100f, 1f);
            return;
        }
        ShowNumber();
    }

    protected override void Update()
    {
        if (!_revealAllowed || _ghostLabel == null || Host.MainCamera is not { } camera)
        {
            return;
        }
        foreach (Engine.Input.Touch touch in Input.Touches)
        {
            // Only the moment of landing counts: a finger already down that slides onto the ghost
            // reveals nothing.
            if (touch.Phase != Engine.Input.TouchPhase.Began)
            {
                continue;
            }
            var hits = Host.Physics.RaycastAll(touch.Position, camera);
            // Only the first hit is compared, so a tap that meets another node's collider first
            // leaves the ghost covered.
            if (hits.Count > 0 && hits[0].Collider.Node == Node)
            {
                Reveal();
                return;
            }
        }
    }

    public void PlaySound()
    {
    }

    /// <summary>
    /// Scales the body and not the figure's own node, whose scale StartRow.FitScales sets; the two
    /// multiply instead of overwriting each other.
    /// </summary>
    public void Lift() => _body?.ScaleTo(1.12f, 0.12f, Ease.OutBack);

    public void Drop() => _body?.ScaleTo(1f, 0.12f);

    public void SetPlaced()
    {
    }

    public void SetWaiting()
    {
    }

    public void StartFlapping()
    {
    }

    public void StopFlapping()
    {
    }

    public void GripFeet(bool grip)
    {
    }

    public void Electrify()
    {
        if (_bodySR == null)
        {
            return;
        }
        _bodySR.Color = ElectrifiedTint;
        _body?.ShakePosition(0.06f, 1f, 20);
        // The colour is read when the second is over, so a ghost revealed in between ends in its
        // number's colour, not in white.
        After(1f, () => _bodySR.Color = _bodyColor);
    }

    public void RotateRockets(bool up)
    {
    }

    public void StartFloating()
    {
    }

    public void StopFloating()
    {
    }

    public void StartVibration()
    {
    }

    public void StopRockets()
    {
    }

    public void SetEyesDirection(EyesDirection direction)
    {
    }

    private void Reveal()
    {
        // Without this, each later tap would add the number's parts again.
        _revealAllowed = false;
        // ShowNumber adds eyes at the new shape's height, so the ghost's own must go first.
        // ToArray copies the matches, as destroying a child can change the list being walked.
        foreach (Node part in _body!.Children.Where(child => child.Name == "Eyes").ToArray())
        {
            part.Destroy();
        }
        ShowNumber();
    }

    private void ShowNumber()
    {
        // An unknown is drawn by its value, so the label and the choice between egg and creature
        // both rest on the evaluated number.
        MyNumber number = _weight.GetWeightNumber() is Polynomial unknown ? unknown.Evaluate() : _weight.GetWeightNumber();
        _label!.Markup = number.GetTEX();
        Node labelNode = _label.Node;
        if (IsEggNumber(number))
        {
            _bodySR!.Sprite = SpriteManager.GetSprite(EggArt.ShellName);
            _bodyColor = Tint(CharacterManager.GetBodyColor(EggColourRow(number)));
            labelNode.LocalPosition = new Vector3(0f, EggArt.Anchors.Belly.Y / 100f, -0.001f);
            _label.Size = 0.3f;
            AddPart("Eyes", FaceArt.EyesOpen, EggArt.Anchors.Eyes.Y / 100f, 1f);
        }
        else
        {
            // The size of the number without its sign, held within 1 to 100: 0 gives 1, -7 gives 7
            // and 250 gives 100. The sign returns below as the pilot hat.
            int k = Math.Max(1, Math.Min(100, Math.Abs((int)number.GetFloat())));
            // Cuts the shape number out of the picture's name: "character12_base" gives 12. A name
            // built differently would make this throw.
            int shape = int.Parse(CharacterManager.GetBodyImgName(k)["character".Length..^"_base".Length]);
            CharacterAnchors anchors = CharacterArt.Anchors(shape);
            _bodySR!.Sprite = SpriteManager.GetSprite(CharacterArt.BodyName(shape));
            _bodyColor = Tint(CharacterManager.GetBodyColor(k));
            AddPart("Belly", CharacterArt.BellyName, anchors.Belly.Y / 100f, 1f);
            AddPart("Eyes", FaceArt.EyesOpen, anchors.Eyes.Y / 100f, 1f);
            // The belly sits at this same point at depth -0.001, so the label needs a depth of its
            // own.
            labelNode.LocalPosition = new Vector3(0f, anchors.Belly.Y / 100f, -0.002f);
            if (number.IsNegative())
            {
                AddPart("Hat", BirdArt.PilotHatName, anchors.HeadTop.Y / 100f, anchors.HatScale);
            }
        }
        _bodySR.Color = _bodyColor;
    }

    private void AddPart(string name, string sprite, float y, float scale)
    {
        Node part = _body!.AddChild(name);
        part.LocalPosition = new Vector3(0f, y, -0.001f);
        part.LocalScale = new Vector2(scale);
        part.AddComponent(new SpriteRenderer { Sprite = SpriteManager.GetSprite(sprite) });
    }

    private static bool IsEggNumber(MyNumber number) => number is MyFraction || number is MyFloat f && f.IsDecimal();

    private static int EggColourRow(MyNumber number)
    {
        // A fraction is taken by its decimal value, 1/4 as 0.25. Adding 1 makes a first decimal of
        // 0 ask for colour 1, not 0.
        var digits = new MyFloat(number.GetFloat());
        return digits.FirstDecimal() + 1;
    }

    /// <summary>
    /// Scales channels from 0..1 to bytes; the cast drops the remainder, so 0.5 becomes 127.
    /// </summary>
    private static Color Tint(RgbaColor c) => new((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255));
}
