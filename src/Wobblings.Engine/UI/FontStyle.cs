namespace Wobblings.Engine.UI;

/// <summary>The face a text or part of it is set in.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
