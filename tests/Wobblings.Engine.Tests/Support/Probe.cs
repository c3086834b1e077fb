/*
 * Records lifecycle hooks as text so that tests can compare their order. Probes given the same
 * list show how hooks of different components interleave, and OnUpdate lets a test act in the
 * middle of a frame.
 */
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tests.Support;

/// <summary>Writes "label:Hook" into a shared log for every lifecycle call.</summary>
internal sealed class Probe : Component
{
    private readonly string _label;
    private readonly List<string> _log;

    public Probe(string label, List<string> log)
    {
        _label = label;
        _log = log;
    }

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Write(nameof(Awake));
    protected override void OnEnable() => Write(nameof(OnEnable));
    protected override void Start() => Write(nameof(Start));
    protected override void EarlyUpdate() => Write(nameof(EarlyUpdate));

    protected override void Update()
    {
        Write(nameof(Update));
        // Runs after the log entry, so whatever the action causes is logged behind "Update". The
        // property is read anew each frame, so an action may clear itself.
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Write(nameof(LateUpdate));
    protected override void OnDisable() => Write(nameof(OnDisable));
    protected override void OnDestroy() => Write(nameof(OnDestroy));

    private void Write(string hook) => _log.Add($"{_label}:{hook}");
}
