/*
 * Checks which codepoints FontLibrary gathers from the string tables and which font it returns for
 * a name. The tests write their files into a temporary folder; xUnit creates a new instance of the
 * class per test, so each one starts with an empty folder that Dispose deletes afterwards.
 */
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

        // The math signs and the tilde occur in neither file, so they must come from the built-in
        // set. The loop goes by char and could not test the emoji, which is a surrogate pair; it
        // is checked below as one codepoint, 0x1F600.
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
    public void Without_font_files_the_built_in_font_stands_in()
    {
        var graphics = new HeadlessGraphics(100, 100);
        // Covers two ways of having no fonts: a root without a Fonts folder, and no root at all.
        Assert.Same(graphics.DefaultFont, new FontLibrary(graphics, _root).Default);
        Assert.Same(graphics.DefaultFont, new FontLibrary(graphics, null).Get("Anything"));
    }

    [Fact]
    public void The_regular_face_is_the_default_and_other_faces_load_by_name()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Fonts"));
        // The text file must be skipped, and the upper-case extension must count as a font.
        foreach (string file in new[] { "OFL.txt", "Rounded-Bold.ttf", "Rounded-Italic.OTF", "Rounded-Regular.ttf" })
        {
            File.WriteAllText(Path.Combine(_root, "Fonts", file), "stand-in");
        }
        var graphics = new HeadlessGraphics(100, 100);
        var fonts = new FontLibrary(graphics, _root);
        Assert.Equal(["Rounded-Bold", "Rounded-Italic", "Rounded-Regular"], fonts.Names);
        Assert.Equal("Rounded-Regular", fonts.Default.Name);
        Assert.Equal("Rounded-Italic", fonts.Get("Rounded-Italic").Name);
        // Asking twice gives the same object, so a face is not loaded anew on each request.
        Assert.Same(fonts.Get("Rounded-Bold"), fonts.Get("Rounded-Bold"));
        // An unknown name falls back to the built-in font of the graphics, not to the regular face
        // that Default returns.
        Assert.Same(graphics.DefaultFont, fonts.Get("Missing"));
    }
}
