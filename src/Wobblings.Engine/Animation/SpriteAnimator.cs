using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Animation;

/// <summary>
/// A small state machine of clips driven by named triggers and bool switches. Frame clips set the sprite of the
/// node's <see cref="SpriteRenderer"/>; transform clips move, turn and scale the node around the rest pose it had
/// when the animator woke. The first state added is the start state.
/// </summary>
/// <example>
/// <code>
/// var eyes = node.AddComponent&lt;SpriteAnimator&gt;();
/// eyes.AddState("Open", AnimationClip.FromFrames("open", [open], 1f));
/// eyes.AddState("Blink", AnimationClip.FromFrames("blink", [half, shut, half], 12f, loop: false));
/// eyes.AddTransition(new("Open", "Blink", Trigger: "Blink"));
/// eyes.AddTransition(new("Blink", "Open"));
/// eyes.SetTrigger("Blink");
/// </code>
/// </example>
public sealed class SpriteAnimator : Component
{
    /// <summary>The <see cref="AnimatorTransition.From"/> of transitions that leave any state.</summary>
    public const string AnyState = "*";

    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _bools = new();
    private Vector3 _restPosition;
    private float _restRotation;
    private Vector2 _restScale = Vector2.One;
    private bool _hasRestPose;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Playback speed; 0 holds the current pose.</summary>
    public float Speed { get; set; } = 1f;

    public void AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        CurrentState ??= name;
    }

    public void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state and starts its clip from the beginning.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            throw new ArgumentException($"The animator on \"{Node.Name}\" has no state \"{state}\".", nameof(state));
        }
        CurrentState = state;
        StateTime = 0f;
        Apply();
    }

    /// <summary>Takes the node's present transform as the rest pose for transform clips.</summary>
    public void CaptureRestPose()
    {
        _restPosition = Node.LocalPosition;
        _restRotation = Node.LocalRotation;
        _restScale = Node.LocalScale;
        _hasRestPose = true;
    }

    protected override void Awake()
    {
        if (!_hasRestPose)
        {
            CaptureRestPose();
        }
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (CurrentState == null)
        {
            return;
        }
        StateTime += Time.DeltaTime * Speed;
        AnimatorTransition? taken = _transitions.FirstOrDefault(CanTake);
        if (taken != null)
        {
            if (taken.Trigger != null)
            {
                _triggers.Remove(taken.Trigger);
            }
            CurrentState = taken.To;
            StateTime = 0f;
        }
        Apply();
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if ((transition.From != CurrentState && transition.From != AnyState) || !_states.ContainsKey(transition.To)
            || (transition.From == AnyState && transition.To == CurrentState))
        {
            return false;
        }
        if (transition.Trigger != null && !_triggers.Contains(transition.Trigger))
        {
            return false;
        }
        if (transition.Bool != null && GetBool(transition.Bool) != transition.BoolValue)
        {
            return false;
        }
        return !transition.WaitsForEnd || StateTime >= _states[CurrentState!].Length;
    }

    private void Apply()
    {
        if (CurrentState == null || !_states.TryGetValue(CurrentState, out AnimationClip? clip))
        {
            return;
        }
        float clipTime = clip.ClipTime(StateTime);
        if (clip.FrameAt(clipTime) is { } frame && Node.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = frame;
        }
        if (clip.SampleKeys(clipTime) is { } key)
        {
            if (!_hasRestPose)
            {
                CaptureRestPose();
            }
            Node.LocalPosition = _restPosition + new Vector3(key.Position, 0f);
            Node.LocalRotation = _restRotation + key.Rotation;
            Node.LocalScale = _restScale * key.Scale;
        }
    }
}
