namespace Wobblings.Engine.UI;

/// <summary>A UI component that wants to know when a finger goes down on it (or on a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
