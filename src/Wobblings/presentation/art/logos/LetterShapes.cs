namespace Wobblings.Presentation.Art;

/// <summary>
/// Capital letters as pen strokes in a cell 100 units tall (0 at the top, 100 on the baseline), drawn with a
/// fat round pen they become bubble letters. Marks above a letter (rings, dots, accents, tildes) sit above 0.
/// </summary>
internal static class LetterShapes
{
    /// <summary>One letter: its strokes and the width of its skeleton.</summary>
    public readonly record struct Letter(string Strokes, float Width);

    private static readonly Dictionary<char, Letter> Plain = new()
    {
        ['A'] = new("M 0 100 L 35 0 L 70 100 M 16 64 L 54 64", 70),
        ['B'] = new("M 0 0 L 0 100 M 0 0 L 28 0 Q 54 0 54 24 Q 54 48 28 48 L 0 48 M 0 48 L 32 48 Q 60 48 60 74 Q 60 100 32 100 L 0 100", 60),
        ['C'] = new("M 62 14 Q 50 0 34 0 Q 0 0 0 50 Q 0 100 34 100 Q 50 100 62 86", 62),
        ['D'] = new("M 0 0 L 0 100 L 22 100 Q 62 100 62 50 Q 62 0 22 0 Z", 62),
        ['E'] = new("M 52 0 L 0 0 L 0 100 L 52 100 M 0 50 L 42 50", 52),
        ['F'] = new("M 52 0 L 0 0 L 0 100 M 0 50 L 42 50", 52),
        ['G'] = new("M 62 14 Q 50 0 34 0 Q 0 0 0 50 Q 0 100 34 100 Q 66 100 66 58 L 42 58", 66),
        ['H'] = new("M 0 0 L 0 100 M 60 0 L 60 100 M 0 50 L 60 50", 60),
        ['I'] = new("M 0 0 L 0 100", 0),
        ['J'] = new("M 44 0 L 44 68 Q 44 100 22 100 Q 0 100 0 78", 44),
        ['K'] = new("M 0 0 L 0 100 M 58 0 L 4 58 M 22 42 L 60 100", 60),
        ['L'] = new("M 0 0 L 0 100 L 50 100", 50),
        ['M'] = new("M 0 100 L 0 0 L 40 62 L 80 0 L 80 100", 80),
        ['N'] = new("M 0 100 L 0 0 L 62 100 L 62 0", 62),
        ['O'] = new("M 36 0 Q 72 0 72 50 Q 72 100 36 100 Q 0 100 0 50 Q 0 0 36 0 Z", 72),
        ['P'] = new("M 0 100 L 0 0 L 28 0 Q 58 0 58 28 Q 58 56 28 56 L 0 56", 58),
        ['Q'] = new("M 36 0 Q 72 0 72 50 Q 72 100 36 100 Q 0 100 0 50 Q 0 0 36 0 Z M 46 72 L 76 104", 76),
        ['R'] = new("M 0 100 L 0 0 L 28 0 Q 58 0 58 28 Q 58 56 28 56 L 0 56 M 26 56 L 60 100", 60),
        ['S'] = new("M 54 14 Q 44 0 28 0 Q 2 0 2 25 Q 2 44 28 50 Q 56 56 56 76 Q 56 100 28 100 Q 8 100 0 86", 56),
        ['T'] = new("M 0 0 L 64 0 M 32 0 L 32 100", 64),
        ['U'] = new("M 0 0 L 0 64 Q 0 100 31 100 Q 62 100 62 64 L 62 0", 62),
        ['V'] = new("M 0 0 L 34 100 L 68 0", 68),
        ['W'] = new("M 0 0 L 20 100 L 46 34 L 72 100 L 92 0", 92),
        ['X'] = new("M 0 0 L 62 100 M 62 0 L 0 100", 62),
        ['Y'] = new("M 0 0 L 32 50 L 64 0 M 32 50 L 32 100", 64),
        ['Z'] = new("M 0 0 L 58 0 L 0 100 L 58 100", 58),
        ['Æ'] = new("M 0 100 L 32 0 L 84 0 M 32 0 L 32 100 L 84 100 M 32 50 L 74 50 M 12 64 L 32 64", 84),
        ['Ø'] = new("M 36 0 Q 72 0 72 50 Q 72 100 36 100 Q 0 100 0 50 Q 0 0 36 0 Z M 4 100 L 68 0", 72),
        ['-'] = new("M 0 60 L 30 60", 30),
        ['.'] = new("M 0 100 L 0 100", 0),
        ['!'] = new("M 0 0 L 0 66 M 0 100 L 0 100", 0),
    };

    /// <summary>Letters with a mark: the base letter and the mark's strokes relative to the letter's middle.</summary>
    private static readonly Dictionary<char, (char Base, string Mark)> Marked = new()
    {
        ['Å'] = ('A', "M 0 -28 Q 11 -28 11 -17 Q 11 -6 0 -6 Q -11 -6 -11 -17 Q -11 -28 0 -28 Z"),
        ['Ä'] = ('A', Dots), ['Ö'] = ('O', Dots), ['Ü'] = ('U', Dots), ['Ë'] = ('E', Dots), ['Ï'] = ('I', Dots),
        ['É'] = ('E', "M -6 -12 L 10 -28"), ['È'] = ('E', "M 6 -12 L -10 -28"), ['Ê'] = ('E', Circumflex),
        ['Á'] = ('A', "M -6 -12 L 10 -28"), ['Í'] = ('I', "M -6 -12 L 10 -28"), ['Ó'] = ('O', "M -6 -12 L 10 -28"),
        ['Ú'] = ('U', "M -6 -12 L 10 -28"), ['Ô'] = ('O', Circumflex), ['Â'] = ('A', Circumflex),
        ['Ñ'] = ('N', "M -20 -14 Q -10 -26 0 -18 Q 10 -10 20 -22"),
    };

    private const string Dots = "M -15 -18 L -15 -18 M 15 -18 L 15 -18";
    private const string Circumflex = "M -14 -12 L 0 -26 L 14 -12";

    /// <summary>Blank space between words, in skeleton units.</summary>
    public const float SpaceWidth = 30f;

    /// <summary>The letter for a character (in capitals); characters without a shape become a round dot.</summary>
    public static Letter For(char character)
    {
        char capital = char.ToUpperInvariant(character);
        if (Plain.TryGetValue(capital, out Letter plain)) return plain;
        if (Marked.TryGetValue(capital, out (char Base, string Mark) marked))
        {
            Letter letter = Plain[marked.Base];
            string mark = Shift(marked.Mark, letter.Width / 2);
            return letter with { Strokes = letter.Strokes + " " + mark };
        }
        return new Letter("M 0 70 L 0 70", 0);
    }

    /// <summary>The text in capitals, with the letters that have no capital of their own spelt out.</summary>
    public static string Spelling(string text) => text.Replace("ß", "SS").ToUpperInvariant();

    private static string Shift(string strokes, float dx)
    {
        string[] parts = strokes.Split(' ');
        var shifted = new List<string>(parts.Length);
        bool isX = true;
        foreach (string part in parts)
        {
            if (part.Length == 1 && char.IsLetter(part[0]))
            {
                shifted.Add(part);
                isX = true;
                continue;
            }
            float value = float.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
            shifted.Add(ArtKit.N(isX ? value + dx : value));
            isX = !isX;
        }
        return string.Join(' ', shifted);
    }
}
