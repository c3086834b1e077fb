using System.Globalization;

namespace Wobblings.Core.Content;

/// <summary>How the creature of one whole number looks: one line of "Data/characters".</summary>
public readonly record struct CharacterLook(int BodyShape, int BodyColor, int Attribute1, int Attribute1Color, int Attribute2)
{
    public const int MAX_COLOR = 13;

    /// <summary>The line form: five whole numbers joined by commas, no spaces.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{BodyShape},{BodyColor},{Attribute1},{Attribute1Color},{Attribute2}");

    /// <summary>Reads a line; false when it has fewer than five whole numbers or a colour outside the table.</summary>
    public static bool TryParse(string line, out CharacterLook look)
    {
        look = default;
        string[] columns = line.Split(',');
        if (columns.Length < 5)
        {
            return false;
        }
        var numbers = new int[5];
        for (int i = 0; i < 5; i++)
        {
            if (!int.TryParse(columns[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }
        if (numbers[1] > MAX_COLOR || numbers[3] > MAX_COLOR)
        {
            return false;
        }
        look = new CharacterLook(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4]);
        return true;
    }
}
