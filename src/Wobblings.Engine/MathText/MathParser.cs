using System.Globalization;
using System.Text;

namespace Wobblings.Engine.MathText;

/// <summary>
/// Turns math markup into nodes. Never fails: a piece that cannot be read (an unknown command, a missing
/// argument, a stray brace) is kept as literal text and reading goes on after it.
/// </summary>
internal sealed class MathParser
{
    private const float MinimumSizeFactor = 0.05f;
    private const float MaximumSizeFactor = 20f;
    // Deeper groups and commands are read as literal text, so no markup can exhaust the stack.
    private const int MaximumNesting = 40;

    private readonly string _text;
    private readonly int _nesting;
    private int _pos;
    private int _depth;

    private MathParser(string text, int nesting)
    {
        _text = text;
        _nesting = nesting;
    }

    public static MathNode Parse(string markup) => Parse(markup, 0);

    private static MathNode Parse(string markup, int nesting) =>
        new MathParser(markup, nesting).ParseBody(insideBraces: false, out _);

    private bool AtEnd => _pos >= _text.Length;

    private char Current => _text[_pos];

    private MathNode ParseBody(bool insideBraces, out bool closed)
    {
        var group = new GroupBuilder();
        closed = false;
        while (!AtEnd)
        {
            char c = Current;
            if (c == '}')
            {
                _pos++;
                if (insideBraces)
                {
                    closed = true;
                    break;
                }
                group.AddText("}");
            }
            else if (TrySkipLineBreak())
                group.BreakLine();
            else if (c == '{')
                group.AddAtom(ParseBracedGroup());
            else if (c == '_' && Peek(1) == '_')
            {
                _pos += 2;
                ParseUnder(group);
            }
            else if (c is '^' or '_')
            {
                _pos++;
                ParseScript(group, raised: c == '^');
            }
            else if (c == '\\')
                ParseCommandInBody(group);
            else
            {
                _pos++;
                if (!char.IsControl(c)) group.AddText(c.ToString());
            }
        }
        return group.Build();
    }

    private MathNode ParseBracedGroup()
    {
        _pos++;
        if (_nesting + _depth >= MaximumNesting) return new TextNode("{");
        _depth++;
        MathNode body = ParseBody(insideBraces: true, out bool closed);
        _depth--;
        if (!closed) return new RowNode([new TextNode("{"), body]);
        // A group stays one atom: a script or brace after it takes all of it, not its last character.
        return body is TextNode ? new RowNode([body]) : body;
    }

    private void ParseScript(GroupBuilder group, bool raised)
    {
        MathNode scriptBase = group.TakeLastAtom();
        MathNode? script = ParseArgument(ArgumentForm.Script);
        // An empty script ("3_" before a closing brace) shows nothing rather than a stray sign.
        if (script is null) group.PutBack(scriptBase);
        else group.AddAtom(new ScriptNode(scriptBase, script, raised));
    }

    private void ParseUnder(GroupBuilder group)
    {
        MathNode content = group.TakeLastAtom();
        MathNode? under = ParseArgument(ArgumentForm.Script);
        if (under is null) group.PutBack(content);
        else group.AddAtom(new UnderNode(content, IsBrace(under) ? new BraceNode() : under, null));
    }

    private static bool IsBrace(MathNode node) => node switch
    {
        BraceNode => true,
        RowNode { Items.Count: 1 } row => IsBrace(row.Items[0]),
        _ => false,
    };

    private void ParseCommandInBody(GroupBuilder group)
    {
        int start = _pos;
        string name = ReadCommandName();
        if (name == "size")
        {
            float? factor = ReadSizeFactor();
            if (factor is null)
            {
                _pos = start + 1 + name.Length;
                group.AddText("\\size");
            }
            else if (!AtEnd && Current == '{')
            {
                float relative = factor.Value / group.Factor;
                MathNode scaled = ParseBracedGroup();
                group.AddAtom(relative == 1f ? scaled : new ScaledNode(relative, scaled));
            }
            else
                group.SwitchFactor(factor.Value);
            return;
        }
        _pos = start;
        MathNode node = ParseCommand();
        if (node is TextNode text) group.AddText(text.Text);
        else group.AddAtom(node);
    }

