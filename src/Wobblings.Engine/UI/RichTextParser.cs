using System.Globalization;
using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>
/// Splits a text with the tags &lt;size=N&gt;, &lt;i&gt;, &lt;b&gt; and &lt;color=#RRGGBB&gt; (each with its closing tag,
/// nestable) into runs. A tag it does not know, or a closing tag without an opening one, stays as text.
/// </summary>
internal static class RichTextParser
{
    public static List<TextRun> Parse(string text, FontStyle baseStyle, bool rich)
    {
        var runs = new List<TextRun>();
        if (!rich)
        {
            runs.Add(new TextRun(text, null, baseStyle, null));
            return runs;
        }
        var state = new State();
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }
            FontStyle style = baseStyle | (state.Italic > 0 ? FontStyle.Italic : 0) | (state.Bold > 0 ? FontStyle.Bold : 0);
            runs.Add(new TextRun(current.ToString(), state.Sizes.Count > 0 ? state.Sizes.Peek() : null, style,
                state.Colors.Count > 0 ? state.Colors.Peek() : null));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && Tag(text[(i + 1)..close], state) is { } apply)
            {
                Flush();
                apply();
                i = close + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>What a known tag does to the state; null for text that is not a tag this parser knows.</summary>
    private static Action? Tag(string tag, State state)
    {
        switch (tag)
        {
            case "i":
                return () => state.Italic++;
            case "/i" when state.Italic > 0:
                return () => state.Italic--;
            case "b":
                return () => state.Bold++;
            case "/b" when state.Bold > 0:
                return () => state.Bold--;
            case "/size" when state.Sizes.Count > 0:
                return () => state.Sizes.Pop();
            case "/color" when state.Colors.Count > 0:
                return () => state.Colors.Pop();
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f)
        {
            return () => state.Sizes.Push(size);
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.FromHex(tag[6..].Trim('"')) is { } color)
        {
            return () => state.Colors.Push(color);
        }
        return null;
    }

    private sealed class State
    {
        public int Italic { get; set; }
        public int Bold { get; set; }
        public Stack<float> Sizes { get; } = new();
        public Stack<Color> Colors { get; } = new();
    }
}
