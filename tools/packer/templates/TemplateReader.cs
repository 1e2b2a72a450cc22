/*
 * Parses a template's XML and converts it recursively into a Blueprint tree, with malformed XML
 * and stray text both reported as a ContentException that carries their place in the file.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kestmoor.Packer;

/// <summary>Reads a template's XML as it is written, noting the line of every element and attribute.</summary>
internal static class TemplateReader
{
    public static Blueprint Read(SourceFile file)
    {
        try
        {
            return Convert(XElement.Parse(file.Text, LoadOptions.SetLineInfo));
        }
        catch (XmlException mistake)
        {
            throw new ContentException(file.Origin(mistake.LineNumber), mistake.Message);
        }

        Blueprint Convert(XElement element)
        {
            // Parsing without PreserveWhitespace has already dropped the indentation between
            // elements, so only real text, CDATA included, is caught here.
            if (element.Nodes().OfType<XText>().FirstOrDefault() is { } stray)
                throw new ContentException(Origin(stray), "text belongs in an attribute");
            // XML parsing turns a raw line break inside an attribute into a space, so a typed
            // backslash and n stand for one.
            var attributes = element.Attributes()
                .Select(given => new Blueprint.Entry(given.Name.LocalName, given.Value.Replace("\\n", "\n"), Origin(given)));
            return new Blueprint(
                element.Name.LocalName, [.. attributes], [.. element.Elements().Select(Convert)], Origin(element));
        }

        string Origin(IXmlLineInfo place) => file.Origin(place.LineNumber);
    }
}
