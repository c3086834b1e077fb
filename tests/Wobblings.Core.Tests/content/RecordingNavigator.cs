using Wobblings.Core.Content;

namespace Wobblings.Core.Tests.Content;

/// <summary>Remembers every scene asked for, with whether it was to go on the stack.</summary>
internal sealed class RecordingNavigator : IScreenNavigator
{
    public List<(string Scene, bool AddToHierarchy)> Pushed { get; } = [];

    public void PushScene(string sceneName, bool addToHierarchy) => Pushed.Add((sceneName, addToHierarchy));
}
