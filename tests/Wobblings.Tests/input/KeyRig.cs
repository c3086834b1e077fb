using Wobblings.Core.Content;
using Wobblings.Engine.UI.Focus;
using Wobblings.Menus;
using Wobblings.Messages;
using Wobblings.Play;
using Wobblings.Tests.Menus;
using Wobblings.Tools;

namespace Wobblings.Tests.Input;

/// <summary>
/// A <see cref="MenuRig"/> played through a <see cref="KeyPlayer"/> alone: keys or gamepad buttons and waiting. What
/// it reads of the screen only decides the next key, as a child looks before pressing.
/// </summary>
internal sealed class KeyRig(MenuRig rig, bool gamepad)
{
    public KeyPlayer Player { get; } = new(rig.Host, rig.Backend.Input, gamepad);

    public MenuRig Rig => rig;

    public FocusNavigator Navigator => Player.Navigator;

    /// <summary>Runs the steps one frame each; whether there were any.</summary>
    public bool Play(IEnumerable<bool> steps)
    {
        bool any = false;
        foreach (bool _ in steps)
        {
            rig.Step();
            any = true;
        }
        return any;
    }

    public void Press(NavigationCommand command) => Play(Player.Press(command));

    /// <summary>Brings the focus to the wanted target by keys (asserted) and presses it.</summary>
    public void Choose(Func<IFocusTarget, bool> wanted, string what)
    {
        FocusOn(wanted, what);
        Press(NavigationCommand.Activate);
    }

    /// <summary>Brings the focus to the wanted target by keys, with the ring showing (asserted).</summary>
    public void FocusOn(Func<IFocusTarget, bool> wanted, string what)
    {
        Play(Player.FocusOn(wanted, limit: 80));
        Assert.True(Player.IsOn(wanted), $"the keys never brought the focus to {what} on {rig.Current}");
    }

    public void RunUntil(Func<bool> condition, string what, int frames = 2000)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            rig.Step();
        }
        Assert.True(condition(), $"{what}: the game stayed on {rig.Current}");
    }

    /// <summary>
    /// Plays the open level to its result screen by the puzzles' balancing plans, closing tutorials with their
    /// button and going on with the next button; the stars the level screen counted.
    /// </summary>
    public int PlayLevel()
    {
        int stars = 0;
        for (int frame = 0; frame < 6000; frame++)
        {
            if (rig.Current == SceneNames.RESULT)
            {
                return stars;
            }
            LevelScreenView? level = LevelScreenView.Of(rig.Host);
            KeyboardPlacement? placement = level?.Placement;
            if (level == null || placement == null)
            {
                rig.Step();
                continue;
            }
            stars = level.TotalStars;
            if (rig.Host.Scenes.Current!.Root.GetComponentInChildren<MessageManager>() is { IsMessageOpen: true })
            {
                // A tutorial: its button closes it.
                Press(NavigationCommand.Activate);
                rig.Step(10);
            }
            else if (level.Solved)
            {
                if (Player.IsOn(target => target.Node == level.NextButton!.Node))
                {
                    Press(NavigationCommand.Activate);
                }
                rig.Step();
            }
            else if (!Play(Player.CorrectMove(level, placement)))
            {
                rig.Step();
            }
        }
        throw new Xunit.Sdk.XunitException($"level {GameManager.currentLevelNumber + 1} never reached its result by keys");
    }
}
