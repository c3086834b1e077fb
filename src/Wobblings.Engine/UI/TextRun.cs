using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>A stretch of text in one size, face and colour; a null size or colour is the label's own.</summary>
internal readonly record struct TextRun(string Text, float? Size, FontStyle Style, Color? Color);
