using Wobblings.Engine.Host;

namespace Wobblings.GrownUps;

/// <summary>The grown-ups' screens by scene name: the check in front of their screen, and the screen itself.</summary>
public static class GrownUpScenes
{
    public const string CHECK = "GrownUpsCheck";
    public const string GROWN_UPS = "GrownUps";

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(CHECK, GrownUpCheckController.Build);
        host.Scenes.Register(GROWN_UPS, GrownUpsController.Build);
    }
}
