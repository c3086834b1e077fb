namespace Wobblings.Engine.UI;

/// <summary>Takes over a finger that moved far enough after going down on it or a child (scroll views).</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
