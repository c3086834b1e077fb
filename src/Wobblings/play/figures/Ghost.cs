using Wobblings.Core.Numbers;
using Wobblings.Engine.Input;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Presentation.Art;

namespace Wobblings.Play.Figures;

/// <summary>
/// A character that stands for an unknown is first hidden under a sheet with the unknown's name; once its
/// puzzle is solved a tap on it shows the character again, the sheet fallen at its feet.
/// </summary>
public sealed class Ghost : Component
{
    /// <summary>The sheet that hides the character.</summary>
    public Node ghost = null!;

    /// <summary>The look of a revealed ghost (the sheet on the floor).</summary>
    public Node revealedGhost = null!;

    /// <summary>The character's normal parts, hidden under the sheet.</summary>
    public Node regularAttributes = null!;

    /// <summary>The unknown's name on the sheet.</summary>
    public MathTextRenderer label = null!;

    /// <summary>A tap may reveal the character; false until the puzzle is solved.</summary>
    public bool revealAllowed;

    private Character Character => Node.GetComponent<Character>()
        ?? throw new InvalidOperationException($"\"{Node.Name}\" has no character.");

    /// <summary>Hides the character under the sheet labelled with the unknown's name.</summary>
    /// <exception cref="InvalidOperationException">The character's number is not an unknown.</exception>
    public void ShowAsGhost(string labelTxt)
    {
        if (Character.GetWeight().GetWeightNumber() is not Polynomial)
        {
            throw new InvalidOperationException($"\"{Node.Name}\" carries no unknown, so it cannot be a ghost.");
        }
        ghost.Active = true;
        regularAttributes.Active = false;
        label.Markup = labelTxt;
        // The eyes stay out from under the sheet and look through it.
        PlaceEyes(GhostArt.Anchors.Eyes);
        if (IsFractionGhost())
        {
            Character.eggAttributes.Active = false;
            Character.Animation.eyesAnimator.Node.Active = true;
        }
        Character.FitCollider();
    }

    public void ShowAsRevealedGhost()
    {
        ghost.Active = false;
        revealedGhost.Active = true;
        regularAttributes.Active = true;
        PlaceEyes(Character.Anchors.Eyes);
        if (IsFractionGhost())
        {
            Character.eggAttributes.Active = true;
            Character.Animation.eyesAnimator.Node.Active = false;
        }
        Character.FitCollider();
    }

    /// <summary>Hidden under the sheet or revealed: either way the character stands for the unknown.</summary>
    public bool IsGhost() => ghost.Active || revealedGhost.Active;

    public void SetRevealAllowed() => revealAllowed = true;

    protected override void Update()
    {
        if (!revealAllowed || !ghost.Active || Host.MainCamera is not { } camera)
        {
            return;
        }
        foreach (Touch touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began)
            {
                continue;
            }
            List<RaycastHit> hits = Host.Physics.RaycastAll(touch.Position, camera);
            if (hits.Count > 0 && hits[0].Collider.Node.GetComponentInParent<Ghost>() == this)
            {
                ShowAsRevealedGhost();
                return;
            }
        }
    }

    private bool IsFractionGhost() => Character.GetShownNumber() is MyFraction;

    private void PlaceEyes(ArtPoint point)
    {
        Node eyes = Character.Animation.eyesAnimator.Node;
        eyes.LocalPosition = FigureUnits.ToLocal(point, eyes.LocalPosition.Z);
    }
}
