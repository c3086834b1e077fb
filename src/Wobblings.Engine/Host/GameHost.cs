using System.Diagnostics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Events;
using Wobblings.Engine.Input;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Engine.Host;

/// <summary>
/// Runs the game on a back end, one frame at a time: input and time, Start for new components, the
/// early-update, update and late-update phases (routines and tweens advance between update and late update),
/// drawing, then the end of the frame, where destroyed nodes go and a requested scene load happens.
/// </summary>
public sealed class GameHost : SceneHost, IRenderingHost, IPhysicsHost, ITweenHost, IDisposable
{
    private readonly List<Component> _frameComponents = new();
    private readonly List<Node> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Camera> _cameras = new();
    private IFont? _font;
    private FontLibrary? _fonts;
    private MathText.MathText? _math;
    private double _lastClock;
    // Set from a signal handler's thread as well as from the frame loop.
    private volatile bool _quitRequested;

    public GameHost(IBackend backend)
    {
        Backend = backend;
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Scenes = new SceneManager(this);
        _lastClock = backend.Clock.Seconds;
    }

    public override IBackend Backend { get; }
    public override GameTime Time { get; } = new();
    public override InputState Input { get; } = new();
    public override EventBroadcaster Events { get; } = new();
    public override SceneManager Scenes { get; }
    public override RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public DrawingLayers Layers { get; } = new();
    public Physics2D Physics { get; } = new();
    public RenderList Renderers { get; } = new();

    public override string? ResourceRoot { get; set; } = ResourceFolder.Find();

    public FontLibrary Fonts => _fonts ??= new FontLibrary(Backend.Graphics, ResourceRoot);

    public override MathText.MathText Math => _math ??= new MathText.MathText(Fonts.DefaultMetrics);

