using System.Runtime.InteropServices;
using System.Text;
using System.Xml;
using OpenNode = (string Name, Orvo.Core.Dbase? Attribs, System.Collections.Generic.List<Orvo.Core.Dbase>? Nodes, int TextStart);
using XmlParser = System.Xml.XmlReader;

namespace Orvo.Core;

/// <summary>Reads XML into nested records with the keys "name", "value", "nodes" and "attribs".</summary>
public static class XmlReader
{
    private const string DocumentName = "#document";
    private const int MaxDocumentTypeLength = 10_000;

    // A document type's entities and default attributes may make a document only this much larger than it is.
    private const long ExpansionPerByte = 10;
    private const long FreeExpansion = 10_000;

    // Every element's value repeats the text of all that it holds, so text counts once for each level above it.
    private const long RepeatedTextPerByte = 64;
    private const long FreeRepeatedText = 8 << 20;

    static XmlReader() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>The document's record; null for null, and for malformed bytes, which are logged under the name.</summary>
    public static Dbase? ReadXml(string? fileName, byte[]? bs)
    {
        if (bs is null)
            return null;

        try
        {
            // Most documents have no document type. One that has costs a second look at its prolog, never at its body.
            return Read(bs, DtdProcessing.Prohibit) ?? ReadWithDocumentType(bs);
        }
        catch (Exception e)
        {
            LogMgr.Instance.Exception(e);
            LogMgr.Instance.Error("Failed to parse xml file:{0}", fileName);
            return null;
        }
    }

    /// <summary>A record from attribute name to text.</summary>
    public static Dbase ParseAttribs(XmlAttributeCollection attribs)
    {
        var record = new Dbase(attribs.Count);
        foreach (XmlAttribute attribute in attribs)
            record.Set(attribute.Name, attribute.Value);
        return record;
    }

    private static long ExpansionLimit(byte[] bs) => FreeExpansion + ExpansionPerByte * bs.Length;

    private static XmlParser Open(byte[] bs, DtdProcessing documentType, int maxCharacters = 0) =>
        XmlParser.Create(new MemoryStream(bs), new XmlReaderSettings
        {
            DtdProcessing = documentType,
            XmlResolver = null,
            MaxCharactersFromEntities = ExpansionLimit(bs),
            MaxCharactersInDocument = maxCharacters,
        });

    private static Dbase ReadWithDocumentType(byte[] bs)
    {
        CheckDocumentType(bs);
        return Read(bs, DtdProcessing.Parse)!;
    }

    /// <summary>The parser compiles element declarations recursively and in cubic time, so it may see only short ones.</summary>
    private static void CheckDocumentType(byte[] bs)
    {
        using XmlParser limited = Open(bs, DtdProcessing.Parse, MaxDocumentTypeLength);
        while (limited.NodeType != XmlNodeType.DocumentType && limited.Read())
            continue;
    }

    /// <summary>
    /// Builds the records as the parser streams through the document, checking its limits on the way, so that no tree of
    /// the platform's is built and nothing walks one recursively. Without a document type allowed, a failure before the
    /// root element gives null, since that may be where one stands.
    /// </summary>
    private static Dbase? Read(byte[] bs, DtdProcessing documentType)
    {
        using XmlParser parser = Open(bs, documentType);
        var text = new StringBuilder();
        List<OpenNode> open = [(DocumentName, null, null, 0)];
        long repeatedText = 0;
        long attributeText = 0;
        bool inRoot = false;
        try
        {
            while (parser.Read())
            {
                repeatedText += (long)parser.Depth * parser.Value.Length;
                if (repeatedText > FreeRepeatedText + RepeatedTextPerByte * bs.Length)
                    throw new XmlException("The document holds too much text for its depth.");

                switch (parser.NodeType)
                {
                    case XmlNodeType.Element:
                        inRoot = true;
                        Nesting.Enter(parser.Depth);
                        OpenNode element = (parser.Name, ReadAttributes(parser, ref attributeText), null, text.Length);
                        if (attributeText > ExpansionLimit(bs))
                            throw new XmlException("Default attributes expand the document beyond its limit.");
                        if (parser.IsEmptyElement)
                            AddNode(open, Close(element, text));
                        else
                            open.Add(element);
                        break;
                    case XmlNodeType.EndElement:
                        OpenNode closed = open[^1];
                        open.RemoveAt(open.Count - 1);
                        AddNode(open, Close(closed, text));
                        break;
                    case XmlNodeType.Text:
                        text.Append(parser.Value);
                        break;
                    case XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace or XmlNodeType.Comment
                        or XmlNodeType.ProcessingInstruction:
                        if (parser.NodeType is XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace)
                            text.Append(parser.Value);
                        AddNode(open, Leaf(NameOf(parser), parser.Value));
                        break;
                    case XmlNodeType.XmlDeclaration:
                        AddNode(open, Leaf(parser.Name, DeclarationText(parser)));
                        break;
                    case XmlNodeType.DocumentType:
                        AddNode(open, Leaf(parser.Name, ""));
                        break;
                }
            }
        }
        catch (XmlException) when (!inRoot && documentType == DtdProcessing.Prohibit)
        {
            return null;
        }

        var document = new Dbase { ["name"] = DocumentName };
        if (open[0].Nodes is { } nodes)
            document.Set("nodes", nodes.ToArray());
        return document;
    }

    /// <summary>Reads the element's attributes and leaves the parser on the element again.</summary>
    private static Dbase ReadAttributes(XmlParser parser, ref long attributeText)
    {
        var attribs = new Dbase(parser.AttributeCount);
        while (parser.MoveToNextAttribute())
        {
            attributeText += parser.Name.Length + parser.Value.Length;
            attribs.Set(parser.Name, parser.Value);
        }

        parser.MoveToElement();
        return attribs;
    }

    /// <summary>An element's record: its value is the text of all that it holds, which is what was read since it began.</summary>
    private static Dbase Close(OpenNode element, StringBuilder text)
    {
        var record = Leaf(element.Name, text.ToString(element.TextStart, text.Length - element.TextStart));
        if (element.Nodes is { } nodes)
            record.Set("nodes", nodes.ToArray());
        record.Set("attribs", element.Attribs);
        return record;
    }

    private static Dbase Leaf(string name, string value) => new() { ["name"] = name, ["value"] = value };

    private static void AddNode(List<OpenNode> open, Dbase node) =>
        (CollectionsMarshal.AsSpan(open)[^1].Nodes ??= []).Add(node);

    /// <summary>The name of a node as a document tree gives it: the parser leaves some of them empty.</summary>
    private static string NameOf(XmlParser parser) => parser.NodeType switch
    {
        XmlNodeType.CDATA => "#cdata-section",
        XmlNodeType.SignificantWhitespace => "#significant-whitespace",
        XmlNodeType.Comment => "#comment",
        _ => parser.Name,
    };

    /// <summary>The declaration's text in the form that a document tree gives it, whatever quotes and blanks it had.</summary>
    private static string DeclarationText(XmlParser parser)
    {
        var text = new StringBuilder().Append($"version=\"{parser.GetAttribute("version")}\"");
        if (parser.GetAttribute("encoding") is { Length: > 0 } encoding)
            text.Append($" encoding=\"{encoding}\"");
        if (parser.GetAttribute("standalone") is { Length: > 0 } standalone)
            text.Append($" standalone=\"{standalone}\"");
        return text.ToString();
    }
}
