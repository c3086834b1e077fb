using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// An on/off switch: a tap flips it and raises <see cref="Changed"/>; <see cref="OnLook"/> is shown while on and
/// <see cref="OffLook"/> while off. <see cref="SetIsOnWithoutNotify"/> sets it quietly (building a screen).
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public RectTransform RectTransform => UiFactory.RectOf(Node);

    public Node? OnLook { get; set; }

    public Node? OffLook { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>A switch that is not interactable ignores taps; its look is the caller's to grey.</summary>
    public bool Interactable { get; set; } = true;

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowLook();
    }

    public void RemoveAllListeners() => Changed = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            IsOn = !_isOn;
        }
    }

    protected override void Awake() => ShowLook();

    private void ShowLook()
    {
        if (OnLook != null)
        {
            OnLook.Active = _isOn;
        }
        if (OffLook != null)
        {
            OffLook.Active = !_isOn;
        }
    }
}
