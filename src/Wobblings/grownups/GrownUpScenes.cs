using Wobblings.Core.Content;
using Wobblings.Engine.Host;

namespace Wobblings.GrownUps;

/// <summary>The grown-ups' screens: the check in front of their screen, and the screen itself.</summary>
public static class GrownUpScenes
{
    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(SceneNames.GROWN_UPS_CHECK, GrownUpCheckController.Build);
        host.Scenes.Register(SceneNames.GROWN_UPS, GrownUpsController.Build);
    }
}
