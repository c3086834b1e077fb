/*
 * Checks the glyph atlases that GlyphAtlasBuilder.Build draws from the bundled font. One test
 * checks the layout at three sizes by marking each padded cell in a map of the atlas and then
 * looking for ink outside the glyph boxes. Another compares glyph offsets and advances with
 * TrueTypeFontMetrics parsed from the same font file, and the last expects null where there is
 * nothing to draw. The tests share only the two resource paths.
 */
using Wobblings.Engine.MathText;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Tests.Pictures;

public class GlyphAtlasBuilderTests
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Comfortaa-Bold.ttf");
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    [InlineData(128)]
    public void Every_glyph_of_the_game_gets_a_padded_cell_of_its_own_however_tall_it_is(int size)
    {
        IReadOnlyCollection<int> codepoints = FontLibrary.GatherCodepoints(ResourceRoot);

        GlyphAtlas atlas = GlyphAtlasBuilder.Build(FontPath, size, codepoints)!;

        Assert.NotNull(atlas);
        Assert.Equal(size, atlas.BaseSize);
        // Two bytes per pixel, with alpha as the second, which is why the checks below read it at
        // pixel * 2 + 1.
        Assert.Equal(atlas.Width * atlas.Height * 2, atlas.GreyAlpha.Length);
        TrueTypeFontMetrics metrics = TrueTypeFontMetrics.Parse(File.ReadAllBytes(FontPath));
        // Codepoints the font lacks are left out rather than refused, so the expected count takes
        // in only those the parsed font has.
        Assert.Equal(codepoints.Count(metrics.HasGlyph), atlas.Glyphs.Count);
        // ģ reaches above the ascent and below the descent, which the size spans: taller than the size asked for.
        AtlasGlyph tall = atlas.Glyphs.Single(glyph => glyph.Codepoint == 'ģ');
        Assert.True(tall.Height > size, $"ģ is {tall.Height} pixels at {size}");

        int padding = atlas.Padding;
        // Holds 0 for a free pixel and the glyph's index + 1 for a taken one, so that glyph 0 can
        // be told from free.
        var owner = new int[atlas.Width * atlas.Height];
        for (int i = 0; i < atlas.Glyphs.Count; i++)
        {
            AtlasGlyph glyph = atlas.Glyphs[i];
            if (glyph.Width == 0)
            {
                continue;
            }
            Assert.InRange(glyph.X - padding, 0, atlas.Width - glyph.Width - 2 * padding);
            Assert.InRange(glyph.Y - padding, 0, atlas.Height - glyph.Height - 2 * padding);
            for (int y = glyph.Y - padding; y < glyph.Y + glyph.Height + padding; y++)
            {
                for (int x = glyph.X - padding; x < glyph.X + glyph.Width + padding; x++)
                {
                    int taken = owner[y * atlas.Width + x];
                    // The message is built even when the check passes, so taken is tested there
                    // too; without that a free pixel would index Glyphs at -1.
                    Assert.True(taken == 0, $"U+{glyph.Codepoint:X4} overlaps U+{(taken > 0 ? atlas.Glyphs[taken - 1].Codepoint : 0):X4}");
                    owner[y * atlas.Width + x] = i + 1;
                }
            }
        }
        // Ink only inside the glyphs' own boxes: the padding drawn with a glyph shows nothing of a neighbour.
        for (int pixel = 0; pixel < owner.Length; pixel++)
        {
            int at = owner[pixel] - 1;
            bool inside = at >= 0 && atlas.Glyphs[at] is var glyph
                && pixel % atlas.Width >= glyph.X && pixel % atlas.Width < glyph.X + glyph.Width
                && pixel / atlas.Width >= glyph.Y && pixel / atlas.Width < glyph.Y + glyph.Height;
            if (!inside)
            {
                Assert.Equal(0, atlas.GreyAlpha[pixel * 2 + 1]);
            }
        }
        // A blank atlas would pass the check above, so some alpha byte, found at the odd indices,
        // must be fully opaque.
        Assert.Contains(atlas.GreyAlpha.Where((_, index) => index % 2 == 1), alpha => alpha == 255);
    }

    [Fact]
    public void Glyphs_stand_on_the_baseline_the_font_gives_and_move_the_pen_by_their_advance()
    {
        const int size = 64;
        TrueTypeFontMetrics metrics = TrueTypeFontMetrics.Parse(File.ReadAllBytes(FontPath));

        GlyphAtlas atlas = GlyphAtlasBuilder.Build(FontPath, size, ['H', 'g', 'W', ' '])!;

        AtlasGlyph h = atlas.Glyphs.Single(glyph => glyph.Codepoint == 'H');
        AtlasGlyph g = atlas.Glyphs.Single(glyph => glyph.Codepoint == 'g');
        AtlasGlyph space = atlas.Glyphs.Single(glyph => glyph.Codepoint == ' ');
        float baseline = metrics.Ascent(size);
        Assert.Equal(baseline, h.OffsetY + h.Height, 1.5);
        // OffsetY counts downward from the top of the line, whereas InkExtent gives Top upward and
        // Bottom downward from the baseline, hence the minus here and the plus below.
        Assert.Equal(baseline - metrics.InkExtent('g', size).Top, g.OffsetY, 1.5);
        Assert.Equal(baseline + metrics.InkExtent('g', size).Bottom, g.OffsetY + g.Height, 1.5);
        Assert.Equal(metrics.Advance('W', size), atlas.Glyphs.Single(glyph => glyph.Codepoint == 'W').AdvanceX, 1.0);
        Assert.Equal((0, 0), (space.Width, space.Height));
        Assert.Equal(metrics.Advance(' ', size), space.AdvanceX, 1.0);
    }

    [Fact]
    public void A_file_that_is_no_font_or_a_font_without_the_codepoints_gives_no_atlas()
    {
        string notAFont = Path.GetTempFileName();
        try
        {
            File.WriteAllText(notAFont, "not a font");
            Assert.Null(GlyphAtlasBuilder.Build(notAFont, 32, ['A']));
            // The font is readable here but has no glyph for the only codepoint asked for, which
            // also gives null and not an empty atlas.
            Assert.Null(GlyphAtlasBuilder.Build(FontPath, 32, [0x4E2D]));
        }
        finally
        {
            File.Delete(notAFont);
        }
    }
}
