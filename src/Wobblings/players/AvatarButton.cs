using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>One avatar to choose in the avatar step, with a square that marks it as chosen.</summary>
public sealed class AvatarButton : Component
{
    public Image avatarImage = null!;
    public Image selectionSquare = null!;
    public int avatarID;

    public Button Button => GetComponent<Button>() ?? throw new InvalidOperationException("An avatar button needs its Button.");

    public bool IsSelected => selectionSquare.Node.Active;

    public void SetSelected(bool selected) => selectionSquare.Node.Active = selected;
}
