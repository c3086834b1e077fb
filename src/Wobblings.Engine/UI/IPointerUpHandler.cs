namespace Wobblings.Engine.UI;

/// <summary>Told when the finger that went down on it lifts, or when a drag takes the finger over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
