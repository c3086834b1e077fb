using Wobblings.Core.Puzzles;

namespace Wobblings.Play;

/// <summary>
/// What the seats, dragging and the level controller ask of a figure on the game screen: its weight, its
/// kind, its sounds and its reactions. Characters answer the robot operations with nothing, and robots the
/// character ones.
/// </summary>
public interface IPlayFigure
{
    AbstractWeight GetWeight();

    /// <summary>A function robot rather than a character.</summary>
    bool IsRobot { get; }

    bool IsBird();

    bool IsEgg();

    bool IsGhost();

    /// <summary>The unknown's name written on the ghost sheet.</summary>
    string GhostLabel { get; }

    void SetRevealAllowed();

    /// <summary>The lift sound of the figure's kind.</summary>
    void PlaySound();

    void Lift();

    void Drop();

    /// <summary>A stacking seat took the figure.</summary>
    void SetPlaced();

    /// <summary>The figure is back in the start row.</summary>
    void SetWaiting();

    void StartFlapping();

    void StopFlapping();

    void GripFeet(bool grip);

    void Electrify();

    void RotateRockets(bool up);

    void StartFloating();

    void StopFloating();

    void StartVibration();

    void StopRockets();

    void SetEyesDirection(EyesDirection direction);
}
