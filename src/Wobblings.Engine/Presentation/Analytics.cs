namespace Wobblings.Engine.Presentation;

/// <summary>The start-up switch-off of usage analytics and performance reporting.</summary>
public static class Analytics
{
    /// <summary>
    /// Nothing to do: this engine collects no usage data, device statistics or performance reports, and tracks no one.
    /// The call stays so that start-up reads as the game intends.
    /// </summary>
    public static void SwitchOff()
    {
    }
}
