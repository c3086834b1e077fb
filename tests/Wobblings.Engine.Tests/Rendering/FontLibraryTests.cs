using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.Tests.Rendering;

public sealed class FontLibraryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("wobblings-fonts").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Codepoints_cover_ascii_the_math_signs_and_every_letter_of_the_string_tables()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Localizable"));
        File.WriteAllText(Path.Combine(_root, "Localizable", "Localizable_Danish.txt"), "\"_HELLO\" = \"Hej Søren, blåbær!\";\n\t");
        File.WriteAllText(Path.Combine(_root, "Localizable", "Localizable_German.txt"), "Größe 😀");
        var codepoints = FontLibrary.GatherCodepoints(_root);

        foreach (char sign in "AZaz09 ~−÷×≈√·øåæöß")
        {
            Assert.Contains(sign, codepoints);
        }
        Assert.Contains(0x1F600, codepoints);
        Assert.DoesNotContain('\n', codepoints);
        Assert.DoesNotContain('\t', codepoints);
        Assert.Equal(codepoints.Order(), codepoints);
    }

    [Fact]
    public void Without_a_font_file_the_built_in_font_is_used_and_with_one_it_is_loaded()
    {
        var graphics = new HeadlessGraphics(100, 100);
        Assert.Same(graphics.DefaultFont, FontLibrary.Load(graphics, _root));
        Assert.Same(graphics.DefaultFont, FontLibrary.Load(graphics, null));

        Directory.CreateDirectory(Path.Combine(_root, "Fonts"));
        File.WriteAllText(Path.Combine(_root, "Fonts", "OFL.txt"), "licence");
        File.WriteAllText(Path.Combine(_root, "Fonts", "Rounded-Regular.TTF"), "not really a font");
        Assert.Equal("Rounded-Regular", FontLibrary.Load(graphics, _root).Name);
    }
}