    /// <summary>Reads the command at the backslash; what cannot be read becomes its literal text.</summary>
    private MathNode ParseCommand()
    {
        int start = _pos;
        string name = ReadCommandName();
        if (name.Length == 0)
        {
            if (AtEnd) return new TextNode("\\");
            string escaped = ReadCodepoint();
            return new TextNode(escaped);
        }
        if (_nesting + _depth >= MaximumNesting) return new TextNode("\\" + name);
        _depth++;
        MathNode? node = name switch
        {
            "frac" => ParseFraction(),
            "root" or "sqrt" => ParseRadical(),
            "size" => ParseScaledArgument(),
            "rbrace" => new BraceNode(),
            "lbrace" => new TextNode("{"),
            _ => null,
        };
        _depth--;
        if (node is null) _pos = start + 1 + name.Length;
        return node ?? new TextNode("\\" + name);
    }

    // These return null when nothing after the command's name could be read, and the name is shown alone.
    // What was read stays read: going back over it could cost time exponential in the nesting.
    private MathNode? ParseFraction()
    {
        MathNode? numerator = ParseArgument(ArgumentForm.Single);
        if (numerator is null) return null;
        MathNode? denominator = ParseArgument(ArgumentForm.Single);
        return denominator is null
            ? new RowNode([new TextNode("\\frac"), numerator])
            : new FractionNode(numerator, denominator);
    }

    private MathNode? ParseRadical()
    {
        SkipBlanks();
        MathNode? index = null;
        if (!AtEnd && Current == '[')
        {
            int close = _text.IndexOf(']', _pos);
            if (close < 0) return null;
            index = Parse(_text[(_pos + 1)..close], _nesting + _depth);
            _pos = close + 1;
        }
        MathNode? radicand = ParseArgument(ArgumentForm.Word);
        if (radicand is not null) return new RadicalNode(radicand, index);
        return index is null ? null : new RowNode([new TextNode("\\root["), index, new TextNode("]")]);
    }

    private MathNode? ParseScaledArgument()
    {
        int start = _pos;
        float? factor = ReadSizeFactor();
        if (factor is null) return null;
        MathNode? content = ParseArgument(ArgumentForm.Single);
        return content is null ? new TextNode("\\size" + _text[start.._pos]) : new ScaledNode(factor.Value, content);
    }

    private enum ArgumentForm
    {
        /// <summary>One character or group, as TeX reads arguments.</summary>
        Single,
        /// <summary>Like Single, but a number is taken whole ("2^10").</summary>
        Script,
        /// <summary>A whole word or number, as in "\root 16".</summary>
        Word,
    }

    private MathNode? ParseArgument(ArgumentForm form)
    {
        SkipBlanks();
        if (AtEnd || IsLineBreakHere()) return null;
        char c = Current;
        if (c is '}' or '^' or '_') return null;
        if (c == '{') return ParseBracedGroup();
        if (c == '\\') return ParseCommand();
        int start = _pos;
        if (form == ArgumentForm.Word && char.IsLetterOrDigit(c))
            while (!AtEnd && (char.IsLetterOrDigit(Current) || IsInnerSeparator())) _pos++;
        else if (form == ArgumentForm.Script && char.IsDigit(c))
            while (!AtEnd && (char.IsDigit(Current) || IsInnerSeparator())) _pos++;
        else
            return new TextNode(ReadCodepoint());
        return new TextNode(_text[start.._pos]);
    }

    // A decimal point or comma inside a number ("1,5"), not one that ends it.
    private bool IsInnerSeparator() => Current is '.' or ',' && char.IsDigit(Peek(1));