    /// <summary>The game's font: the library's default unless set.</summary>
    public IFont Font
    {
        get => _font ??= Fonts.Default;
        set => _font = value;
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public Camera? MainCamera =>
        Cameras.LastOrDefault(camera => camera.Node.Scene == Scenes.Current) ?? (Cameras.Count > 0 ? Cameras[^1] : null);

    public override Random Random { get; set; } = new();

    /// <summary>Colour behind everything when no camera says otherwise.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>F11 switches full screen.</summary>
    public bool FullscreenKey { get; set; } = true;

    /// <summary>Milliseconds the last frame spent in its update phases and in drawing.</summary>
    public double LastUpdateMilliseconds { get; private set; }

    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Bytes the main thread allocated in the last frame's update phases and in its drawing.</summary>
    public long LastUpdateAllocatedBytes { get; private set; }

    public long LastDrawAllocatedBytes { get; private set; }

    public override bool QuitRequested => _quitRequested || Backend.CloseRequested;

    /// <summary>Makes <see cref="Run"/> return after this frame. Safe to call from any thread.</summary>
    public override void Quit() => _quitRequested = true;

    /// <summary>
    /// Runs once when <see cref="Run"/> ends, before the scenes go: the last chance to keep what the run changed.
    /// A handler that throws is written to the engine log and the others still run, so the game always closes.
    /// </summary>
    public event Action? Stopping;

    /// <summary>Runs at the end of every frame, once its timings are known.</summary>
    public override event Action? FrameFinished;

    /// <summary>Runs frames until the window closes or <see cref="Quit"/> is called, then raises <see cref="Stopping"/>.</summary>
    public void Run()
    {
        while (!QuitRequested)
        {
            Step();
        }
        RaiseStopping();
    }

    private void RaiseStopping()
    {
        foreach (Action handler in Stopping?.GetInvocationList().Cast<Action>() ?? [])
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Diagnostics.EngineLog.Write($"A handler for the end of the run failed ({e.GetType().Name}: {e.Message}); closing all the same.");
            }
        }
    }

    /// <summary>
    /// Draws the scenes as they stand and shows the frame at once, running no updates: a first picture in the window
    /// while a slow first screen is still being built.
    /// </summary>
    public void ShowFrameNow() => Draw();

    /// <summary>Runs a number of frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Backend.BeginFrame();
        double now = Backend.Clock.Seconds;
        Time.Advance(now - _lastClock);
        _lastClock = now;
        Input.Update(Backend.Input);
        if (FullscreenKey && Input.IsKeyPressed(Key.F11))
        {
            Backend.ToggleFullscreen();
        }
        if (Scenes.Current == null)
        {
            Scenes.ApplyPendingLoad();
        }

        long started = Stopwatch.GetTimestamp();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        RunPhases();
        long updated = Stopwatch.GetTimestamp();
        long bytesUpdated = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        long drawn = Stopwatch.GetTimestamp();
        LastUpdateMilliseconds = Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds;
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds;
        LastUpdateAllocatedBytes = bytesUpdated - bytesBefore;
        LastDrawAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytesUpdated;

        EndFrame();
        Backend.Audio.Update(Time.UnscaledDeltaTime);
        FrameFinished?.Invoke();
    }

    /// <summary>
    /// Runs a number of frames timing each, and writes a PNG of the last frame when a path is given.
    /// Draw time includes the back end's frame end (buffer swap, and the vsync wait when vsync is on).
    /// The figures are written to <paramref name="output"/> when given.
    /// </summary>
    public BenchReport RunBench(int frames, string? screenshotPath = null, TextWriter? output = null)
    {
        // The font loads on first use; load it now so its cost does not count as a frame's.
        _ = Font;
        var update = new List<double>(frames);
        var draw = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            if (i == frames - 1 && screenshotPath != null)
            {
                Backend.Graphics.RequestScreenshot(screenshotPath);
            }
            Step();
            update.Add(LastUpdateMilliseconds);
            draw.Add(LastDrawMilliseconds);
        }
        BenchReport report = BenchReport.From(update, draw);
        output?.WriteLine(report);
        return report;
    }

    /// <summary>Destroys the scenes (so components get OnDisable and OnDestroy) and closes the back end.</summary>
    public void Dispose()
    {
        Scenes.UnloadAll();
        Backend.Dispose();
    }

    /// <summary>Nodes in the scene on screen and the persistent scene (for memory figures).</summary>
    public int CountLiveNodes() => Scenes.Persistent.Nodes.Count() + (Scenes.Current?.Nodes.Count() ?? 0);

    void IRenderingHost.AddCamera(Camera camera) => _cameras.Add(camera);

    void IRenderingHost.RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal override void QueueDestroy(Node node) => _destroyQueue.Add(node);

    internal override void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    internal override void NodeDestroyed(Node node) => Tweens.KillAll(node);

    private void RunPhases()
    {
        _frameComponents.Clear();
        Scenes.Persistent.Root.CollectActiveComponents(_frameComponents);
        Scenes.Current?.Root.CollectActiveComponents(_frameComponents);

        foreach (Component component in _frameComponents)
        {
            if (component.IsActiveAndEnabled && !component.IsStarted)
            {
                component.IsStarted = true;
                component.InvokeStart();
            }
        }
        foreach (Component component in _frameComponents)
        {
            if (IsRunnable(component))
            {
                component.InvokeEarlyUpdate();
            }
        }
        foreach (Component component in _frameComponents)
        {
            if (IsRunnable(component))
            {
                component.InvokeUpdate();
            }
        }
        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        foreach (Component component in _frameComponents)
        {
            if (IsRunnable(component))
            {
                component.InvokeLateUpdate();
            }
        }
    }

    private static bool IsRunnable(Component component) => component.IsActiveAndEnabled && component.IsStarted;

    private void Draw()
    {
        IGraphics graphics = Backend.Graphics;
        Camera? camera = MainCamera;
        graphics.BeginFrame(camera?.Background ?? ClearColor);
        var context = new RenderContext(graphics, camera, Font, Math);
        IReadOnlyList<Renderer> renderers = Renderers.InDrawingOrder(Layers);
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].Draw(context);
        }
        graphics.EndFrame();
    }

    private void EndFrame()
    {
        // Destroying may queue more destroys (an OnDestroy that destroys another node); drain until quiet.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            Component[] components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (Component component in components)
            {
                if (!component.IsDestroyed)
                {
                    component.Node.RemoveComponentNow(component);
                }
            }
            Node[] nodes = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (Node node in nodes)
            {
                node.DestroyNow();
            }
        }
        Scenes.ApplyPendingLoad();
    }
}
