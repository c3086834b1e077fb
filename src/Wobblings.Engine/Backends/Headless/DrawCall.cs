namespace Wobblings.Engine.Backends.Headless;

/// <summary>One recorded draw: its kind, the pixel rectangle it covers (destination or bounding box), colour or tint, and the details that matter to tests.</summary>
public sealed record DrawCall(
    DrawKind Kind,
    Rect Bounds,
    Color Color,
    float Rotation = 0f,
    TextureEffect Effect = TextureEffect.None,
    ITexture? Texture = null,
    Rect Source = default,
    string? Text = null);
