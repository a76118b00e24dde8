using System.Text;
using System.Xml;
using XmlParser = System.Xml.XmlReader;

namespace Orvo.Core;

/// <summary>Reads XML into nested records with the keys "name", "value", "nodes" and "attribs".</summary>
public static class XmlReader
{
    private const string TextNodeName = "#text";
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
            CheckDocumentType(bs);
            CheckLimits(bs);
            var document = new XmlDocument { XmlResolver = null };
            using XmlParser parser = Open(bs);
            document.Load(parser);
            return WithContents(new Dbase { ["name"] = document.Name }, document);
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

    private static XmlParser Open(byte[] bs, DtdProcessing documentType = DtdProcessing.Parse, int maxCharacters = 0) =>
        XmlParser.Create(new MemoryStream(bs), new XmlReaderSettings
        {
            DtdProcessing = documentType,
            XmlResolver = null,
            MaxCharactersFromEntities = ExpansionLimit(bs),
            MaxCharactersInDocument = maxCharacters,
        });

    /// <summary>The parser compiles element declarations recursively and in cubic time, so it may see only short ones.</summary>
    private static void CheckDocumentType(byte[] bs)
    {
        try
        {
            using XmlParser plain = Open(bs, DtdProcessing.Prohibit);
            plain.MoveToContent();
        }
        catch (XmlException)
        {
            // There is a document type, or else a fault that this parser meets again.
            using XmlParser limited = Open(bs, DtdProcessing.Parse, MaxDocumentTypeLength);
            while (limited.NodeType != XmlNodeType.DocumentType && limited.Read())
                continue;
        }
    }

    /// <summary>Streams through the document before any tree is built, because the tree's own walks are recursive.</summary>
    private static void CheckLimits(byte[] bs)
    {
        using XmlParser parser = Open(bs);
        long attributeText = 0;
        long repeatedText = 0;
        while (parser.Read())
        {
            repeatedText += (long)parser.Depth * parser.Value.Length;
            if (repeatedText > FreeRepeatedText + RepeatedTextPerByte * bs.Length)
                throw new XmlException("The document holds too much text for its depth.");
            if (parser.NodeType != XmlNodeType.Element)
                continue;

            Nesting.Enter(parser.Depth);
            while (parser.MoveToNextAttribute())
                attributeText += parser.Name.Length + parser.Value.Length;
            if (attributeText > ExpansionLimit(bs))
                throw new XmlException("Default attributes expand the document beyond its limit.");
        }
    }

    private static Dbase ParseNode(XmlNode root) =>
        WithContents(new Dbase { ["name"] = root.Name, ["value"] = root.Value ?? root.InnerText }, root);

    private static Dbase[]? ParseNodeList(XmlNodeList nodeList)
    {
        List<Dbase>? records = null;
        foreach (XmlNode node in nodeList)
        {
            if (node.Name != TextNodeName)
                (records ??= []).Add(ParseNode(node));
        }

        return records?.ToArray();
    }

    private static Dbase WithContents(Dbase record, XmlNode node)
    {
        if (ParseNodeList(node.ChildNodes) is { } nodes)
            record.Set("nodes", nodes);
        if (node.Attributes is { } attribs)
            record.Set("attribs", ParseAttribs(attribs));
        return record;
    }
}
