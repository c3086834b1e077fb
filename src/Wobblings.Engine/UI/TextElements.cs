using System.Globalization;

namespace Wobblings.Engine.UI;

/// <summary>Splits a text into user-perceived characters (an accented letter or an emoji is one).</summary>
internal static class TextElements
{
    public static string[] Of(string text)
    {
        var elements = new List<string>();
        TextElementEnumerator enumerator = StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext())
        {
            elements.Add(enumerator.GetTextElement());
        }
        return elements.ToArray();
    }
}
