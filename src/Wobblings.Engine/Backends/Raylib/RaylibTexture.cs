using Raylib_cs;

namespace Wobblings.Engine.Backends.Raylib;

internal sealed class RaylibTexture : ITexture
{
    public RaylibTexture(Texture2D texture)
    {
        Texture = texture;
    }

    public Texture2D Texture { get; private set; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>Whether the texture has its smaller levels, made the first time it was drawn well below its size.</summary>
    public bool HasMipmaps => Texture.Mipmaps > 1;

    public void GenerateMipmaps()
    {
        Texture2D texture = Texture;
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
    }
}
