using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// A control that calls <see cref="Clicked"/> when tapped: a finger goes down and lifts on it without dragging away.
/// Its <see cref="TargetGraphic"/> (the image on its node unless set) shows the normal, pressed or disabled look: the
/// look's tint multiplies the graphic's own colour, and the look's sprite, if any, stands in for the graphic's own.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Sprite? _normalSprite;
    private Sprite? _shownSprite;
    private bool _lookCaptured;

    public event Action? Clicked;

    public RectTransform RectTransform => UiFactory.RectOf(Node);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                _pressed = false;
            }
            ShowLook();
        }
    }

    /// <summary>The graphic whose look follows the state; the node's image when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public SelectableLook Pressed { get; set; } = new(new Color(200, 200, 200));

    public SelectableLook Disabled { get; set; } = new(new Color(200, 200, 200, 128));

    public bool IsPressed => _pressed;

    /// <summary>Calls the click listeners as a tap would (nothing when not interactable).</summary>
    public void Click()
    {
        if (_interactable)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Forgets every click listener.</summary>
    public void RemoveAllListeners() => Clicked = null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!_interactable)
        {
            return;
        }
        _pressed = true;
        ShowLook();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _pressed = false;
        ShowLook();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    protected override void Awake() => ShowLook();

    private void ShowLook()
    {
        Graphic? graphic = TargetGraphic ?? Node?.GetComponent<Graphic>();
        if (graphic == null)
        {
            return;
        }
        Image? image = graphic as Image;
        // A picture given to the image since the button last showed a look is its new normal picture.
        if (image != null && (!_lookCaptured || image.Sprite != _shownSprite))
        {
            _normalSprite = image.Sprite;
            _lookCaptured = true;
        }
        SelectableLook look = !_interactable ? Disabled : _pressed ? Pressed : new SelectableLook(NormalTint, _normalSprite);
        graphic.StateTint = look.Tint;
        if (image != null)
        {
            image.Sprite = _shownSprite = look.Sprite ?? _normalSprite;
        }
    }
}
