using Wobblings.Engine.Backends;
using Wobblings.Engine.Events;
using Wobblings.Engine.Input;
using Wobblings.Engine.Routines;

namespace Wobblings.Engine.SceneGraph;

/// <summary>
/// What runs the scenes, as their nodes and components see it: the back end, time, input, events, routines and the
/// scene stack. The layers above add their own services through interfaces of their own that the host implements,
/// so the scene graph never depends on what draws, collides or tweens its nodes.
/// </summary>
public abstract class SceneHost
{
    // Only the engine runs scenes, so its host is the one that provides every layer's services.
    internal SceneHost()
    {
    }

    public abstract IBackend Backend { get; }

    public abstract GameTime Time { get; }

    public abstract InputState Input { get; }

    public abstract EventBroadcaster Events { get; }

    public abstract SceneManager Scenes { get; }

    public abstract RoutineRunner Routines { get; }

    /// <summary>Math markup laid out with the metrics of the game's default font, cached per text and size.</summary>
    public abstract MathText.MathText Math { get; }

    /// <summary>The random source for engine effects (particles, shakes); seed it for repeatable runs.</summary>
    public abstract Random Random { get; set; }

    /// <summary>The Resources folder the engine reads fonts from; found beside the program or above the working folder.</summary>
    public abstract string? ResourceRoot { get; set; }

    public abstract bool QuitRequested { get; }

    /// <summary>Runs at the end of every frame, once its timings are known.</summary>
    public abstract event Action? FrameFinished;

    /// <summary>Ends the run after this frame. Safe to call from any thread.</summary>
    public abstract void Quit();

    internal abstract void QueueDestroy(Node node);

    internal abstract void QueueDestroy(Component component);

    internal abstract void NodeDestroyed(Node node);
}
