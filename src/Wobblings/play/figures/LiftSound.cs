namespace Wobblings.Play.Figures;

/// <summary>The sound a figure makes when a finger lifts it: the kind, and the number the character and egg sounds take.</summary>
public readonly record struct LiftSound(LiftSoundKind Kind, int Value = 0)
{
    public static LiftSound None => new(LiftSoundKind.None);
}
