using Raylib_cs;

namespace Wobblings.Engine.Backends.Raylib;

internal sealed class RaylibTexture : ITexture
{
    public RaylibTexture(Texture2D texture)
    {
        Texture = texture;
    }

    public Texture2D Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
