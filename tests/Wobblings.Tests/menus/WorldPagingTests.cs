/*
 * Turns the pages of the category menu with the same inputs a player has and checks which world is
 * shown. Menu starts the game with one player and steps to the category menu; after each input a
 * test runs 0.6 seconds, so that the slide has ended before ShownCategory, the arrows or the dots
 * are read. Worlds are counted from 0 to 4, and AssertShownDot ties the enlarged dot to the same
 * number.
 */
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.UI;
using Wobblings.Menus;

namespace Wobblings.Tests.Menus;

/// <summary>The worlds beyond the window are in reach on the category menu: arrows, dots, the wheel and the arrow keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WorldPagingTests
{
    /// <summary>
    /// A player is needed because a start without one leads to the intro instead of this menu.
    /// </summary>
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

        // Four taps lead from world 0 to world 4, where the next arrow has to disappear.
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

    /// <summary>
    /// The jumps cover four worlds forward and three back, so a dot that only turned to the
    /// neighbouring world would fail both times.
    /// </summary>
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

    // A click off the drawn dot but inside its square still counts, the squares stand side by side without
    // overlapping, and each is a comfortable target for a child's mouse in a small window.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_dot_answers_to_a_square_larger_than_itself(int width, int height)
    {
        using MenuRig rig = Menu(width, height);
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();
        // The squares are measured once before any tap and used again for the taps below, so they
        // must not move when the page turns.
        Rect[] squares = menu.pageDots.Select(dot => dot.RectTransform.ScreenRect).ToArray();
        for (int i = 0; i < squares.Length; i++)
        {
            Rect mark = menu.pageDotMarks[i].RectTransform.ScreenRect;
            Assert.True(squares[i].Width >= 44f && squares[i].Height >= 44f, $"dot {i + 1} answers to {squares[i]}");
            Assert.True(mark.Width >= 20f && mark.Width < squares[i].Width, $"dot {i + 1} is drawn {mark}");
            Assert.True(squares[i].Bottom <= height, $"dot {i + 1} answers below the window: {squares[i]}");
            if (i > 0)
            {
                // Half a pixel is allowed for rounding where two squares touch.
                Assert.True(squares[i - 1].Right <= squares[i].X + 0.5f, $"dots {i} and {i + 1} overlap");
            }
        }

        foreach (int world in new[] { 3, 1 })
        {
            Rect square = squares[world];
            // The point lies three pixels inside the lower left corner. Y grows downwards, so the
            // bottom edge is the larger value.
            rig.Tap(new Vector2(square.X + 3f, square.Bottom - 3f));
            rig.Run(0.6f);
            Assert.Equal(world, menu.ShownCategory());
            AssertShownDot(menu, world);
        }
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("keys")]
    public void One_wheel_turn_or_arrow_key_is_one_world(string how)
    {
        using MenuRig rig = Menu();
        CategoryMenuManager menu = rig.Controller<CategoryMenuManager>();
        Vector2 middle = new(640f, 400f);
        // A positive direction means the next world for both inputs. The wheel counts the other
        // way round, so its sign is turned.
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
        // The question has to be open before the inputs arrive, or they would still reach the
        // menu.
        rig.Run(0.8f);

        rig.Backend.Input.PressKey(Key.Right);
        rig.Step();
        // Both inputs ask for the next world. From world 0 a turn backwards would have nowhere to
        // go and would prove nothing.
        rig.Wheel(new Vector2(640f, 400f), -1f);
        rig.Run(0.6f);

        Assert.Equal(0, menu.ShownCategory());
        Assert.Single(rig.OpenDialogs);
    }

    /// <summary>
    /// Goes through all the dots, so it also fails when a second dot stays enlarged after a page
    /// turn.
    /// </summary>
    private static void AssertShownDot(CategoryMenuManager menu, int world)
    {
        for (int i = 0; i < menu.pageDots.Count; i++)
        {
            float size = menu.pageDotMarks[i].RectTransform.SizeDelta.X;
            Assert.Equal(i == world ? CategoryMenuManager.SHOWN_DOT_SIZE : CategoryMenuManager.DOT_SIZE, size);
        }
    }
}
