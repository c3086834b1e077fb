/*
 * Holds each effect as a full fragment shader source, joined at compile time from one shared
 * header and a body with its own main.
 */
namespace Wobblings.Engine.Backends.Raylib;

/// <summary>Fragment shaders for the texture effects, in the GLSL of raylib's desktop OpenGL 3.3 default.</summary>
internal static class EffectShaders
{
    /// <summary>
    /// The input and uniform names are those raylib binds by default, so renaming one cuts its
    /// link.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """;

    /// <summary>
    /// The weights sum to 1, so white stays white and pure red becomes 0.299 grey before tinting.
    /// </summary>
    public const string GreyScale = Header + """

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), texel.a) * fragColor * colDiffuse;
        }
        """;

    /// <summary>
    /// Only the texel's alpha is used; colour comes wholly from the tint.
    /// </summary>
    public const string Silhouette = Header + """

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 tint = fragColor * colDiffuse;
            finalColor = vec4(tint.rgb, tint.a * texel.a);
        }
        """;
}
