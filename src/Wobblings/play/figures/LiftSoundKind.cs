namespace Wobblings.Play.Figures;

/// <summary>Which lift sound a figure plays; see <see cref="LiftSound"/>.</summary>
public enum LiftSoundKind
{
    None,
    Character,
    Egg,
    Ghost,
    Division,
    Function,
}
