using Wobblings.Engine.Rendering;

namespace Wobblings.Engine.UI;

/// <summary>The tint and, if set, the sprite a control's image shows in one state.</summary>
public readonly record struct SelectableLook(Color Tint, Sprite? Sprite = null);
