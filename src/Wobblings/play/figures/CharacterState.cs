namespace Wobblings.Play.Figures;

/// <summary>Where a character is in its life on the game screen; <see cref="Success"/> is final.</summary>
public enum CharacterState
{
    /// <summary>In the start row.</summary>
    Waiting = 0,
    /// <summary>On a stacking seat.</summary>
    Placed = 1,
    /// <summary>Celebrating a solved puzzle.</summary>
    Success = 2,
}
