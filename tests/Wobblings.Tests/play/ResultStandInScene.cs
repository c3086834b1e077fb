using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.Players;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;

namespace Wobblings.Tests.Play;

/// <summary>A plain "Result" screen that names the stars of the level just played, so play tests need no result screen.</summary>
public static class ResultStandInScene
{
    public static void Register(GameHost host) => host.Scenes.Register(SceneNames.RESULT, Build);

    private static void Build(Scene scene)
    {
        scene.Add("Main Camera").AddComponent(new Camera { Size = 5f, Background = new Color(250, 240, 210) });
        int stars = GameData.Data().players.Count > 0 ? GameData.CurrentLevelPersistable()?.lastStars ?? 0 : 0;
        Node text = scene.Add("Stars");
        text.LocalPosition = new Vector3(0f, 0f, 0f);
        text.AddComponent(new TextRenderer { Text = stars + " / 9", Size = 1.5f, Color = new Color(60, 50, 40) });
    }
}
