/*
 * Supplies the undamaged inputs from which the mutation tests start. Text formats are written out
 * by hand, while the binary ones are produced by the serializers from the records built below. The
 * arrays are shared by all inputs of a run and must not be written to; Mutator builds a new array
 * for each change. A serializer that throws here makes the type's initializer fail, and with it
 * every target that uses these samples.
 */
using Orvo.Core;

namespace Orvo.Tests;

/// <summary>Small, well-formed inputs that between them use every feature of their format.</summary>
internal static class Samples
{
    /// <summary>
    /// The second sample goes beyond standard JSON with number suffixes, an empty element and half
    /// a surrogate pair. The third uses the field names of Hero, so that typed reads have something
    /// to fill.
    /// </summary>
    public static readonly string[] Json =
    [
        """{"id":7,"name":"a\"\\\n\u4e2d中","tags":["x",null,""],"at":{"x":-1.5e3,"ok":true,"no":false},"rows":[[1,2],[],[{}]]}""",
        """[1,2L,3U,4.5F,6D,9223372036854775807,1E-05D,,{"a":[null,1]},"\ud83d"]""",
        """{"Level":3,"Name":"hero","Mood":"Friday","Speed":1.5,"Weights":[1,2.5],"Next":{"Level":1},"Names":{"a":"b"}}""",
    ];

    /// <summary>
    /// Between them the samples separate key and value by an equals sign, a colon or a space, and
    /// end lines with LF, CR LF or a lone CR.
    /// </summary>
    public static readonly string[] Properties =
    [
        "# note\nkey1 = 5\nkey2:\"te\\\\nxt\"\r\nkey3\na\\=b\\ c=[1,2L]\n\\u4e2d\\t {\"x\":1.5F}\n",
        "\uFEFFname \\u0031\\f\\r\rother==\"\\:\"",
    ];

    /// <summary>
    /// The second sample has "=" and "&amp;" inside a quoted string, where they must not split the
    /// query.
    /// </summary>
    public static readonly string[] Query = ["""a={"x":1,"y":[2L,"z"]}&b=&&c&=null""", """q={"k":{"j":"\u0041=&"}}"""];

    /// <summary>
    /// In the second sample each &amp;f; holds two &amp;e;, so the two references expand to eight
    /// letters and two b elements. The third refers to an external DTD and an external entity.
    /// </summary>
    public static readonly string[] Xml =
    [
        """
        <?xml version="1.0" encoding="utf-8"?>
        <!-- c --><a k="v" xmlns:n="u"><n:b n:j='1'>t&amp;&#20013;</n:b><![CDATA[x]]><?p q?><c/></a>
        """,
        """
        <!DOCTYPE a [<!ENTITY e "ee"><!ENTITY f "&e;&e;<b/>"><!ELEMENT a (b|(c,d?))*><!ATTLIST b k CDATA "v">]>
        <a>&f;&f;<b/></a>
        """,
        """
        <?xml version="1.0" encoding="gb2312"?><!DOCTYPE a SYSTEM "a.dtd" [<!ENTITY % p "<!ENTITY x SYSTEM 'x'>">%p;]>
        <a xml:space="preserve"> &x;</a>
        """,
    ];

    /// <summary>
    /// Quotes inside a cell are escaped both by doubling and by a backslash, and one quoted cell
    /// spans two lines.
    /// </summary>
    public static readonly string[] Csv =
    [
        "id,name,price\n# note\n1,\"a,\"\"b\"\"\",2.5\r\n2, 剑 ,\"x\\n\\\"\\\\\"\n",
        "\uFEFF\"two\nlines\",,\\q\n\n",
    ];

    public static readonly string[] RichText =
    [
        "<color=ff0000ff>red <u>under<color=00ff00ff0000ffff>fade</color></u></color><r><b><i>both</i></b> <d>gone</d>\tend",
        "<url=item:7>[剑] <icon=gem></url><emote=001><emote=500><emote=000><res=a/b.png><size=30>big</size>\n😀，。",
    ];

    /// <summary>
    /// The last closing tag has no opening one.
    /// </summary>
    public static readonly string[] TaggedText =
        ["a <color=#FF0000>red <color=#00FF0080>green</color></color> well-known\tword\n（中文），😀 </color>"];

    /// <summary>
    /// Three records, each serialized with the flag on and off, make six samples.
    /// </summary>
    public static readonly byte[][] Compact =
    [
        .. new[] { Scalars(), Arrays(), WireOnly() }
            .SelectMany(record => new[] { JsonBinary.Serialize(record, true), JsonBinary.Serialize(record, false) }),
    ];

    /// <summary>
    /// WireOnly is used for the compact format alone; a Hero inside a Hero takes its place here.
    /// </summary>
    public static readonly byte[][] Fjsn =
    [
        .. new object[] { Scalars(), Arrays(), new Hero { Next = new() }, new Dbase("Mood", "Friday", "Days", new[] { "Monday" }) }
            .Select(value => FastJson.BinarySerialize(value, false, 4096)!),
    ];

    /// <summary>What compressors are given: little, text, noise, and more than one window of a single byte.</summary>
    public static readonly byte[][] Plain = [[], [7], TestBytes.Letters(600), TestBytes.Noise(80), new byte[70_000]];

    private static Dbase Scalars() => new(
        "null", null, "text", "中文 text", "", "", "flag", true, "i8", (sbyte)-1, "u8", (byte)2, "i16", (short)-3, "u16", (ushort)4,
        "i32", 500, "u32", 6u, "i64", -7L, "u64", 8ul, "f", 1.5f, "d", 2.5, "fixed", Float.New(3), "inner", new Dbase("text", "x"));

    /// <summary>
    /// Empty arrays, a null among records, and arrays inside a mixed array are the cases where
    /// element types cannot be taken from the first element alone.
    /// </summary>
    private static Dbase Arrays() => new(
        "s", new[] { "a", "" }, "b", new[] { true }, "u8", new byte[] { 1, 2 }, "i16", new short[] { 3 }, "i32", new[] { 4, 5 },
        "u64", new[] { 6ul }, "f", new[] { 1f }, "d", new[] { 2.0 }, "fixed", new[] { Float.New(1) }, "none", Array.Empty<int>(),
        "rows", new[] { new Dbase("s", 1), null, [] }, "mixed", new object?[] { 1, null, "x", new[] { new[] { 1 } } });

    private static Dbase WireOnly() => new(
        "char", 'c', "chars", new[] { 'd' }, "decimal", 1.5m, "decimals", new[] { 2m },
        "byId", new Dictionary<int, object?> { [1] = "a", [2] = new[] { new Dictionary<int, object?> { [-1] = null } } });

    /// <summary>The target of the typed readers.</summary>
    public sealed class Hero
    {
        public int Level = 3;
        public string? Name = "hero";
        public DayOfWeek Mood = DayOfWeek.Friday;
        public DayOfWeek[] Days = [DayOfWeek.Monday];
        public float Speed = 1.5f;
        public Float Reach = Float.New(2);
        public float[] Weights = [1, 2];
        public Dictionary<string, string> Names = new() { ["a"] = "b" };
        /// <summary>
        /// It must stay null by default: an initializer that made another Hero would recurse
        /// without end.
        /// </summary>
        public Hero? Next;
    }
}
