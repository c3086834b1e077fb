namespace Wobblings.Engine.UI;

/// <summary>Told when a finger went down and lifted on it without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
