using System.Numerics;
using Wobblings.Core.Players;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Host;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI.Focus;
using Wobblings.Messages;
using Wobblings.Play;

namespace Wobblings.Tools.Tour;

/// <summary>What a tour stop may do on the running game: open screens the way the game does, press, type, drag and wait.</summary>
public sealed class TourGuide(GameHost host, HeadlessInput input)
{
    private bool _keysUsed;

    public const float FRAME_SECONDS = 1f / 60f;

    public GameHost Host { get; } = host;

    public HeadlessInput Input { get; } = input;

    public static PlayerPersistable Player => GameData.CurrentPlayer();

    /// <summary>Pushes the screen on the scene stack and runs frames until it is the current scene.</summary>
    public void Push(string scene)
    {
        SceneHierarchyManager.PushScene(scene);
        WaitFor(() => Host.Scenes.CurrentName == scene && Host.Scenes.PendingLoad == null, 5f);
    }

    /// <summary>Runs frames for this much game time.</summary>
    public void Run(float seconds) => Host.Step(Math.Max(1, (int)MathF.Ceiling(seconds / FRAME_SECONDS)));

    /// <summary>Runs frames, a little apart in wall time, until work on another thread (the play history) is done; at most five seconds.</summary>
    public bool WaitForWork(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Runs frames until the condition holds or the time is up; whether it holds.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        for (float waited = 0f; waited < seconds && !condition(); waited += FRAME_SECONDS)
        {
            Host.Step();
        }
        return condition();
    }

    public void PressEscape()
    {
        Input.PressKey(Engine.Backends.Key.Escape);
        Host.Step();
    }

    /// <summary>Presses a key for one frame; a navigation key shows the focus ring until <see cref="SeenWithAMouse"/>.</summary>
    public void PressKey(Engine.Backends.Key key, bool shift = false)
    {
        if (shift)
        {
            Input.HoldKey(Engine.Backends.Key.LeftShift);
        }
        Input.PressKey(key);
        Host.Step();
        Input.ReleaseKey(Engine.Backends.Key.LeftShift);
        _keysUsed = true;
    }

    /// <summary>After a stop seen by keys the mouse moves a little, which hides the focus ring for the stops after it.</summary>
    public void SeenWithAMouse()
    {
        if (!_keysUsed)
        {
            return;
        }
        Vector2 pointer = Input.PointerPosition;
        Input.MovePointer(pointer + new Vector2(pointer.X > 100f ? -20f : 20f, 0f));
        Host.Step();
        _keysUsed = false;
    }

    /// <summary>The focus ring shows on a target the predicate wants.</summary>
    public bool RingOn(Func<IFocusTarget, bool> wanted) =>
        FocusNavigator.Of(Host) is { RingVisible: true, Focused: { } focused } && wanted(focused);

    /// <summary>The first component of this type on the current screen.</summary>
    public T Find<T>() where T : class =>
        Host.Scenes.Current?.Root.GetComponentInChildren<T>()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} on \"{Host.Scenes.CurrentName}\".");

    /// <summary>The game screen on show.</summary>
    public LevelScreenView Level => LevelScreenView.Of(Host)
        ?? throw new InvalidOperationException($"No game screen on \"{Host.Scenes.CurrentName}\".");

    /// <summary>Whether a dialog is open on the current screen.</summary>
    public bool DialogOpen() => Host.Scenes.Current?.Root.GetComponentsInChildren<MessageManager>().Any(dialogs => dialogs.IsMessageOpen) == true;

    /// <summary>Marks every tutorial as seen (or unseen) by the current player, so a level opens with or without one.</summary>
    public static void SetTutorialsSeen(bool seen)
    {
        for (int id = InfoMessageManager.FIRST_MESSAGE; id <= InfoMessageManager.LAST_MESSAGE; id++)
        {
            Player.SetBoolProperty(InfoMessageManager.SHOWN_PROPERTY + id, seen);
        }
    }

    /// <summary>Presses on a character, drags it over a few frames onto the next free slot of the seat and lets go.</summary>
    public void Drop(Node character, WeightPlaceHolder seat)
    {
        Camera camera = Host.MainCamera ?? throw new InvalidOperationException("The game screen has no camera.");
        float slotY = seat is FlexibleVerticalWeightPlaceHolder stack ? stack.startLocalY + seat.GetNumWeights() * stack.weightHeight : 0.4f;
        Vector2 to = seat.Node.LocalToWorld(new Vector2(0f, slotY));
        var from = new Vector2(character.Position.X, character.Position.Y);
        Input.Press(0, camera.WorldToScreen(from));
        Host.Step();
        for (int i = 1; i <= 4; i++)
        {
            Input.Move(0, camera.WorldToScreen(Vector2.Lerp(from, to, i / 4f)));
            Host.Step();
        }
        Input.Release(0);
        Host.Step(2);
    }
}
