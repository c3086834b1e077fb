using Wobblings.Core.Numbers;

namespace Wobblings.Core.Content;

/// <summary>
/// Developer tool that made "Data/characters" once. Each later ten gets every body shape once, in a
/// shuffled order, with the colours 1 to 10; ornaments are drawn so that neighbours differ and no two
/// values look the same. The game reads the stored table and never runs this.
/// </summary>
public static class CharacterGenerator
{
    private const int SHAPES = 10;
    private const int ROUNDS = 9;

    /// <summary>The hand-made looks of 1 to 10.</summary>
    public static readonly IReadOnlyList<CharacterLook> FixedLooks =
    [
        new(1, 1, 0, 0, 0),
        new(2, 2, 0, 0, 0),
        new(3, 3, 0, 0, 0),
        new(4, 4, 5, 9, 0),
        new(5, 5, 4, 12, 0),
        new(6, 6, 3, 7, 0),
        new(7, 7, 2, 3, 0),
        new(8, 8, 1, 11, 0),
        new(9, 9, 0, 0, 0),
        new(10, 10, 0, 0, 0),
    ];

    /// <summary>The 100 looks, drawn with the shared random source.</summary>
    public static List<CharacterLook> Generate()
    {
        var table = new List<CharacterLook>(FixedLooks);
        CharacterLook? previous = null;
        for (int round = 0; round < ROUNDS; round++)
        {
            List<int> shapes = MHUtil.IncrementalIntList(1, SHAPES);
            MHUtil.ShuffleList(shapes);
            for (int j = 1; j <= SHAPES; j++)
            {
                CharacterLook look;
                do
                {
                    look = DrawAttributes(shapes[j - 1], j, previous);
                }
                while (table.Contains(look));
                table.Add(look);
                previous = look;
            }
        }
        return table;
    }

    /// <summary>The table as the text of "Data/characters": every line followed by a line feed.</summary>
    public static string ToText(List<CharacterLook> table) => string.Concat(table.Select(look => look.ToLine() + "\n"));

    // The ornaments of one line; the first generated line has no previous line to differ from.
    private static CharacterLook DrawAttributes(int shape, int bodyColor, CharacterLook? previous)
    {
        int attribute1 = 0;
        int attribute1Color = 0;
        if (Rnd.Int(0, 9) < 7)
        {
            do
            {
                attribute1 = Rnd.Int(1, 10);
            }
            while (attribute1 == previous?.Attribute1);
            if (attribute1 != 6 && attribute1 != 10)
            {
                do
                {
                    attribute1Color = Rnd.Int(1, 12);
                }
                while (attribute1Color == bodyColor || attribute1Color == previous?.Attribute1Color);
            }
        }
        int attribute2 = 0;
        if (Rnd.Bool())
        {
            do
            {
                attribute2 = Rnd.Int(1, 9);
            }
            while (attribute2 == previous?.Attribute2);
        }
        return new CharacterLook(shape, bodyColor, attribute1, attribute1Color, attribute2);
    }
}
