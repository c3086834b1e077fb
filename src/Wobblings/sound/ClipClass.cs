namespace Wobblings.Sound;

/// <summary>What a generated sound is for, which sets how loud it is made (see <see cref="ClipTargets"/>).</summary>
public enum ClipClass
{
    /// <summary>The child's own actions: lifts, landings, zaps.</summary>
    ChildAction,

    /// <summary>The win jingle, the stars and the fanfare.</summary>
    Reward,

    /// <summary>The board's squeaks as it tilts.</summary>
    BoardSqueak,

    /// <summary>A world's occasional background calls.</summary>
    BackgroundCall,

    /// <summary>A world's looping ambience.</summary>
    Ambience,

    /// <summary>Tunes that loop under play.</summary>
    Music,

    /// <summary>A text read aloud (made by the voice, not generated with the other sounds).</summary>
    Speech,
}
