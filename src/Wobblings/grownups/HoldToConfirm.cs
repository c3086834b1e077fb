using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Focus;

namespace Wobblings.GrownUps;

/// <summary>
/// A control that acts only after it has been held down for a while: a bar along its bottom fills while the
/// finger stays on it, or while Enter, Space or the gamepad's south button stays down with the control in focus,
/// and empties when it lets go early. On a canvas it is a stop of the keyboard and gamepad focus.
/// </summary>
public sealed class HoldToConfirm : Component, IPointerDownHandler, IPointerUpHandler, IFocusTarget
{
    public float holdSeconds = 3f;
    public Image? fill;

    private int? _finger;
    private bool _keyHeld;
    private float _held;

    /// <summary>Runs once the control has been held for <see cref="holdSeconds"/>.</summary>
    public event Action? Confirmed;

    /// <summary>How far the hold has come, 0 to 1.</summary>
    public float Progress => Math.Clamp(_held / holdSeconds, 0f, 1f);

    public bool CanFocus => IsActiveAndEnabled && Node.ActiveInHierarchy;

    public Rect ScreenRect => Node.GetComponent<RectTransform>()?.ScreenRect ?? new Rect(0f, 0f, 0f, 0f);

    /// <summary>The key that activates the focused control starts the hold; it goes on while the key stays down.</summary>
    public void Activate()
    {
        _keyHeld = true;
        _held = 0f;
    }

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
            LetGo();
        }
    }

    protected override void Update()
    {
        if (_keyHeld && !(ActivateKeyDown() && FocusNavigator.Of(Host)?.Focused == this))
        {
            _keyHeld = false;
            LetGo();
        }
        if (_finger == null && !_keyHeld)
        {
            return;
        }
        _held += Time.UnscaledDeltaTime;
        ShowProgress();
        if (_held >= holdSeconds)
        {
            _finger = null;
            _keyHeld = false;
            _held = 0f;
            Confirmed?.Invoke();
        }
    }

    private bool ActivateKeyDown() =>
        Input.IsKeyDown(Key.Enter) || Input.IsKeyDown(Key.Space) || Input.IsGamepadButtonDown(GamepadButton.South);

    private void LetGo()
    {
        _held = 0f;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (fill != null)
        {
            fill.RectTransform.AnchorMax = new Vector2(Progress, fill.RectTransform.AnchorMax.Y);
        }
    }
}
