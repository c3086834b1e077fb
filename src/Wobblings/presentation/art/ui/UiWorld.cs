using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The palette of one world in the menus: the worlds differ by colour and motif, never by style.
/// Main is the world's own colour (buttons, banners), Sky and Ground the scene behind its motifs.
/// </summary>
internal sealed record UiWorld(int Number, string Name, SvgColor Main, SvgColor SkyTop, SvgColor SkyBottom, SvgColor Ground, SvgColor Accent)
{
    public static IReadOnlyList<UiWorld> All { get; } =
    [
        new(1, "park", Hex("#5dbb3f"), Hex("#8fd3ff"), Hex("#dff4ff"), Hex("#8fd35e"), Hex("#ff7f6b")),
        new(2, "harbour", Hex("#2f8de4"), Hex("#7cc8ff"), Hex("#e4f5ff"), Hex("#f6dc9f"), Hex("#ff6b6b")),
        new(3, "factory", Hex("#f08a24"), Hex("#ffd7a8"), Hex("#fff3e4"), Hex("#9aa5b5"), Hex("#ffc21f")),
        new(4, "jungle", Hex("#218a4a"), Hex("#a5e39a"), Hex("#e4f8d9"), Hex("#4fae4a"), Hex("#ffcf3f")),
        new(5, "space", Hex("#7a5cd6"), Hex("#1d1a4f"), Hex("#4a3a8f"), Hex("#8e86c9"), Hex("#58e0ff")),
    ];

    public static SvgColor Hex(string hex) => SvgColor.FromHex(hex);
}
