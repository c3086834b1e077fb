using Wobblings.Core.Content;
using Wobblings.Core.Localisation;
using Wobblings.Engine.SceneGraph;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Tests.Menus;

namespace Wobblings.Tests.Play;

/// <summary>The blue info button on the game screen always explains something.</summary>
[Collection(GameStateCollection.Name)]
public sealed class InfoButtonTests
{
    public static TheoryData<int, int, int[]> Levels => new()
    {
        // The first level brings the first tutorial.
        { 0, 0, [1] },
        // Park level 3 brings none: its sums are stacks, so the stacks' tutorial explains it.
        { 0, 2, [2] },
        // Harbour level 1 brings the seats' distances.
        { 1, 0, [4] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_info_button_shows_a_tutorial_on_every_level(int world, int level, int[] tutorials)
    {
        using var rig = new MenuRig(SceneNames.GAME_VIEW, beforeStart: () =>
        {
            MenuRig.AddPlayer().SetBoolProperty(InfoMessageManager.SHOWN_PROPERTY + "1", true);
            GameManager.currentCategory = world;
            GameManager.currentLevelNumber = level;
        });
        rig.Step(3);
        rig.Run(0.8f);
        // A tutorial the level brings comes up by itself the first time; close it as a child would.
        if (rig.OpenDialogs.Count > 0)
        {
            rig.Tap(rig.DialogButton(Localizer.localize("_OK")));
        }
        Assert.Empty(rig.OpenDialogs);

        Node info = rig.Host.Scenes.Current!.Root.SelfAndDescendants().Single(node => node.Name == "InfoButton");
        var titles = new List<string>();
        rig.Tap(info);
        for (int i = 0; i < tutorials.Length; i++)
        {
            rig.Run(0.6f);
            Message shown = Assert.Single(rig.OpenDialogs);
            titles.Add(shown.titleText.Text);
            rig.Tap(rig.DialogButton(Localizer.localize("_OK")));
        }

        Assert.Empty(rig.OpenDialogs);
        Assert.Equal(tutorials.Select(id => Localizer.localize("_INFO_MSG_TITLE_" + id)), titles);
    }
}
