namespace Wobblings.Core.Content;

/// <summary>One math topic listed on a world's button.</summary>
public class MathAreaData
{
    /// <summary>Localisation key of the topic's name.</summary>
    public string Name = "";

    /// <summary>Number of the icon "Img/math_symbol_" + number.</summary>
    public int Symbol;
}
