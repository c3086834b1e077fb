namespace Wobblings.Engine.UI.Focus;

/// <summary>Takes every navigation command while it is set, as the game screen does while a creature is held.</summary>
public interface INavigationCapture
{
    void Handle(NavigationCommand command);
}
