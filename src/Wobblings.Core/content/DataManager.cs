/*
 * Turns the XML level catalogue into a tree of worlds, levels and puzzles and keeps it in static
 * fields for the rest of the content code. The first access to the world list loads it, and the
 * counts go through that same property, so they load on demand too. Parsing runs top down, each
 * element's parser calling the one for its children. Broken XML or a bad attribute surfaces as a
 * ContentException, which is logged once at the top and passed on. Loading again replaces the
 * whole tree and clears the cached star total with it.
 */
using System.Globalization;
using System.Xml;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Content;

/// <summary>The level catalogue, read once from "Data/levels" and kept for the whole run.</summary>
public static class DataManager
{
    public const string LEVELS_RESOURCE = "Data/levels";

    /// <summary>
    /// Null only until the first load begins. A load assigns the list before reading, so an empty
    /// or partly filled list counts as loaded and the getter does not try again.
    /// </summary>
    private static List<CategoryData>? _categories;
    /// <summary>
    /// Cached by TotalStars; 0 stands for "not counted yet", so a load that replaces the worlds
    /// must reset it.
    /// </summary>
    private static int _totalStars;

    /// <summary>The worlds in document order; loaded on first access.</summary>
    public static List<CategoryData> Categories
    {
        get
        {
            if (_categories == null)
            {
                LoadData();
            }
            return _categories!;
        }
    }

    /// <summary>
    /// Builds the catalogue from the resource. A missing resource leaves an empty catalogue (the resource
    /// reader logs it); a damaged one stops with a <see cref="ContentException"/>, and the worlds read before
    /// the fault stay.
    /// </summary>
    public static void LoadData()
    {
        _categories = [];
        _totalStars = 0;
        string? text = TextResources.Read(LEVELS_RESOURCE);
        if (text != null)
        {
            ReadCatalogue(text, _categories);
        }
    }

    /// <summary>Replaces the catalogue with one read from the given document text.</summary>
    internal static void LoadDataFromText(string xml)
    {
        _categories = [];
        _totalStars = 0;
        ReadCatalogue(xml, _categories);
    }

    private static void ReadCatalogue(string xml, List<CategoryData> categories)
    {
        try
        {
            var document = new XmlDocument();
            // The parser's exception is converted inside the outer try, so the one catch below
            // logs malformed XML and bad attributes alike.
            try
            {
                document.LoadXml(xml);
            }
            catch (XmlException e)
            {
                throw new ContentException($"{LEVELS_RESOURCE} is not a well-formed XML document: {e.Message}");
            }
            // Matches at any depth and in document order; that order fixes the index by which
            // GameManager.currentCategory picks a world.
            foreach (XmlNode node in document.GetElementsByTagName("category"))
            {
                categories.Add(ParseCategory(node));
            }
        }
        catch (ContentException e)
        {
            DeveloperLog.Write(e.Message);
            throw;
        }
    }

    public static int NumberOfCategories() => Categories.Count;

    public static int NumberOfLevels(int category) => Categories[category].TotalLevels();

    public static int TotalLevels() => Categories.Sum(c => c.TotalLevels());

    public static int TotalStars()
    {
        // Twenty levels give 20 * 9 = 180. An empty catalogue sums to 0 and is simply summed again
        // on the next call.
        if (_totalStars == 0)
        {
            _totalStars = Categories.Sum(c => c.TotalStars());
        }
        return _totalStars;
    }

    public static int TotalBadges() => Categories.Sum(c => c.TotalBadges());

    /// <summary>Where a level stands in the loaded catalogue, for error messages.</summary>
    internal static string DescribeLevel(LevelData level)
    {
        // Reads the field, not the property, so that wording an error message never starts a load,
        // which could itself throw.
        if (_categories != null)
        {
            for (int c = 0; c < _categories.Count; c++)
            {
                // LevelData defines no equality of its own, so this finds the very same object,
                // not another level with equal puzzles.
                int l = _categories[c].Levels.IndexOf(level);
                if (l >= 0)
                {
                    // The running number counts ten levels to a world: c = 2 and l = 4 give "level
                    // 25 (world 3, level 5)".
                    return $"level {c * 10 + l + 1} (world {c + 1}, level {l + 1})";
                }
            }
        }
        return "a level outside the catalogue";
    }

