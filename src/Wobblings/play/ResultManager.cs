namespace Wobblings.Play;

/// <summary>What the game screen hands to the result screen.</summary>
public static class ResultManager
{
    /// <summary>False when the result screen is to present a fresh result.</summary>
    public static bool resultPresented;
}
