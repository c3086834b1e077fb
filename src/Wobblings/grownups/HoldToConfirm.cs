using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.GrownUps;

/// <summary>
/// A control that acts only after it has been held down for a while: a bar along its bottom fills while the
/// finger stays on it and empties when the finger lifts early.
/// </summary>
public sealed class HoldToConfirm : Component, IPointerDownHandler, IPointerUpHandler
{
    public float holdSeconds = 3f;
    public Image? fill;

    private int? _finger;
    private float _held;

    /// <summary>Runs once the control has been held for <see cref="holdSeconds"/>.</summary>
    public event Action? Confirmed;

    /// <summary>How far the hold has come, 0 to 1.</summary>
    public float Progress => Math.Clamp(_held / holdSeconds, 0f, 1f);

    public void OnPointerDown(PointerEvent pointer)
    {
        _finger = pointer.FingerId;
        _held = 0f;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.FingerId == _finger)
        {
            _finger = null;
            _held = 0f;
            ShowProgress();
        }
    }

    protected override void Update()
    {
        if (_finger == null)
        {
            return;
        }
        _held += Time.UnscaledDeltaTime;
        ShowProgress();
        if (_held >= holdSeconds)
        {
            _finger = null;
            _held = 0f;
            Confirmed?.Invoke();
        }
    }

    private void ShowProgress()
    {
        if (fill != null)
        {
            fill.RectTransform.AnchorMax = new Vector2(Progress, fill.RectTransform.AnchorMax.Y);
        }
    }
}
