/*
 * Draws in a real Raylib window while serving as its own input source and clock, so a run does not
 * depend on a person or on the machine's speed. Put and Lift only change the finger table;
 * BeginFrame advances the time and copies the table into the touches, so a touch change is seen
 * from the next frame on. Keys, wheel and typed characters stay silent.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Backends.Raylib;

namespace Wobblings.Tests.Play;

/// <summary>A real window whose fingers and clock are scripted: each frame lasts 1/60 s and touches come from the test.</summary>
public sealed class ScriptedWindowBackend : IBackend, IInputSource, IClock
{
    private readonly RaylibBackend _window;
    private readonly Dictionary<int, Vector2> _fingers = new();
    private readonly List<RawTouch> _touches = new();

    public ScriptedWindowBackend(int width, int height)
    {
        _window = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, VSync = false });
    }

    public IGraphics Graphics => _window.Graphics;
    public IAudio Audio => _window.Audio;
    public IInputSource Input => this;
    public IClock Clock => this;
    public bool CloseRequested => false;
    public bool IsFullscreen => false;
    public double Seconds { get; private set; }
    public IReadOnlyList<RawTouch> Touches => _touches;
    /// <summary>
    /// Reads the finger table directly, so it moves as soon as Put is called, and is the zero
    /// vector while finger 0 is up.
    /// </summary>
    public Vector2 PointerPosition => _fingers.GetValueOrDefault(0);
    public float WheelDelta => 0f;
    public IReadOnlyList<int> TypedCharacters => [];
    public string Clipboard { get; set; } = "";

    public void Put(int finger, Vector2 position) => _fingers[finger] = position;

    public void Lift(int finger) => _fingers.Remove(finger);

    public void ToggleFullscreen()
    {
    }

    public void Resize(int width, int height) => _window.Resize(width, height);

    public void BeginFrame()
    {
        _window.BeginFrame();
        Seconds += 1.0 / 60.0;
        _touches.Clear();
        // The same list is refilled in every frame, ordered by finger because a dictionary
        // promises no order.
        _touches.AddRange(_fingers.OrderBy(pair => pair.Key).Select(pair => new RawTouch(pair.Key, pair.Value)));
    }

    public bool IsKeyDown(Key key) => false;

    public bool IsKeyPressed(Key key) => false;

    public bool IsKeyRepeated(Key key) => false;

    public void Dispose() => _window.Dispose();
}
