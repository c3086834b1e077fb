namespace Wobblings.Engine.UI;

/// <summary>Told about mouse wheel turns while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
