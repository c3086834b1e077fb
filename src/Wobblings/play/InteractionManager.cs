namespace Wobblings.Play;

/// <summary>The game-wide switch that stops new drags while a dialog or the in-game menu is open.</summary>
public static class InteractionManager
{
    public static bool NO_INTERACTION;
}
