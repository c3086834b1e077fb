using Wobblings.Engine.Backends;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// The faces UI texts are set in: the game's font, and the italic and bold faces among Resources/Fonts (by "Italic" or
/// "Bold" in the file name). A missing face falls back to the regular one (bold is then drawn heavier).
/// </summary>
public sealed class FontSet
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneHost, FontSet> Sets = new();

    public FontSet(IFont regular, IFont? italic = null, IFont? bold = null)
    {
        Regular = regular;
        Italic = italic;
        Bold = bold;
    }

    public IFont Regular { get; }
    public IFont? Italic { get; }
    public IFont? Bold { get; }

    /// <summary>The face for a style; <paramref name="fakeBold"/> tells the caller to thicken the regular face.</summary>
    public IFont Resolve(FontStyle style, IFont? chosen, out bool fakeBold)
    {
        IFont regular = chosen ?? Regular;
        fakeBold = false;
        if (chosen != null && chosen != Regular)
        {
            fakeBold = style.HasFlag(FontStyle.Bold);
            return chosen;
        }
        if (style.HasFlag(FontStyle.Italic) && Italic != null)
        {
            fakeBold = style.HasFlag(FontStyle.Bold);
            return Italic;
        }
        if (style.HasFlag(FontStyle.Bold))
        {
            if (Bold != null)
            {
                return Bold;
            }
            fakeBold = true;
        }
        return regular;
    }

    /// <summary>The faces of a host, loaded on first use.</summary>
    public static FontSet For(SceneHost host) => Sets.GetValue(host, Load);

    /// <summary>Replaces the faces of a host (tests, or a game that loads its own).</summary>
    public static void Set(SceneHost host, FontSet fonts) => Sets.AddOrUpdate(host, fonts);

    private static FontSet Load(SceneHost host) =>
        new(host.Font, Face(host.Fonts, "Italic", "Bold"), Face(host.Fonts, "Bold", "Italic"));

    // A face whose file name says it is the one wanted and not the other (so "BoldItalic" is neither).
    private static IFont? Face(FontLibrary fonts, string wanted, string other)
    {
        string? name = fonts.Names.FirstOrDefault(n => n.Contains(wanted, StringComparison.OrdinalIgnoreCase)
            && !n.Contains(other, StringComparison.OrdinalIgnoreCase));
        return name == null ? null : fonts.Get(name);
    }
}
