/*
 * Pins the text that JsonText writes and the looser text that it accepts. Numbers carry a suffix
 * for their kind, so most scalars survive a round trip with their type, while several other kinds
 * are deliberately shown to change on the way. Reading is lenient about commas, escapes and
 * trailing text, but strict about missing colons, unknown tokens and nesting depth. AssertSameTree
 * compares the values read, and MarkingWriter shows how a subclass can replace the output for one
 * kind.
 */
using System.Globalization;
using Orvo.Core;
using static Orvo.Tests.CodecChecks;

namespace Orvo.Tests;

public class JsonTextTests
{
    /// <summary>
    /// An int has no suffix. A long is written with L unless it has too many significant digits:
    /// 10^17 has just one and keeps it, 2^60 does not. Without a suffix the reader picks the first
    /// of int, long and ulong that fits, so such large values still come back as their own kind.
    /// </summary>
    [Theory]
    [InlineData(null, "null")]
    [InlineData(false, "false")]
    [InlineData(-5, "-5")]
    [InlineData(5u, "5U")]
    [InlineData(5L, "5L")]
    [InlineData(100_000_000_000_000_000, "100000000000000000L")]
    [InlineData(1L << 60, "1152921504606846976")] // more than 15 significant digits
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(ulong.MaxValue, "18446744073709551615")]
    [InlineData(1.5f, "1.5F")]
    [InlineData(1e7f, "1E+07F")]
    [InlineData(1f / 3, "0.333333343F")]
    [InlineData(0d, "0D")]
    [InlineData(-120.05, "-120.05D")]
    [InlineData(0.0001, "0.0001D")]
    [InlineData(0.00001, "1E-05D")]
    [InlineData(1e15, "1E+15D")]
    [InlineData(0.1 + 0.2, "0.30000000000000004D")]
    [InlineData(double.MaxValue, "1.7976931348623157E+308D")]
    [InlineData("a<b\u001F\"\\\b\t\n\f\r/é", @"""a\u003Cb\u001F\""\\\b\t\n\f\r/é""")]
    public void Scalars_read_back_as_their_own_kind_in_any_culture(object? value, string text)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // Code that formats or parses with the current culture would produce ~5 or 1,5 here and
        // fail.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NegativeSign = "~", NumberDecimalSeparator = "," } };
        try
        {
            Assert.Equal(text, JsonText.Serialize(value));
            AssertSameTree(value, JsonText.Deserialize(text));
        }
        finally
        {
            // Restored even when an assertion fails, so that the odd separators do not reach later
            // code on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Writes_containers_and_the_kinds_that_change_on_the_way()
    {
        var record = new Dbase(
            "list", new List<object> { '"', (short)-1, 5ul, 1.5m, double.NaN, Float.New(1) },
            "map", new Dictionary<string, object> { ["a"] = Array.Empty<int>() },
            "byId", new Dictionary<int, object> { [-1] = "x", [2] = "y" });
        string text = record.ToString();

        // A char becomes a string, short and ulong lose their kind, a decimal turns into a double,
        // NaN becomes null, and a Float is written as its raw long, 1 being 1048576.
        Assert.Equal("""{"list":["\"",-1,5,1.5D,null,1048576L],"map":{"a":[]},"byId":{-1:"x",2:"y"}}""", text);
        // Integer keys are written without quotes but read back as strings, because objects are
        // always restored as a Dbase.
        AssertSameTree(new Dbase("-1", "x", "2", "y"), Dbase.RestoreJson(text)!["byId"]);
    }

    /// <summary>
    /// Both the long and the raw value of the Float go through WriteInt64, so one override catches
    /// the two, inside the nested array as well.
    /// </summary>
    [Fact]
    public void An_override_changes_its_kind_at_every_depth() =>
        Assert.Equal("[#1,[#1048576]]", new MarkingWriter().Encode(new object[] { 1L, new[] { Float.New(1) } }));

    [Theory]
    [InlineData("", null)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("9223372036854775808", 9223372036854775808ul)] // only an unsuffixed number takes the kind that fits
    [InlineData("9223372036854775808L", long.MinValue)] // a suffix names the kind, and the digits wrap into it
    [InlineData("18446744073709551615L", -1L)]
    [InlineData("18446744073709551617L", 1L)]
    [InlineData("-9223372036854775809L", long.MaxValue)]
    [InlineData("18446744073709551615U", uint.MaxValue)]
    [InlineData("-1U", uint.MaxValue)]
    [InlineData("+1.5e1L", 15d)]
    [InlineData(" true and more", true)]
    [InlineData(@"""\u0041\u00zA\x41\/""", "A\n41/")]
    [InlineData(@"""\u1""", "1")]
    public void Reads_lenient_forms(string text, object? value) => AssertSameTree(value, JsonText.Deserialize(text));

    [Fact]
    public void Commas_are_optional_and_a_repeated_key_overwrites() =>
        AssertSameTree(new Dbase("a", 3, "b", new[] { 1, 2 }), JsonText.Deserialize("""{,"a":1,,"b":[1 2,] "a":3,}"""));

    /// <summary>
    /// The first element sets the kind, so null fits after "a" but not before it. A later element
    /// may widen it: in the last case string[] gives way to object[], which then also accepts
    /// Dbase[]. An int[] is no object[], so [[1],[]] falls back to a plain object[], as do string[]
    /// and Dbase[] side by side.
    /// </summary>
    [Theory]
    [InlineData("[]", typeof(object[]))]
    [InlineData("[1,2L]", typeof(object[]))]
    [InlineData("[1,null]", typeof(object[]))]
    [InlineData("[null,\"a\"]", typeof(object[]))]
    [InlineData("[\"a\",null]", typeof(string[]))]
    [InlineData("[{},{}]", typeof(Dbase[]))]
    [InlineData("[[1],null,[2]]", typeof(int[][]))]
    [InlineData("[[1],[2U]]", typeof(object[]))]
    [InlineData("[[1],[]]", typeof(object[]))]
    [InlineData("[[\"a\"],[{}]]", typeof(object[]))]
    [InlineData("[[\"a\"],[],[{}]]", typeof(object[][]))]
    public void An_array_takes_the_kind_that_its_elements_share(string text, Type type) =>
        Assert.IsType(type, JsonText.Deserialize(text));

    /// <summary>
    /// The colon and unrecognized token messages give the index just after the offending character:
    /// in {"a":} the brace is at 5 and the message says 6.
    /// </summary>
    [Theory]
    [InlineData("   ", "Reached end of string unexpectedly")]
    [InlineData("[1,2", "Reached end of string unexpectedly")]
    [InlineData("[truex]", "Could not find token at index 5")]
    [InlineData("{\"a\" 1}", "Expected colon at index 6")]
    [InlineData("{\"a\":}", "Unrecognized token at index6")]
    [InlineData("{[:1}", "Unrecognized token at index2")]
    [InlineData("\"open", "Unexpectedly reached end of string")]
    [InlineData("\"open\\", "Unexpectedly reached end of string")]
    public void Refuses_malformed_text(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => JsonText.Deserialize(text)).Message);

    /// <summary>
    /// These lie one step beyond ulong.MaxValue and long.MinValue. Unsuffixed numbers throw here,
    /// whereas the same digits with an L would wrap.
    /// </summary>
    [Theory]
    [InlineData("18446744073709551616")]
    [InlineData("-9223372036854775809")]
    public void An_integer_never_wraps(string text) => Assert.Throws<OverflowException>(() => JsonText.Deserialize(text));

    [Fact]
    public void Refuses_endless_nesting_and_unknown_kinds()
    {
        var endless = new Dbase();
        endless["self"] = endless;

        Assert.Throws<InvalidDataException>(() => JsonText.Serialize(endless));
        Assert.Throws<InvalidDataException>(() => JsonText.Deserialize(Repeat("[", 100_000)));
        Assert.Throws<InvalidDataException>(() => JsonText.Deserialize(Repeat("{1:", 100_000)));
        Assert.Equal("无法序列化类型:System.Guid", Assert.Throws<NotSupportedException>(() => JsonText.Serialize(Guid.Empty)).Message);
    }

    private sealed class MarkingWriter : JsonTextWriter
    {
        public override void WriteInt64(long value) => writer.Append('#').Append(value);
    }
}
