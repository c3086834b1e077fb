/*
 * Turns styled text runs into lines of positioned pieces, with Build as the entry point running
 * three steps in a fixed order. Set splits the runs into words, spaces and breaks and fills Lines;
 * TruncateTo, when asked for, then drops lines and cuts one with an ellipsis; Finish comes last,
 * because piece positions and final line heights depend on which pieces survived. Until then
 * Append and RemoveLast keep each line's Width as a running sum of its pieces. All widths come
 * from the caller's Measure delegate.
 */
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// Lines of a text set at given sizes: words wrap at spaces; a word longer than a line is broken between characters,
/// or, when truncating, cut with an ellipsis. Truncation drops whole words before it cuts one, and always shows "…".
/// </summary>
internal sealed class TextLayout
{
    public const string Ellipsis = "\u2026";

    public delegate float Measure(string text, float size, FontStyle style);

    /// <summary>
    /// A stretch of text with one size and style. Text and Width can be set later because
    /// truncation shortens a piece in place; the two must change together.
    /// </summary>
    public sealed class Piece
    {
        public required string Text { get; set; }
        public required float Size { get; init; }
        public required FontStyle Style { get; init; }
        public required Color? Color { get; init; }
        /// <summary>
        /// Number shared by all pieces of one word, even when it spans several runs. Spaces carry
        /// the number of the word after them, so dropping a word from the end of a line takes its
        /// leading spaces along.
        /// </summary>
        public required int Word { get; init; }
        public bool IsSpace { get; init; }
        public float Width { get; set; }
        /// <summary>
        /// Left edge within the line, starting from 0; set only by Finish.
        /// </summary>
        public float X { get; set; }
    }

    public sealed class Line
    {
        public List<Piece> Pieces { get; } = new();
        public float Width { get; set; }
        /// <summary>
        /// Stays 0 for a line with text until Finish; only a blank line ended by a break gets its
        /// height earlier, in Set.
        /// </summary>
        public float Height { get; set; }
    }

    public List<Line> Lines { get; } = new();

    public float Width
    {
        get
        {
            float widest = 0f;
            foreach (Line line in Lines)
            {
                widest = MathF.Max(widest, line.Width);
            }
            return widest;
        }
    }

    public float Height
    {
        get
        {
            float height = 0f;
            foreach (Line line in Lines)
            {
                height += line.Height;
            }
            return height;
        }
    }

    /// <summary>A word was broken between characters or cut to make it fit.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Text was left out and an ellipsis shown.</summary>
    public bool Truncated { get; private set; }

