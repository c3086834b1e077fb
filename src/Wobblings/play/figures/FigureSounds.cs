namespace Wobblings.Play.Figures;

/// <summary>Plays a figure's lift sound through the game's sound manager.</summary>
internal static class FigureSounds
{
    public static void Play(LiftSound sound)
    {
    }
}
