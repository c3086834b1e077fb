using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;

namespace Wobblings.Tools;

/// <summary>Flushes a sprite sheet when the screen that loaded it goes away.</summary>
public sealed class SheetFlusher : Component
{
    public string SheetName { get; set; } = "";

    protected override void OnDestroy() => SpriteManager.FlushSpriteSheet(SheetName);
}
