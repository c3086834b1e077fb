using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Backends;
using Wobblings.Engine.UI;
using Wobblings.Menus;

namespace Wobblings.Tests.Menus;

/// <summary>The worlds beyond the window are in reach on the category menu: arrows, dots, the wheel and the arrow keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WorldPagingTests
{
    private static MenuRig Menu(int width = 1280, int height = 720)
    {
        var rig = new MenuRig(width: width, height: height, beforeStart: () => MenuRig.AddPlayer());
        rig.Step(3);
        return rig;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_arrows_turn_world_by_world_to_the_end_and_show_only_where_there_is_more(int width, int height)
    {
        using MenuRig rig = Menu(width, height);
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();
        Assert.Equal(0, menu.ShownCategory());
        Assert.False(menu.previousButton.Node.ActiveInHierarchy);
        Assert.True(menu.nextButton.Node.ActiveInHierarchy);

        for (int world = 1; world < 5; world++)
        {
            rig.Tap(menu.nextButton.Node);
            rig.Run(0.6f);
            Assert.Equal(world, menu.ShownCategory());
            AssertShownDot(menu, world);
        }
        Assert.False(menu.nextButton.Node.ActiveInHierarchy);
        Assert.True(menu.previousButton.Node.ActiveInHierarchy);
        // The jungle and space cards are on screen now.
        Assert.True(UiFactory.RectOf(menu.buttons[4].Node).ScreenRect.Right <= width + 1f);

        rig.Tap(menu.previousButton.Node);
        rig.Run(0.6f);
        Assert.Equal(3, menu.ShownCategory());
    }

    [Fact]
    public void A_dot_goes_straight_to_its_world()
    {
        using MenuRig rig = Menu();
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();

        rig.Tap(menu.pageDots[4].Node);
        rig.Run(0.6f);
        Assert.Equal(4, menu.ShownCategory());
        AssertShownDot(menu, 4);

        rig.Tap(menu.pageDots[1].Node);
        rig.Run(0.6f);
        Assert.Equal(1, menu.ShownCategory());
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("keys")]
    public void One_wheel_turn_or_arrow_key_is_one_world(string how)
    {
        using MenuRig rig = Menu();
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();
        Vector2 middle = new(640f, 400f);
        void Turn(int direction)
        {
            if (how == "wheel")
            {
                rig.Wheel(middle, -direction);
            }
            else
            {
                rig.Backend.Input.PressKey(direction > 0 ? Key.Right : Key.Left);
                rig.Step();
            }
            rig.Run(0.6f);
        }

        Turn(1);
        Assert.Equal(1, menu.ShownCategory());
        Turn(1);
        Assert.Equal(2, menu.ShownCategory());
        Turn(-1);
        Assert.Equal(1, menu.ShownCategory());
    }

    [Fact]
    public void The_worlds_stay_put_while_the_quit_question_is_open()
    {
        using MenuRig rig = Menu();
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();
        rig.PressEscape();
        rig.Run(0.8f);

        rig.Backend.Input.PressKey(Key.Right);
        rig.Step();
        rig.Wheel(new Vector2(640f, 400f), -1f);
        rig.Run(0.6f);

        Assert.Equal(0, menu.ShownCategory());
        Assert.Single(rig.OpenDialogs);
    }

    private static void AssertShownDot(CategoryMenuManager menu, int world)
    {
        for (int i = 0; i < menu.pageDots.Count; i++)
        {
            float size = menu.pageDots[i].RectTransform.SizeDelta.X;
            Assert.Equal(i == world ? CategoryMenuManager.SHOWN_DOT_SIZE : CategoryMenuManager.DOT_SIZE, size);
        }
    }
}
