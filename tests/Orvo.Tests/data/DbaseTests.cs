/*
 * Checks Dbase, a string-keyed record: how its constructors read their arguments, when two records
 * share storage, and what the JSON, properties and query readers accept. Whole records are
 * compared with AssertSameTree, which also sees the order of keys and the exact type of each
 * value.
 */
using System.Collections;
using Orvo.Core;
using static Orvo.Tests.CodecChecks;

namespace Orvo.Tests;

public class DbaseTests
{
    [Fact]
    public void Overwrites_in_place_and_tells_stored_null_from_absent()
    {
        // Arguments are taken in pairs. The pair 2, 3 is dropped because its key is no string,
        // "trailing" because it has no value, and the initializer's second "a" overwrites 1
        // instead of throwing.
        var record = new Dbase("a", 1, 2, 3, "b", null, "trailing") { { "a", 2 } };

        Assert.Equal("""{"a":2,"b":null}""", record.ToString());
        Assert.True(record.ContainsKey("b"));
        Assert.Null(record["absent"]);
        // Only the key counts; the differing value does not prevent the removal.
        Assert.True(record.Remove(new KeyValuePair<string, object?>("a", "another value")));
        Assert.Equal(["b"], record.Keys);
    }

    [Fact]
    public void The_flag_constructor_always_ignores_case_and_a_copy_never_does()
    {
        var record = new Dbase(false) { ["KEY"] = 1 };

        Assert.Equal(1, record["key"]);
        // The copy holds "KEY" but compares exactly, so "key" finds nothing.
        Assert.Null(new Dbase(record)["key"]);
    }

    [Fact]
    public void Importing_shares_storage_and_copying_merges()
    {
        var source = new Dbase("nested", new Dbase());
        var view = new ReadOnlyDbase(source);
        var merged = new Dbase("own", 1);
        merged.CopyDbase(source);

        // The view writes into the source's own storage. The merged record received its pairs
        // earlier and does not get this one, though it shares the nested object.
        view["late"] = 2;
        Assert.Equal(2, source["late"]);
        Assert.Equal(["own", "nested"], merged.Keys);
        Assert.Same(source["nested"], merged["nested"]);

        // An import gives the view new storage instead of clearing the shared one, so the source
        // keeps its two pairs.
        view.ImportJson("{}");
        Assert.Empty(view);
        Assert.Equal(2, source.Count);
    }

    [Theory]
    [InlineData("[1]", typeof(InvalidCastException))]
    [InlineData("", typeof(ArgumentException))]
    [InlineData("{\"b\":", typeof(FormatException))]
    public void A_failed_import_leaves_the_record_as_it_was(string json, Type error)
    {
        var record = new Dbase("a", 1);

        Assert.Throws(error, () => record.ImportJson(json));
        Assert.Equal(1, record["a"]);
    }

    [Fact]
    public void The_untyped_map_goes_through_Set_and_Query_but_refuses_odd_keys()
    {
        // Typed as IDictionary so that the calls take the untyped members. One pair of each
        // bracket in the result shows that Set and Query each ran once.
        IDictionary map = new Bracketing();
        map.Add("a", "x");
        map["b"] = "y";

        Assert.Equal(["[(x)]", "[(y)]"], new[] { map["a"], map["b"] });
        Assert.Throws<KeyNotFoundException>(() => map["absent"]);
        Assert.Throws<InvalidCastException>(() => map.Contains(1));
    }

    [Fact]
    public void Reads_properties_text()
    {
        // Mixes the three line ends and the separators =, : and blank. The last value is unescaped
        // twice, first as properties text and then as JSON, so a doubled backslash before n ends
        // up as a line break.
        const string Text = "key1 = 5\r\n# comment\n\n  key2:\"text\" \rkey3\na\\=b\\ c=1\nspaced 2L\n\\u0041\\t=\"x\\\\n\"";

        AssertSameTree(
            new Dbase("key1", 5, "key2", "text", "key3", null, "a=b c", 1, "spaced", 2L, "A\t", "x\n"),
            Dbase.RestoreProperties(Text));
    }

    [Theory]
    [InlineData("name=hello", "Could not find token at index 0")]
    [InlineData("a==1", "Could not find token at index 0")]
    [InlineData(@"\u00g1=1", @"Malformed \uxxxx encoding.")]
    [InlineData("\\u0\0\0\0=1", @"Malformed \uxxxx encoding.")]
    [InlineData("a=\\u00\n41", "The line ends inside an escape.")]
    [InlineData("a\\", "The line ends inside an escape.")]
    public void Refuses_malformed_properties(string text, string message) =>
        Assert.Equal(message, MessageOf(() => Dbase.RestoreProperties(text)));

    [Fact]
    public void Reads_query_parameters_whose_values_are_objects()
    {
        // Each part is split at its first =, so the one inside the JSON survives. An empty value
        // gives null, while an empty part and "c", which has no =, are left out.
        AssertSameTree(new Dbase("a", new Dbase("x", "="), "b", null), Dbase.RestoreHttpParam("""a={"x":"="}&b=&&c"""));
        Assert.Empty(Dbase.RestoreHttpParam(null));
        Assert.Throws<InvalidCastException>(() => Dbase.RestoreHttpParam("a=1"));
    }

    private sealed class Bracketing : Dbase
    {
        public override void Set(string key, object? value) => base.Set(key, $"({value})");

        public override object Query(string key) => $"[{base.Query(key)}]";
    }
}
