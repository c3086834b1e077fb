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
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        int italic = 0, bold = 0;
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }
            FontStyle style = baseStyle | (italic > 0 ? FontStyle.Italic : 0) | (bold > 0 ? FontStyle.Bold : 0);
            runs.Add(new TextRun(current.ToString(), sizes.Count > 0 ? sizes.Peek() : null, style,
                colors.Count > 0 ? colors.Peek() : null));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && TryTag(text[(i + 1)..close], out Action? apply, sizes, colors, ref italic, ref bold))
            {
                Flush();
                apply?.Invoke();
                i = close + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    private static bool TryTag(string tag, out Action? apply, Stack<float> sizes, Stack<Color> colors, ref int italic, ref int bold)
    {
        apply = null;
        switch (tag)
        {
            case "i":
                italic++;
                return true;
            case "/i" when italic > 0:
                italic--;
                return true;
            case "b":
                bold++;
                return true;
            case "/b" when bold > 0:
                bold--;
                return true;
            case "/size" when sizes.Count > 0:
                sizes.Pop();
                return true;
            case "/color" when colors.Count > 0:
                colors.Pop();
                return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f)
        {
            apply = () => sizes.Push(size);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && Color.FromHex(tag[6..].Trim('"')) is { } color)
        {
            apply = () => colors.Push(color);
            return true;
        }
        return false;
    }
}
