using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Pictures must never reach outside the program: an SVG may only refer to its own parts ("#id") or to inline
/// data. Scripts, event attributes, DTDs and every other reference (links, outside url(...) paints, style
/// sheets that import or point elsewhere) are dropped before the SVG is rendered. Nor may a small file make the
/// renderer draw without end: references ("#id") that copy parts into other parts may not expand the document
/// past a bound, refer to themselves, or nest it too deep.
/// </summary>
internal static partial class SvgSanitizer
{
    /// <summary>Far above the largest picture of the game, counting every part as often as references draw it.</summary>
    public const int MAX_EXPANDED_ELEMENTS = 100_000;

    public const int MAX_DEPTH = 256;

    /// <summary>The cleaned document text; throws <see cref="XmlException"/> for text that is not XML.</summary>
    /// <exception cref="InvalidDataException">The references expand too far, refer to themselves or nest too deep.</exception>
    public static string Clean(string svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        XDocument document;
        using (var reader = XmlReader.Create(new StringReader(svg), settings))
            document = XDocument.Load(reader);

        foreach (XElement element in document.Descendants().Where(IsUnsafeElement).ToList())
            element.Remove();
        foreach (XElement element in document.Descendants())
        {
            List<XAttribute> unsafeAttributes = element.Attributes().Where(IsUnsafe).ToList();
            foreach (XAttribute attribute in unsafeAttributes) attribute.Remove();
        }
        RequireBoundedExpansion(document);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static void RequireBoundedExpansion(XDocument document)
    {
        var byId = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (XElement element in document.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id) byId.TryAdd(id, element);
        }
        var expanded = new Dictionary<XElement, long>();
        var open = new HashSet<XElement>();

        // The number of elements drawn for this one: itself, its children, and what it refers to, each as expanded.
        long Expand(XElement element, int depth)
        {
            if (expanded.TryGetValue(element, out long known)) return known;
            if (depth > MAX_DEPTH) throw new InvalidDataException($"the SVG nests deeper than {MAX_DEPTH} levels");
            if (!open.Add(element)) throw new InvalidDataException("the SVG has a part that refers to itself");
            long total = 1;
            foreach (XElement child in element.Elements())
                total = Math.Min(total + Expand(child, depth + 1), MAX_EXPANDED_ELEMENTS + 1L);
            if (Reference(element) is { } target && byId.TryGetValue(target, out XElement? referred))
                total = Math.Min(total + Expand(referred, depth + 1), MAX_EXPANDED_ELEMENTS + 1L);
            open.Remove(element);
            expanded[element] = total;
            return total;
        }

        if (document.Root is { } root && Expand(root, 0) > MAX_EXPANDED_ELEMENTS)
            throw new InvalidDataException($"the SVG's references expand it to more than {MAX_EXPANDED_ELEMENTS} elements");
    }

    /// <summary>The id an element refers to with href="#id" (plain or xlink), or null.</summary>
    private static string? Reference(XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value.Trim() is ['#', .. string id] ? id : null;

    private static bool IsUnsafeElement(XElement element) =>
        element.Name.LocalName == "script"
        || (element.Name.LocalName == "style" && (element.Value.Contains("@import", StringComparison.OrdinalIgnoreCase) || OutsideUrl().IsMatch(element.Value)));

    private static bool IsUnsafe(XAttribute attribute)
    {
        string name = attribute.Name.LocalName;
        if (name.StartsWith("on", StringComparison.OrdinalIgnoreCase)) return true;
        if (OutsideUrl().IsMatch(attribute.Value)) return true;
        if (name != "href" && name != "src") return false;
        string value = attribute.Value.Trim();
        return !(value.StartsWith('#') || value.StartsWith("data:", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A CSS url(...) whose target is not a fragment of this document or inline data.</summary>
    [GeneratedRegex(@"url\(\s*['""]?\s*(?![\s'""]|#|data:)", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();
}