    private float? ReadSizeFactor()
    {
        if (AtEnd || Current != '[') return null;
        int close = _text.IndexOf(']', _pos);
        if (close < 0) return null;
        string number = _text[(_pos + 1)..close];
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float factor)
            || !(factor >= MinimumSizeFactor && factor <= MaximumSizeFactor))
            return null;
        _pos = close + 1;
        return factor;
    }

    private string ReadCommandName()
    {
        _pos++;
        int start = _pos;
        while (!AtEnd && char.IsAsciiLetter(Current)) _pos++;
        return _text[start.._pos];
    }

    private string ReadCodepoint()
    {
        int length = char.IsHighSurrogate(Current) && char.IsLowSurrogate(Peek(1)) ? 2 : 1;
        string codepoint = _text.Substring(_pos, length);
        _pos += length;
        return codepoint;
    }

    private void SkipBlanks()
    {
        while (!AtEnd && Current == ' ') _pos++;
    }

    private char Peek(int ahead) => _pos + ahead < _text.Length ? _text[_pos + ahead] : '\0';

    private bool IsLineBreakHere() => LineBreakLength() > 0;

    private bool TrySkipLineBreak()
    {
        int length = LineBreakLength();
        _pos += length;
        return length > 0;
    }

    /// <summary>
    /// A line break is a newline, TeX's "\\", or "\n" written out as two characters (no command begins
    /// with n, so "\nb" is a break before "b").
    /// </summary>
    private int LineBreakLength()
    {
        char c = Current;
        if (c == '\n') return 1;
        if (c == '\r') return Peek(1) == '\n' ? 2 : 1;
        return c == '\\' && Peek(1) is '\\' or 'n' ? 2 : 0;
    }

    /// <summary>
    /// Collects one group's items: lines, and within a line the runs set at one size factor. A declarative
    /// "\size[f]" applies from there to the end of the group, across line breaks, with f counted from the
    /// group's own size, so "\size[0.5]a \size[0.5]b" sets both halves at half size.
    /// </summary>
    private sealed class GroupBuilder
    {
        private readonly List<MathNode> _lines = [];
        private List<MathNode> _lineItems = [];
        private List<MathNode> _run = [];
        private readonly StringBuilder _pendingText = new();

        public float Factor { get; private set; } = 1f;

        public void AddText(string text)
        {
            if (text == ")" && TryFence()) return;
            _pendingText.Append(text);
        }

        public void AddAtom(MathNode node)
        {
            FlushText();
            _run.Add(node);
        }

        /// <summary>Returns an atom taken by <see cref="TakeLastAtom"/> when nothing came of it.</summary>
        public void PutBack(MathNode atom)
        {
            if (atom is TextNode text) AddText(text.Text);
            else AddAtom(atom);
        }

        public void SwitchFactor(float factor)
        {
            FlushRun();
            Factor = factor;
        }

        public void BreakLine()
        {
            FlushRun();
            _lines.Add(Row(_lineItems));
            _lineItems = [];
        }

        /// <summary>
        /// Removes and returns what a script or an under-brace attaches to: the last item, the last number or
        /// character of a text run, or a whole parenthesised stretch "( … )" so an exponent sits above all of it.
        /// </summary>
        public MathNode TakeLastAtom()
        {
            FlushText();
            if (_run.Count == 0) return RowNode.Empty;
            if (_run[^1] is not TextNode last)
            {
                MathNode atom = _run[^1];
                _run.RemoveAt(_run.Count - 1);
                return atom;
            }
            string text = last.Text;
            if (text.EndsWith(')') && TakeParenthesised() is { } parenthesised) return parenthesised;
            int start = text.Length - 1;
            if (char.IsLowSurrogate(text[start]) && start > 0) start--;
            else if (char.IsDigit(text[start]))
                while (start > 0 && (char.IsDigit(text[start - 1]) || text[start - 1] is '.' or ',' && start > 1 && char.IsDigit(text[start - 2])))
                    start--;
            ReplaceLastText(text[..start]);
            return new TextNode(text[start..]);
        }

        public MathNode Build()
        {
            BreakLine();
            var lines = new List<MathNode> { _lines[0] };
            foreach (MathNode line in _lines.Skip(1))
            {
                if (TryAttachLabel(lines[^1], line, 1f) is { } labelled) lines[^1] = labelled;
                else lines.Add(line);
            }
            return lines.Count == 1 ? lines[0] : new LinesNode(lines);
        }

        /// <summary>The line after an under-brace is its label, written centred below the brace.</summary>
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "It returns an under, a scaled or a row node, by what it found the brace in.")]
        private static MathNode? TryAttachLabel(MathNode node, MathNode label, float scale)
        {
            switch (node)
            {
                case UnderNode { Under: BraceNode, Label: null } under:
                    return under with { Label = scale == 1f ? label : new ScaledNode(1f / scale, label) };
                case ScaledNode scaled:
                    return TryAttachLabel(scaled.Content, label, scale * scaled.Factor) is { } content
                        ? scaled with { Content = content } : null;
                case RowNode row:
                    for (int i = row.Items.Count - 1; i >= 0; i--)
                    {
                        if (TryAttachLabel(row.Items[i], label, scale) is { } item)
                        {
                            var items = row.Items.ToList();
                            items[i] = item;
                            return new RowNode(items);
                        }
                    }
                    return null;
                default:
                    return null;
            }
        }

        private RowNode? TakeParenthesised()
        {
            if (FindOpeningParenthesis(depth: 0) is not var (item, index)) return null;
            List<MathNode> parts = Following(item, index);
            CutFrom(item, index);
            return new RowNode(parts);
        }

        /// <summary>
        /// Closes parentheses that hold more than text ("(\frac{1}{2})") into one fenced atom, so they can
        /// grow to what they hold and an exponent after them sits above all of it.
        /// </summary>
        private bool TryFence()
        {
            FlushText();
            if (FindOpeningParenthesis(depth: 1) is not var (item, index)) return false;
            List<MathNode> inside = Following(item, index + 1);
            if (inside.All(node => node is TextNode)) return false;
            CutFrom(item, index);
            _run.Add(new FencedNode(Row(inside)));
            return true;
        }

        /// <summary>Where the "(" stands that closes the given number of open ")" when read backwards.</summary>
        private (int Item, int Index)? FindOpeningParenthesis(int depth)
        {
            for (int i = _run.Count - 1; i >= 0; i--)
            {
                if (_run[i] is not TextNode text) continue;
                for (int j = text.Text.Length - 1; j >= 0; j--)
                {
                    if (text.Text[j] == ')') depth++;
                    else if (text.Text[j] == '(' && --depth == 0) return (i, j);
                }
            }
            return null;
        }

        private List<MathNode> Following(int item, int index)
        {
            string text = ((TextNode)_run[item]).Text;
            var parts = new List<MathNode>();
            if (index < text.Length) parts.Add(new TextNode(text[index..]));
            parts.AddRange(_run.Skip(item + 1));
            return parts;
        }

        private void CutFrom(int item, int index)
        {
            string before = ((TextNode)_run[item]).Text[..index];
            _run.RemoveRange(item, _run.Count - item);
            if (before.Length > 0) _run.Add(new TextNode(before));
        }

        private void ReplaceLastText(string text)
        {
            _run.RemoveAt(_run.Count - 1);
            if (text.Length > 0) _run.Add(new TextNode(text));
        }

        private void FlushText()
        {
            if (_pendingText.Length == 0) return;
            // Consecutive text stays one run so it is measured and drawn in one piece.
            if (_run.Count > 0 && _run[^1] is TextNode previous)
                _run[^1] = new TextNode(previous.Text + _pendingText);
            else
                _run.Add(new TextNode(_pendingText.ToString()));
            _pendingText.Clear();
        }

        private void FlushRun()
        {
            FlushText();
            if (_run.Count == 0) return;
            if (Factor == 1f) _lineItems.AddRange(_run);
            else _lineItems.Add(new ScaledNode(Factor, Row(_run)));
            _run = [];
        }

        private static MathNode Row(List<MathNode> items) => items.Count == 1 ? items[0] : new RowNode(items);
    }
}
