/*
 * Covers SerializeUtil, which writes objects as JSON text and records as binary files. Reading
 * bytes without the binary magic falls back to JSON, and the type of its objects then comes from
 * the static StandardJson.DefaultObjectType. The constructor's field initializers save that
 * setting and Dispose puts it back, since xUnit creates a new instance for each test. Files are
 * written inside a TempFolder that goes away with the instance.
 */
using Orvo.Core;
using static Orvo.Tests.CodecChecks;

namespace Orvo.Tests;

public sealed class SerializeUtilTests : IDisposable
{
    private readonly Type objectTypeBefore = StandardJson.DefaultObjectType;
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        StandardJson.DefaultObjectType = objectTypeBefore;
        folder.Dispose();
    }

    [Fact]
    public void Bytes_without_the_magic_are_JSON_whose_objects_take_the_default_type()
    {
        StandardJson.DefaultObjectType = typeof(Dbase);

        // A leading byte order mark is skipped. Whole numbers become int when they fit and long
        // otherwise, so 5,000,000,000 is a long.
        AssertSameTree(
            new Dbase("a", new object?[] { 1, 5_000_000_000, 1.5, "é", true, null, new Dbase() }),
            SerializeUtil.BinaryDeserialize("\uFEFF{\"a\": [1, 5000000000, 1.5, \"é\", true, null, {}]}"u8.ToArray()));
        Assert.Null(SerializeUtil.BinaryDeserialize(null));
    }

    [Fact]
    public void Objects_travel_as_JSON_by_their_public_fields()
    {
        var save = new Save { name = "名", speed = Float.New(1), extra = new Dbase("level", 3) };
        string text = SerializeUtil.Serialize(save);
        Save copy = SerializeUtil.Deserialize<Save>(text)!;

        Assert.Equal("""{"name":"名","speed":1048576,"extra":{"level":3}}""", text);
        AssertSameTree(new object?[] { save.name, save.speed, save.extra }, new object?[] { copy.name, copy.speed, copy.extra });
    }

    /// <summary>
    /// Properties such as normalized and magnitude are worked out from x, y and z. Writing them
    /// would bloat the text, and normalized is itself a vector with the same properties.
    /// </summary>
    [Fact]
    public void A_vector_travels_without_its_computed_properties()
    {
        string text = SerializeUtil.Serialize(new { facing = Float3.up });

        Assert.Equal("""{"facing":{"x":0,"y":1048576,"z":0}}""", text);
        Assert.Equal(Float3.up, SerializeUtil.Deserialize<Dictionary<string, Float3>>(text)!["facing"]);
    }

    [Fact]
    public void Indents_by_any_text()
    {
        var record = new Dbase("a", new[] { "\t" });

        Assert.Equal("{\n->\"a\": [\n->->\"\\t\"\n->]\n}", SerializeUtil.Serialize(record, "->"));
        // A negative indent still breaks the lines but puts nothing in front of them.
        Assert.Equal("{\n\"a\": [\n\"\\t\"\n]\n}", SerializeUtil.Serialize(record, -1));
    }

    [Fact]
    public void Refuses_endless_nesting()
    {
        var endless = new Dbase();
        endless["self"] = endless;

        Assert.Contains("depth", MessageOf(() => SerializeUtil.Serialize(endless)));
        Assert.Contains("depth", MessageOf(() => SerializeUtil.Deserialize(Repeat("[", 100_000))));
    }

    [Fact]
    public void A_file_survives_a_failed_write_and_reads_back_as_a_dictionary_of_records()
    {
        string path = folder.Write("save", "old"u8);
        SerializeUtil.BinarySerialize(path, new Dbase("zero", 0, "nested", new Dbase("a", 1)));
        // Neither a null record nor an empty path may throw or touch the file; the final read
        // still finds the record written before.
        SerializeUtil.BinarySerialize(path, null);
        SerializeUtil.BinarySerialize("", new Dbase());

        Assert.Throws<ArgumentOutOfRangeException>(() => SerializeUtil.BinarySerialize(path, new byte[1 << 20]));
        Assert.EndsWith($"empty dbase! file={path}", MessageOf(() => FastJson.BinarySerialize(path, null, true, 64)));
        // No temporary file may remain beside the target after the failed writes.
        Assert.Equal(["save"], folder.Names);
        // The top level comes back as a Dictionary and only nested records as Dbase. The entry
        // whose value is 0 is not in the result.
        AssertSameTree(
            new Dictionary<string, object> { ["nested"] = new Dbase("a", 1) },
            SerializeUtil.BinaryDeserialize(File.ReadAllBytes(path)));
    }

    private sealed class Save
    {
        /// <summary>
        /// Names and order of these fields appear literally in the expected JSON, so renaming or
        /// moving one changes the text.
        /// </summary>
        public string? name;
        public Float speed;
        public Dbase? extra;
    }
}