    /// <param name="maxWidth">Line width for wrapping and truncation; infinity for none.</param>
    /// <param name="maxHeight">Height for truncation; infinity for none.</param>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, float baseSize, float scale, float maxWidth, float maxHeight,
        bool wrap, bool truncate, float lineSpacing, Measure measure)
    {
        var layout = new TextLayout();
        layout.Set(runs, baseSize, scale, maxWidth, wrap, truncate, lineSpacing, measure);
        if (truncate)
        {
            layout.TruncateTo(maxWidth, maxHeight, measure);
        }
        // Must follow truncation, since it places the pieces that are left, the ellipsis included.
        foreach (Line line in layout.Lines)
        {
            Finish(line, baseSize * scale, lineSpacing);
        }
        return layout;
    }

    private void Set(IReadOnlyList<TextRun> runs, float baseSize, float scale, float maxWidth, bool wrap, bool truncate,
        float lineSpacing, Measure measure)
    {
        // The first line exists before any text is read, so empty text still yields one line.
        var line = new Line();
        Lines.Add(line);
        // Spaces wait here until the next word is placed, so those at a wrap, before a break or at
        // the end of the text never reach a line.
        var pendingSpaces = new List<Piece>();
        var word = new List<Piece>();
        int wordId = 0;

        // Puts the collected word on the current line, or on a new one if it doesn't fit. With a
        // width of 100, a line at 60, a space of 10 and a word of 40 make 110, so the word moves
        // down and the space is dropped.
        void PlaceWord()
        {
            if (word.Count == 0)
            {
                return;
            }
            float wordWidth = word.Sum(piece => piece.Width);
            float spaceWidth = pendingSpaces.Sum(piece => piece.Width);
            // An empty line always takes the word, however wide; otherwise a too-long first word
            // would leave a blank line above it.
            if (wrap && line.Pieces.Count > 0 && line.Width + spaceWidth + wordWidth > maxWidth)
            {
                line = NewLine();
                pendingSpaces.Clear();
                spaceWidth = 0f;
            }
            // Spaces go in only between words, so a line never starts with them.
            if (line.Pieces.Count > 0)
            {
                Append(line, pendingSpaces);
            }
            pendingSpaces.Clear();
            // When truncating, an overlong word stays whole here, and TruncateTo later sees the
            // line is too wide and cuts it.
            if (wrap && wordWidth > maxWidth && !truncate)
            {
                BrokeWord = true;
                line = BreakWord(line, word, maxWidth, measure);
            }
            else
            {
                Append(line, word);
            }
            word.Clear();
            wordId++;
        }

        Line NewLine()
        {
            var next = new Line();
            Lines.Add(next);
            return next;
        }

        foreach (TextRun run in runs)
        {
            float size = (run.Size ?? baseSize) * scale;
            foreach ((string text, char kind) in Split(run.Text))
            {
                // Measured once per part, with a break counting as zero width. The space case
                // builds its own piece after PlaceWord, because placing a word advances wordId.
                var piece = new Piece
                {
                    Text = text, Size = size, Style = run.Style, Color = run.Color, Word = wordId, IsSpace = kind == ' ',
                    Width = kind == '\n' ? 0f : measure(text, size, run.Style),
                };
                switch (kind)
                {
                    case '\n':
                        PlaceWord();
                        pendingSpaces.Clear();
                        // A blank line has no pieces to give it a height, so it takes the size of
                        // the run holding the break.
                        if (line.Pieces.Count == 0)
                        {
                            line.Height = size * lineSpacing;
                        }
                        line = NewLine();
                        break;
                    case ' ':
                        PlaceWord();
                        pendingSpaces.Add(new Piece
                        {
                            Text = text, Size = size, Style = run.Style, Color = run.Color, Word = wordId, IsSpace = true,
                            Width = piece.Width,
                        });
                        break;
                    default:
                        word.Add(new Piece
                        {
                            Text = text, Size = size, Style = run.Style, Color = run.Color, Word = wordId, Width = piece.Width,
                        });
                        break;
                }
            }
        }
        // The last word has no space or break after it to trigger its placement.
        PlaceWord();
    }

    /// <summary>
    /// Fills lines with as many characters as fit and returns the last one, so following text
    /// continues there. With a width of 100 and ten characters of 30 each, the lines hold 3, 3, 3
    /// and 1.
    /// </summary>
    private Line BreakWord(Line line, List<Piece> word, float maxWidth, Measure measure)
    {
        foreach (Piece piece in word)
        {
            string[] characters = TextElements.Of(piece.Text);
            int start = 0;
            while (start < characters.Length)
            {
                // At least one character is taken even if it is wider than the line, so the loop
                // always moves on.
                int count = 1;
                while (start + count < characters.Length
                       && line.Width + measure(string.Concat(characters[start..(start + count + 1)]), piece.Size, piece.Style) <= maxWidth)
                {
                    count++;
                }
                // An earlier piece of the same word may have left too little room. The retry
                // starts on an empty line, where this test can't hold again.
                if (line.Pieces.Count > 0 && line.Width + measure(string.Concat(characters[start..(start + count)]), piece.Size, piece.Style) > maxWidth)
                {
                    line = new Line();
                    Lines.Add(line);
                    continue;
                }
                string part = string.Concat(characters[start..(start + count)]);
                Append(line, [new Piece
                {
                    Text = part, Size = piece.Size, Style = piece.Style, Color = piece.Color, Word = piece.Word,
                    Width = measure(part, piece.Size, piece.Style),
                }]);
                start += count;
                if (start < characters.Length)
                {
                    line = new Line();
                    Lines.Add(line);
                }
            }
        }
        return line;
    }

    /// <summary>
    /// Keeps the lines that fit the height, then puts an ellipsis on the first line that is too
    /// wide, or on the last kept line if others were dropped. Lines of 40 in a height of 100 reach
    /// 40, 80, then 120, so two stay.
    /// </summary>
    private void TruncateTo(float maxWidth, float maxHeight, Measure measure)
    {
        int keep = Lines.Count;
        float height = 0f;
        for (int i = 0; i < Lines.Count; i++)
        {
            float lineHeight = LineHeight(Lines[i]);
            // The first line is kept whatever its height; the 0.01 absorbs rounding.
            if (i > 0 && height + lineHeight > maxHeight + 0.01f)
            {
                keep = i;
                break;
            }
            height += lineHeight;
        }
        bool cut = keep < Lines.Count;
        if (cut)
        {
            Lines.RemoveRange(keep, Lines.Count - keep);
        }
        for (int i = 0; i < Lines.Count; i++)
        {
            bool last = i == Lines.Count - 1;
            if (Lines[i].Width > maxWidth + 0.01f || (cut && last))
            {
                AddEllipsis(Lines[i], maxWidth, measure);
                // Text after the ellipsis is left out, so later lines go even if they would fit.
                Lines.RemoveRange(i + 1, Lines.Count - i - 1);
                Truncated = true;
                return;
            }
        }
    }

    // Drops whole words from the end until the line and "…" fit; only a single word left is cut between characters.
    private void AddEllipsis(Line line, float maxWidth, Measure measure)
    {
        // Picked before anything is removed, so the ellipsis keeps the look of the line's last
        // word even when that word is dropped.
        Piece model = line.Pieces.LastOrDefault(piece => !piece.IsSpace) ?? line.Pieces.FirstOrDefault()
            ?? new Piece { Text = "", Size = 0f, Style = FontStyle.Normal, Color = null, Word = 0 };
        float ellipsisWidth = measure(Ellipsis, model.Size, model.Style);
        while (true)
        {
            while (line.Pieces.Count > 0 && line.Pieces[^1].IsSpace)
            {
                RemoveLast(line);
            }
            // With no pieces left the ellipsis is added even if it is wider than the line.
            // Otherwise, words of 30, 40 and 50 with spaces of 10 and an ellipsis of 20 need 160;
            // in a width of 120 the last word and its space go, leaving 80 + 20.
            if (line.Pieces.Count == 0 || line.Width + ellipsisWidth <= maxWidth)
            {
                break;
            }
            int lastWord = line.Pieces[^1].Word;
            bool singleWord = line.Pieces.All(piece => piece.Word == lastWord);
            if (!singleWord)
            {
                while (line.Pieces.Count > 0 && line.Pieces[^1].Word == lastWord)
                {
                    RemoveLast(line);
                }
                continue;
            }
            BrokeWord = true;
            Piece piece = line.Pieces[^1];
            string[] characters = TextElements.Of(piece.Text);
            if (characters.Length <= 1)
            {
                RemoveLast(line);
                continue;
            }
            // The shortened text is measured afresh as a whole, and the line's sum is corrected by
            // the difference.
            line.Width -= piece.Width;
            piece.Text = string.Concat(characters[..^1]);
            piece.Width = measure(piece.Text, piece.Size, piece.Style);
            line.Width += piece.Width;
        }
        Append(line, [new Piece
        {
            Text = Ellipsis, Size = model.Size, Style = model.Style, Color = model.Color, Word = model.Word, Width = ellipsisWidth,
        }]);
    }

    private static void RemoveLast(Line line)
    {
        line.Width -= line.Pieces[^1].Width;
        line.Pieces.RemoveAt(line.Pieces.Count - 1);
    }

    private static void Append(Line line, IEnumerable<Piece> pieces)
    {
        foreach (Piece piece in pieces)
        {
            line.Pieces.Add(piece);
            line.Width += piece.Width;
        }
    }

    /// <summary>
    /// Used before Finish, when a line with text has no height yet and its largest piece size
    /// serves instead.
    /// </summary>
    private static float LineHeight(Line line) => line.Height > 0f ? line.Height : line.Pieces.Count == 0 ? 0f : line.Pieces.Max(p => p.Size);

    /// <summary>
    /// Sets positions from left to right, recomputes the width and sets the height from the largest
    /// piece. Blank lines keep a height given by their break; one without, such as after a final
    /// break, uses the base size.
    /// </summary>
    private static void Finish(Line line, float emptySize, float lineSpacing)
    {
        float x = 0f;
        foreach (Piece piece in line.Pieces)
        {
            piece.X = x;
            x += piece.Width;
        }
        line.Width = x;
        if (line.Pieces.Count > 0)
        {
            line.Height = line.Pieces.Max(piece => piece.Size) * lineSpacing;
        }
        else if (line.Height <= 0f)
        {
            line.Height = emptySize * lineSpacing;
        }
    }

    /// <summary>Cuts a run into words, runs of spaces and line breaks; the char says which (' ', '\n' or 'w').</summary>
    private static IEnumerable<(string Text, char Kind)> Split(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                yield return ("\n", '\n');
                i++;
                continue;
            }
            // Only the plain space separates words; a tab or other white space counts as part of a
            // word. "a  b" gives "a", two spaces as one part, and "b".
            bool space = c == ' ';
            int start = i;
            while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space)
            {
                i++;
            }
            yield return (text[start..i], space ? ' ' : 'w');
        }
    }
}
