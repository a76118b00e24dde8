/*
 * Checks how XmlReader.ReadXml turns XML bytes into nested Dbase records with the keys name,
 * value, nodes and attribs. Well-formed input is compared as a whole tree or by the text of its
 * root element, through the helpers Read and RootText. Input that is broken or too costly must
 * give null and a log line, not an exception.
 */
using System.Text;
using Orvo.Core;
using static Orvo.Tests.CodecChecks;

namespace Orvo.Tests;

public class XmlReaderTests
{
    [Fact]
    public void Every_node_but_text_becomes_a_record()
    {
        // An element's value is its text including that of its descendants, so a gets "st" from
        // its own s and the t in b. Text is not listed under nodes, and the line breaks between
        // tags vanish.
        var b = new Dbase("name", "b", "value", "t", "attribs", new Dbase());
        Dbase[] nodes =
        [
            new("name", "xml", "value", "version=\"1.0\""),
            new("name", "#comment", "value", "note"),
            new("name", "a", "value", "st", "nodes", new[] { b }, "attribs", new Dbase("k", "v")),
        ];

        AssertSameTree(
            new Dbase("name", "#document", "nodes", nodes),
            Read("<?xml version=\"1.0\"?>\n<!--note-->\n<a k='v'>s<b>t</b>\n</a>"));
    }

    /// <summary>
    /// The declaration is rebuilt with double quotes and single spaces. The document type is a node
    /// named after the root with an empty value. The text of the processing instruction is left out
    /// of the element's value, but CDATA and preserved whitespace count.
    /// </summary>
    [Fact]
    public void Names_and_values_each_kind_of_node_as_a_document_tree_does()
    {
        string xml = "<?xml version='1.0'  standalone='yes'?><!DOCTYPE a><a xml:space='preserve'><![CDATA[x<y]]> <?go now?></a>";
        Dbase[] nodes =
        [
            new("name", "xml", "value", "version=\"1.0\" standalone=\"yes\""),
            new("name", "a", "value", ""),
            new("name", "a", "value", "x<y ", "nodes", new Dbase[]
            {
                new("name", "#cdata-section", "value", "x<y"),
                new("name", "#significant-whitespace", "value", " "),
                new("name", "go", "value", "now"),
            }, "attribs", new Dbase("xml:space", "preserve")),
        ];

        AssertSameTree(new Dbase("name", "#document", "nodes", nodes), Read(xml));
    }

    [Fact]
    public void Reads_the_declared_encoding()
    {
        // D6 D0 is the GB2312 form of the expected character and is not valid UTF-8, so ignoring
        // the declaration could not give the right text.
        byte[] xml = [.. "<?xml version='1.0' encoding='GB2312'?><a>"u8, 0xD6, 0xD0, .. "</a>"u8];

        Assert.Equal("中", RootText(XmlReader.ReadXml("test.xml", xml)));
    }

    [Fact]
    public void Expands_internal_entities_but_never_external_ones()
    {
        using var folder = new TempFolder();
        // The file really exists, so an external entity that was followed would put "hidden"
        // between the brackets.
        var secret = new Uri(folder.Write("secret", "hidden"u8));
        string padding = Repeat("<b/>", 20_000); // Only the document type is limited in length, not its document.

        Assert.Equal("[x]", RootText(Read($"<!DOCTYPE a [<!ENTITY i 'x'><!ENTITY e SYSTEM '{secret}'>]><a>[&i;&e;]{padding}</a>")));
    }

    [Fact]
    public void A_malformed_or_hostile_document_is_logged_and_gives_null()
    {
        // Each entity repeats the previous one ten times, so e9 stands for 10^9 copies of "ha",
        // two billion characters, from a short document.
        string entities = string.Concat(Enumerable.Range(1, 9).Select(i => $"<!ENTITY e{i} '{Repeat($"&e{i - 1};", 10)}'>"));
        // Small input can still be costly. In the third case 200,000 characters of text belong to
        // the value of 250 nested elements, or 50 million characters in total. In the fifth, a
        // default attribute of 5,000 characters is added to 1,000 elements. The last one nests
        // only inside the document type.
        string[] documents =
        [
            "<a><b></a>",
            Repeat("<a>", 100_000) + Repeat("</a>", 100_000),
            Repeat("<a>", 250) + Repeat("text", 50_000) + Repeat("</a>", 250),
            $"<!DOCTYPE a [<!ENTITY e0 'ha'>{entities}]><a>&e9;</a>",
            $"<!DOCTYPE a [<!ATTLIST b k CDATA '{Repeat("v", 5000)}'>]><a>{Repeat("<b/>", 1000)}</a>",
            $"<!DOCTYPE a [<!ELEMENT a {Repeat("(", 200_000)}b{Repeat(")*", 200_000)}>]><a/>",
        ];

        foreach (string xml in documents)
        {
            using var log = new CapturedLog();
            Assert.Null(Read(xml));
            // The first log line is left unchecked; after it, exactly this one must follow.
            Assert.Equal(["Failed to parse xml file:test.xml"], log.Lines[1..]);
        }
    }

    private static Dbase? Read(string xml) => XmlReader.ReadXml("test.xml", Encoding.UTF8.GetBytes(xml));

    /// <summary>
    /// The root element comes last here because the declaration and document type precede it. A
    /// null document throws and so fails the calling test.
    /// </summary>
    private static object? RootText(Dbase? document) => ((Dbase[])document!["nodes"]!)[^1]["value"];
}
