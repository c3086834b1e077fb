namespace Wobblings.Core.Localisation;

/// <summary>
/// A stand-in for the string tables that people who build the game use to check layouts: texts that are too
/// long for their place, or that never went through the tables, stand out.
/// </summary>
public enum PseudoLanguage
{
    /// <summary>The texts of the current language as they are.</summary>
    None,

    /// <summary>Every text about twice as long, its letters accented ("OK" becomes "ÔĶ ÔĶ").</summary>
    Long,

    /// <summary>Every text shown as its key ("_OK").</summary>
    Keys,
}
