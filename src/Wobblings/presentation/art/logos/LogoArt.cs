using Wobblings.Core.Localisation;
using Wobblings.Core.Resources;
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>
/// The game's logo "logo/logo_no_shadow_" + language: the product name in fat, bouncing, many-coloured bubble
/// letters held together by one white and plum outline, with a creature peeking over a letter and holding on.
/// English says "Wobblings"; every other language's logo spells that language's own "_WOBBLINGS" from its
/// string table (read when the logo is first drawn), so a translated name gets its logo without new art.
/// Pivots are the middle.
/// </summary>
public static class LogoArt
{
    public const string EnglishName = "Wobblings";

    private const string ProductNameKey = "_WOBBLINGS";
    private const float Pen = 30f;
    private const float Gap = 12f;
    private const float WhiteEdge = 9f;
    private const float PlumEdge = 6f;
    private const float Margin = 34f;
    private const float PeekHeight = 96f;

    private const string BroadTopped = "ABDEFHKMNPRTUZ";

    private static readonly SvgColor Plum = SvgColor.FromHex("#3d2a6b");

    private static readonly SvgColor[] LetterColours =
        [.. new[] { "#ff5a5a", "#ffb238", "#ffd23f", "#7ed957", "#4fc3f7", "#9c6ade", "#ff7ab0" }.Select(SvgColor.FromHex)];

    public static string Name(string language) => "logo/logo_no_shadow_" + language;

    /// <summary>A logo for every supported language.</summary>
    public static IEnumerable<ArtPicture> Pictures() =>
        Localizer.SupportedLanguages.Select(language => Logo(Name(language), () => ProductName(language)));

    /// <summary>A logo spelling <paramref name="productName"/>, found under <paramref name="name"/>.</summary>
    public static ArtPicture Logo(string name, Func<string> productName)
    {
        // The size follows the lettering, so the name is read once, when the picture is first wanted.
        var layout = new Lazy<Lettering>(() => Lettering.Of(productName()));
        return new ArtPicture(name, () => Compose(layout.Value), 0.5f, 0.5f);
    }

    /// <summary>The product name a language's string table gives; English and a table without one keep the English name.</summary>
    public static string ProductName(string language) => ProductName(language, TextResources.Read);

    /// <summary>As <see cref="ProductName(string)"/>, reading text resources through <paramref name="readText"/>.</summary>
    internal static string ProductName(string language, Func<string, string?> readText)
    {
        if (language == Localizer.DEFAULT_LANGUAGE) return EnglishName;
        string? text = readText("Localizable/Localizable_" + language);
        if (text is null) return EnglishName;
        var table = new Dictionary<string, string>();
        Localizer.ParseTable(text, table);
        return table.TryGetValue(ProductNameKey, out string? value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : EnglishName;
    }

    private static string Compose(Lettering lettering)
    {
        float reach = Pen / 2 + WhiteEdge + PlumEdge + Margin;
        float width = lettering.Width + 2 * reach, height = 100 + 2 * reach + PeekHeight;
        var svg = new SvgBuilder(width, height);
        ArtKit.AddSharedGradients(svg);
        svg.Group(SvgTransform.Translate(reach, reach + PeekHeight), body =>
        {
            var p = new ArtPen(body);
            Peeker(p, lettering, behind: true);
            foreach (PlacedLetter letter in lettering.Letters) Stroke(p, letter, Plum, Pen + 2 * (WhiteEdge + PlumEdge));
            foreach (PlacedLetter letter in lettering.Letters) Stroke(p, letter, SvgColor.White, Pen + 2 * WhiteEdge);
            for (int i = 0; i < lettering.Letters.Count; i++)
            {
                PlacedLetter letter = lettering.Letters[i];
                SvgColor colour = LetterColours[i % LetterColours.Length];
                Stroke(p, letter, colour.Darker(0.35f), Pen);
                // A gradient needs a box with some width; a single upright stroke (I, !) is painted flat.
                Stroke(p, letter, colour, Pen - 7, letter.Shape.Width > 0 ? p.Fade(colour.Lighter(0.3f), colour.Darker(0.08f), 0).Fill : null);
                p.Group(letter.Transform.ThenTranslate(-3, -5), g => g.Path(letter.Shape.Strokes, ArtKit.Line(SvgColor.White.WithAlpha(0.45f), Pen * 0.22f)));
            }
            Peeker(p, lettering, behind: false);
        });
        return svg.ToString();
    }

    private static void Stroke(ArtPen p, PlacedLetter letter, SvgColor colour, float width, string? paint = null) =>
        p.Group(letter.Transform, g => g.Path(letter.Shape.Strokes,
            paint is null ? ArtKit.Line(colour, width) : new SvgStyle(Fill: "none", Stroke: paint, StrokeWidth: width)));

    /// <summary>
    /// A round creature behind the letter it peeks over (the first O, else a broad-topped letter), inside the same
    /// white and plum edge as the letters, its hands holding on over the letter's top.
    /// </summary>
    private static void Peeker(ArtPen p, Lettering lettering, bool behind)
    {
        PlacedLetter host = lettering.Peeked;
        SvgTransform place = SvgTransform.Translate(host.CentreX, host.TopY).ThenRotate(host.Angle * 2).ThenScale(1.2f, 1.2f);
        p.Group(place, c =>
        {
            if (behind) PeekerHead(c);
            else PeekerHands(c);
        });
    }

    private static readonly SvgColor PeekerBody = SvgColor.FromHex("#22b84a");

    /// <summary>The peeking creature's head with its edge, eyes and cheeks, its chin line at y = 24 around x = 0.</summary>
    internal static void PeekerHead(ArtPen c)
    {
        void Head(ArtPen h)
        {
            h.Path("M -54 24 C -58 -82 58 -82 54 24 Z", h.Soft(PeekerBody, 5));
            h.Path("M -4 -60 Q 0 -88 18 -84", ArtKit.Line(PeekerBody.Darker(0.45f), 5));
            h.Circle(18, -84, 6, h.Soft(SvgColor.FromHex("#ffd23f"), 3));
        }
        Head(c.Cut(Plum, WhiteEdge + PlumEdge));
        Head(c.Cut(SvgColor.White, WhiteEdge));
        Head(c);
        c.Ellipse(-26, -44, 13, 8, ArtKit.Gleam(0.6f));
        CuteFace.Eyes(c, 0, -28, 14, 46, 0.3f, 0.4f);
        CuteFace.Cheeks(c, 0, -6, 78, 9);
    }

    /// <summary>The peeking creature's hands, holding on at y = 6 either side of x = 0.</summary>
    internal static void PeekerHands(ArtPen c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.Ellipse(side * 30, 6, 15, 12, c.Soft(PeekerBody, 4));
            c.Detail(d => d.Path($"M {side * 30 - 6} 0 L {side * 30 - 6} 10 M {side * 30 + 2} -1 L {side * 30 + 2} 10", ArtKit.Line(PeekerBody.Darker(0.4f), 2.5f)));
        }
    }

