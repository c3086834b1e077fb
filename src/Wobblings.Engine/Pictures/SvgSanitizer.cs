using System.Xml;
using System.Xml.Linq;

namespace Wobblings.Engine.Pictures;

/// <summary>
/// Pictures must never reach outside the program: an SVG may only refer to its own parts ("#id") or to inline
/// data. Scripts, event attributes, DTDs and every other reference are dropped before the SVG is rendered.
/// </summary>
internal static class SvgSanitizer
{
    /// <summary>The cleaned document text; throws <see cref="XmlException"/> for text that is not XML.</summary>
    public static string Clean(string svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        XDocument document;
        using (var reader = XmlReader.Create(new StringReader(svg), settings))
            document = XDocument.Load(reader);

        foreach (XElement script in document.Descendants().Where(e => e.Name.LocalName == "script").ToList())
            script.Remove();
        foreach (XElement element in document.Descendants())
        {
            List<XAttribute> unsafeAttributes = element.Attributes().Where(IsUnsafe).ToList();
            foreach (XAttribute attribute in unsafeAttributes) attribute.Remove();
        }
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static bool IsUnsafe(XAttribute attribute)
    {
        string name = attribute.Name.LocalName;
        if (name.StartsWith("on", StringComparison.OrdinalIgnoreCase)) return true;
        if (name != "href" && name != "src") return false;
        string value = attribute.Value.Trim();
        return !(value.StartsWith('#') || value.StartsWith("data:", StringComparison.OrdinalIgnoreCase));
    }
}