    public static CategoryData ParseCategory(XmlNode node)
    {
        var category = new CategoryData
        {
            Name = RequiredAttribute(node, "name"),
            Background = RequiredAttribute(node, "background"),
        };
        // Children with other names, XML comments among them, are skipped without an error.
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child.Name == "level")
            {
                category.Levels.Add(ParseLevel(child));
            }
            else if (child.Name == "mathAreas")
            {
                foreach (XmlNode area in child.ChildNodes)
                {
                    if (area.Name == "mathArea")
                    {
                        category.MathAreas.Add(ParseMathArea(area));
                    }
                }
            }
        }
        return category;
    }

    public static LevelData ParseLevel(XmlNode node)
    {
        var level = new LevelData();
        string? randomOrder = OptionalAttribute(node, "randomOrder");
        if (randomOrder != null)
        {
            // Only the exact lower-case "yes" turns shuffling on; any other value means document
            // order.
            level.RandomOrder = randomOrder == "yes";
        }
        foreach (XmlNode child in node.ChildNodes)
        {
            if (child.Name == "puzzle")
            {
                level.Puzzles.Add(ParsePuzzle(child));
            }
        }
        return level;
    }

    public static PuzzleData ParsePuzzle(XmlNode node)
    {
        var puzzle = new PuzzleData();
        // A recipe id takes precedence: seats and weights are then not read, and Weights stays
        // null. The test is for presence, so an empty id still reaches IntegerAttribute and is
        // refused there.
        if (OptionalAttribute(node, "customPuzzleId") != null)
        {
            puzzle.CustomPuzzleId = IntegerAttribute(node, "customPuzzleId");
        }
        else
        {
            puzzle.CustomPuzzleId = PuzzleData.CATALOGUE_PUZZLE;
            puzzle.NumPositions = IntegerAttribute(node, "numPositions");
            string weights = RequiredAttribute(node, "weights");
            try
            {
                puzzle.Weights = ParseWeights(weights);
            }
            catch (FormatException)
            {
                throw new ContentException(
                    $"{LEVELS_RESOURCE}: <puzzle> attribute \"weights\" is not a comma-separated list of numbers: \"{weights}\"");
            }
        }
        if (OptionalAttribute(node, "infoMsgId") != null)
        {
            puzzle.InfoMsgId = IntegerAttribute(node, "infoMsgId");
        }
        if (OptionalAttribute(node, "goal") != null)
        {
            puzzle.Goal = IntegerAttribute(node, "goal");
        }
        return puzzle;
    }

    public static MathAreaData ParseMathArea(XmlNode node) => new()
    {
        Name = RequiredAttribute(node, "name"),
        Symbol = IntegerAttribute(node, "symbol"),
    };

    /// <summary>
    /// Splits at every comma and reads each piece as a number. The catalogue is one file for every device,
    /// so the pieces are read with the invariant number format, never the device's.
    /// </summary>
    /// <exception cref="FormatException">A piece is empty or not a number.</exception>
    public static List<float> ParseWeights(string weights) =>
        weights.Split(',').Select(piece =>
            float.Parse(piece, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture)).ToList();

    /// <summary>
    /// Null both for a node that cannot carry attributes and for an absent attribute; an attribute
    /// written as "" comes back as an empty string and counts as present.
    /// </summary>
    private static string? OptionalAttribute(XmlNode node, string attribute) => node.Attributes?[attribute]?.Value;

    private static string RequiredAttribute(XmlNode node, string attribute) =>
        OptionalAttribute(node, attribute)
        ?? throw new ContentException($"{LEVELS_RESOURCE}: <{node.Name}> has no attribute \"{attribute}\"");

    private static int IntegerAttribute(XmlNode node, string attribute)
    {
        string value = RequiredAttribute(node, attribute);
        // Spaces around the number and a leading sign are accepted; an empty value, "2.5" or a
        // number beyond the int range is refused.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result))
        {
            throw new ContentException(
                $"{LEVELS_RESOURCE}: <{node.Name}> attribute \"{attribute}\" is not a whole number: \"{value}\"");
        }
        return result;
    }
}