    /// <summary>The bar the creature holds on to in the app icon: a fat plum-edged stroke, as the logo's letters are drawn.</summary>
    internal static void IconBar(ArtPen c, float fromX, float toX, float y)
    {
        string stroke = $"M {fromX} {y} L {toX} {y}";
        c.Path(stroke, ArtKit.Line(Plum, Pen + 2 * (WhiteEdge + PlumEdge)));
        c.Path(stroke, ArtKit.Line(SvgColor.White, Pen + 2 * WhiteEdge));
        c.Path(stroke, ArtKit.Line(LetterColours[1].Darker(0.35f), Pen));
        c.Path(stroke, ArtKit.Line(LetterColours[1], Pen - 7));
    }

    private readonly record struct PlacedLetter(LetterShapes.Letter Shape, SvgTransform Transform, float CentreX, float TopY, float Angle);

    private sealed record Lettering(IReadOnlyList<PlacedLetter> Letters, float Width, PlacedLetter Peeked)
    {
        public static Lettering Of(string name)
        {
            string spelling = LetterShapes.Spelling(name.Trim().Length == 0 ? EnglishName : name.Trim());
            var letters = new List<PlacedLetter>();
            float x = 0;
            int index = 0, peeked = -1;
            bool onO = false;
            foreach (char character in spelling)
            {
                if (char.IsWhiteSpace(character))
                {
                    x += LetterShapes.SpaceWidth + Gap;
                    continue;
                }
                LetterShapes.Letter shape = LetterShapes.For(character);
                // Bounce: every letter a little higher or lower and tipped the other way from its neighbour.
                float bounce = MathF.Sin(index * 1.9f) * 9f, angle = index % 2 == 0 ? -5f : 5f;
                float centre = x + shape.Width / 2;
                var transform = SvgTransform.Translate(centre, 50 + bounce).ThenRotate(angle).ThenTranslate(-shape.Width / 2, -50);
                letters.Add(new PlacedLetter(shape, transform, centre, bounce - Pen / 2 - WhiteEdge + 4, angle));
                // The creature likes an O best, else a letter with a broad top and no mark on it.
                if (character == 'O' && !onO)
                {
                    peeked = letters.Count - 1;
                    onO = true;
                }
                else if (peeked < 0 && index > 0 && BroadTopped.Contains(character)) peeked = letters.Count - 1;
                x += shape.Width + Pen + Gap;
                index++;
            }
            if (letters.Count == 0) return Of(EnglishName);
            if (peeked < 0) peeked = Math.Min(1, letters.Count - 1);
            return new Lettering(letters, x - Pen - Gap, letters[peeked]);
        }
    }
}
