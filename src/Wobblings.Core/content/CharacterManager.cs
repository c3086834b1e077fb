using Wobblings.Core.Numbers;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Content;

/// <summary>
/// The look of every whole number from 1 to 100, read from "Data/characters": line k describes k, and a
/// negative number looks like its magnitude.
/// </summary>
public static class CharacterManager
{
    public const string CHARACTERS_RESOURCE = "Data/characters";
    public const int MAX_VALUE = 100;

    private static readonly int[] Colors =
    [
        0xffffff, 0x00a108, 0xde6a12, 0x006fc4, 0x899e00, 0x994622, 0x7841d8,
        0xc21d1d, 0x00ab97, 0xba3a8c, 0xcc9600, 0xf0c826, 0x3b1e0f, 0x1a1a1a,
    ];

    private static List<CharacterLook>? _data;

    /// <summary>The looks of the values 1 to 100 (index 0 is the value 1); loaded on first access.</summary>
    public static IReadOnlyList<CharacterLook> Data
    {
        get
        {
            if (_data == null)
            {
                LoadData();
            }
            return _data!;
        }
    }

    /// <summary>
    /// Reads the table. A missing table, or a missing or damaged line, gets the look of the fixed first
    /// ten (11 looks like 1, 20 like 10), with one developer-log line, so every value still has a creature.
    /// </summary>
    public static void LoadData()
    {
        string? text = TextResources.Read(CHARACTERS_RESOURCE);
        LoadData(text ?? "");
    }

    internal static void LoadData(string text)
    {
        string[] lines = text.Split('\n');
        var looks = new List<CharacterLook>(MAX_VALUE);
        var damaged = new List<int>();
        for (int value = 1; value <= MAX_VALUE; value++)
        {
            if (value <= lines.Length && CharacterLook.TryParse(lines[value - 1], out CharacterLook look))
            {
                looks.Add(look);
            }
            else
            {
                damaged.Add(value);
                looks.Add(CharacterGenerator.FixedLooks[(value - 1) % CharacterGenerator.FixedLooks.Count]);
            }
        }
        if (damaged.Count > 0)
        {
            DeveloperLog.Write($"{CHARACTERS_RESOURCE}: no valid line for {damaged.Count} value(s) from {damaged[0]} on; each borrows a look of the first ten");
        }
        _data = looks;
    }

    public static string GetBodyImgName(int n) => "character" + Look(n).BodyShape + "_base";

    public static RgbaColor GetBodyColor(int n) => GetColor(Look(n).BodyColor);

    public static string GetAttribute1ImgName(int n) => "attributes1_" + Look(n).Attribute1;

    public static RgbaColor GetAttribute1Color(int n) => GetColor(Look(n).Attribute1Color);

    public static string GetAttribute2ImgName(int n) => "attributes2_" + Look(n).Attribute2;

    /// <summary>White for 0, the colour table for 1 to 13.</summary>
    public static RgbaColor GetColor(int i)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(i, CharacterLook.MAX_COLOR);
        return MHUtil.HexToColor(Colors[i]);
    }

    /// <summary>0 and magnitudes above 100 have no look; puzzles never hold such whole numbers.</summary>
    private static CharacterLook Look(int n)
    {
        int value = Math.Abs(n);
        ArgumentOutOfRangeException.ThrowIfZero(value, nameof(n));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MAX_VALUE, nameof(n));
        return Data[value - 1];
    }
}
