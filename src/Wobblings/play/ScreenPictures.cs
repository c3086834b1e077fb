using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;

namespace Wobblings.Play;

/// <summary>
/// The single pictures a screen shows by path (backdrop, board, seats, stars, icons): each is loaded once for the
/// screen, however many seats show it, and its texture is released when the screen goes.
/// </summary>
public sealed class ScreenPictures : Component
{
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private IGraphics? _graphics;

    protected override void Awake() => _graphics = Host.Backend.Graphics;

    public Sprite? Get(string path)
    {
        if (!_sprites.TryGetValue(path, out Sprite? sprite))
        {
            sprite = SpriteManager.LoadResourceSprite(path);
            _sprites[path] = sprite;
        }
        return sprite;
    }

    protected override void OnDestroy()
    {
        foreach (Sprite? sprite in _sprites.Values)
        {
            if (sprite != null)
            {
                _graphics?.ReleaseTexture(sprite.Texture);
            }
        }
        _sprites.Clear();
    }
}
