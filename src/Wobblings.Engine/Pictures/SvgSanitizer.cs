using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Pictures must never reach outside the program: an SVG may only refer to its own parts ("#id") or to inline
/// data. Scripts, event attributes, DTDs and every other reference (links, outside url(...) paints, style
/// sheets that import or point elsewhere) are dropped before the SVG is rendered.
/// </summary>
internal static partial class SvgSanitizer
{
    /// <summary>The cleaned document text; throws <see cref="XmlException"/> for text that is not XML.</summary>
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
        return document.ToString(SaveOptions.DisableFormatting);
    }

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
