using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play.Figures;

/// <summary>
/// The game screen's handle on a figure: passes what the seats, dragging and the level controller ask on to the
/// character (its <see cref="CharacterAnimation"/> and <see cref="Ghost"/>) or the robot, each ignoring what is
/// not its own, and tells the success dance where the character stands from its current seat.
/// </summary>
public sealed class AnimatedFigure : Component, IPlayFigure, IStackPlacement
{
    private WeightObject Figure => Node.GetComponent<WeightObject>()
        ?? throw new InvalidOperationException($"\"{Node.Name}\" carries no figure.");

    private Character? Character => Node.GetComponent<Character>();
    private CharacterAnimation? Animation => Node.GetComponent<CharacterAnimation>();
    private Ghost? Ghost => Node.GetComponent<Ghost>();
    private FunctionObject? Robot => Node.GetComponent<FunctionObject>();

    public AbstractWeight GetWeight() => Figure.GetWeight();

    public bool IsRobot => Robot != null;

    public bool IsBird() => Character?.IsBird() ?? false;

    public bool IsEgg() => Character?.IsEgg() ?? false;

    public bool IsGhost() => Ghost?.IsGhost() ?? false;

    public string GhostLabel => Ghost?.label.Markup ?? "";

    public void SetRevealAllowed() => Ghost?.SetRevealAllowed();

    public void PlaySound() => Figure.PlaySound();

    public void Lift() => Animation?.Lift();

    public void Drop() => Animation?.Drop();

    public void SetPlaced() => SetState(CharacterState.Placed);

    public void SetWaiting() => SetState(CharacterState.Waiting);

    public void StartFlapping() => Animation?.StartFlapping();

    public void StopFlapping() => Animation?.StopFlapping();

    public void GripFeet(bool grip)
    {
        Animation?.GripFeet(grip);
        Robot?.GripFeet(grip);
    }

    public void Electrify()
    {
        Animation?.Electrify();
        Robot?.Electrify();
    }

    public void RotateRockets(bool up) => Robot?.RotateRockets(up);

    public void StartFloating() => Robot?.StartFloating();

    public void StopFloating() => Robot?.StopFloating();

    public void StartVibration() => Robot?.StartVibration();

    public void StopRockets() => Robot?.StopRockets();

    public void SetEyesDirection(EyesDirection direction) => Robot?.SetEyesDirection(direction);

    /// <summary>True also without a stacking seat: a figure alone dances as the top of a stack.</summary>
    public bool IsTopOfStack() => Stack() is not { } seat || seat.GetNumWeights() == 0 || seat.GetTopWeight() == Node;

    public bool IsBirdAbove() => Stack()?.IsBirdAbove(Node) ?? false;

    private FlexibleVerticalWeightPlaceHolder? Stack() =>
        Node.GetComponent<PlaceableObject>()?.currentPlaceHolder as FlexibleVerticalWeightPlaceHolder;

    /// <summary>A celebration is final; nothing sends a dancing character back to waiting.</summary>
    private void SetState(CharacterState state)
    {
        if (Animation is { } animation && animation.characterState != CharacterState.Success)
        {
            animation.characterState = state;
        }
    }
}
