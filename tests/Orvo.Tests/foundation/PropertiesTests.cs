/*
 * Tests a key-value store filled from properties text, from a command line or by SetProperty. Keys
 * ignore case, and loading adds line by line to what is already stored. Missing keys fall back to
 * the caller's default, while broken text or numbers raise an exception.
 */
using System.Text;
using Orvo.Core;

namespace Orvo.Tests;

public class PropertiesTests
{
    private readonly Properties store = new();

    /// <summary>
    /// One separator ends the key, with any white space around it, and whatever follows belongs to
    /// the value. A key that stands alone gets an empty value, not null.
    /// </summary>
    [Theory]
    [InlineData(@"a\:b = c d", "a:b", "c d")]
    [InlineData(@"a\\:b", @"a\", "b")]
    [InlineData("k==v", "k", "=v")]
    [InlineData("k \t: :v", "k", ":v")]
    [InlineData("k v", "k", "v")]
    [InlineData("  alone  ", "alone", "")]
    [InlineData(@"k=\u0041\t\n\#", "k", "A\t\n#")]
    [InlineData("k=键\n\n  #k=b", "k", "键")]
    [InlineData("#k=v", "#k", null)]
    public void Reads_properties_text(string text, string key, string? value)
    {
        store.LoadFromText(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(value, store.GetProperty(key, null));
    }

    /// <summary>
    /// A backslash at the end of a line does not continue it; the reader runs past the end and
    /// throws.
    /// </summary>
    [Theory]
    [InlineData(@"k=\u00G1", typeof(FormatException))]
    [InlineData(@"k=\u00", typeof(IndexOutOfRangeException))]
    [InlineData(@"k\", typeof(IndexOutOfRangeException))]
    public void A_broken_escape_stops_the_load_and_keeps_earlier_lines(string line, Type error)
    {
        Assert.Throws(error, () => store.LoadFromText(new StringReader($"before=1\n{line}\nafter=1")));
        Assert.Equal((true, false), (store.Contains("before"), store.Contains("after")));
    }

    [Fact]
    public void Keys_ignore_case_and_defaults_are_copied()
    {
        store.SetProperty("Level", "3");
        store.SetProperty("on", "TRUE");
        // The copy is taken before "Level" changes, so it must still hold 3 afterwards.
        var copy = new Properties(store);

        Assert.Equal("3", store.SetProperty("LEVEL", "x"));
        Assert.Equal((3, 7), (copy.GetPropertyInt("level", 0), copy.GetPropertyInt("missing", 7)));
        Assert.True(copy.GetPropertyBoolean("On", false));
        Assert.Throws<FormatException>(() => store.GetPropertyInt("level", 0));
    }

    [Fact]
    public void Only_an_absent_key_gives_the_default()
    {
        // A key stored with null counts as present, so the default is not used.
        store.SetProperty("empty", null);

        Assert.Equal((null, "default"), (store.GetProperty("EMPTY", "default"), store.GetProperty("absent", "default")));
    }

    [Fact]
    public void Loads_defines_and_lets_a_parser_take_other_arguments()
    {
        var output = "";

        // The parser gets the index by reference and moves it past the value of -o, so "-Dtaken=1"
        // is not read as a define. The double space must not produce an empty argument, which
        // would call the parser again and overwrite output.
        store.LoadFromCommandLine("-o -Dtaken=1  -Dname=a=b", (string[] args, ref int i) => output = args[++i]);

        Assert.Equal(("-Dtaken=1", false, "a=b"), (output, store.Contains("taken"), store.GetProperty("name", null)));
    }

    [Theory]
    [InlineData("-Dname")]
    [InlineData("-Dname=")]
    [InlineData("-D=a=b")]
    public void Refuses_a_define_without_key_or_value(string define) => Assert.Equal(
        $"{define}格式错误，-D必须是key=value的格式", Assert.Throws<FormatException>(() => store.LoadFromCommandLine(define)).Message);
}
