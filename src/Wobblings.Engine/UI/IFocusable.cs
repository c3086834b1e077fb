namespace Wobblings.Engine.UI;

/// <summary>A control that takes the keyboard while it has the focus (the text input).</summary>
public interface IFocusable
{
    void OnFocusLost();
}
