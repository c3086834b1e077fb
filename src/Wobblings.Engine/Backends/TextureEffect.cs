namespace Wobblings.Engine.Backends;

/// <summary>How a texture's pixels are turned into colour when drawn.</summary>
public enum TextureEffect
{
    /// <summary>Texture colour times tint.</summary>
    None,
    /// <summary>Texture luminance times tint.</summary>
    GreyScale,
    /// <summary>The tint colour wherever the texture is not transparent (outlines, shadows).</summary>
    Silhouette,
}
