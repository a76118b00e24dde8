/*
 * Pins the byte format of JsonBinary and the limits it enforces. Expected bytes are written as hex
 * text, and AssertCoded checks writing and reading against that text separately, so two matching
 * mistakes cannot cancel out. A stream starts with a flag byte: 00 keeps keys inline, while 01 is
 * followed by a four-byte offset to a table of shared keys placed behind the body. The later tests
 * feed in oversized, malformed and deeply nested data, which must end in an exception instead of
 * exhausting memory or stack.
 */
using Orvo.Core;
using Orvo.Testing;
using static Orvo.Tests.CodecChecks;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class JsonBinaryTests
{
    /// <summary>
    /// The hex leaves out the flag byte, so it starts with the kind. Single integers wider than a
    /// byte go out seven bits at a time, low bits first: 300 is 2 × 128 + 44, which gives AC 02.
    /// Array elements have a fixed width with the high byte first instead. A string, array or
    /// record of length zero needs one more byte, 00 for null or 01 for empty.
    /// </summary>
    private static readonly (object? Value, string Hex)[] Forms =
    [
        (null, "00"),
        ("", "01 00 01"),
        ("é", "01 02 C3 A9"),
        (true, "02 01"),
        ('中', "03 4E 2D"),
        ((sbyte)-2, "04 FE"),
        ((byte)200, "05 C8"),
        ((short)-1, "06 FF FF FF FF 0F"),
        ((ushort)300, "07 AC 02"),
        (-1, "08 FF FF FF FF 0F"),
        (1024, "08 80 08"),
        (300u, "09 AC 02"),
        (-1L, "0A FF FF FF FF FF FF FF FF FF 01"),
        (300ul, "0B AC 02"),
        (1f, "0C 3F800000"),
        (1d, "0D 3FF0000000000000"),
        (Float.New(1), "13 0000000000100000"),
        (1.5m, "14 3FF8000000000000"),
        (new Dbase(), "0E 00 01"),
        (new Dbase("a", 1, "", null), "0E 02 01 61 08 01 00 01 00"),
        (new Dictionary<int, object?> { [-1] = true }, "10 01 FF FF FF FF 0F 02 01"),
        (Array.Empty<object>(), "11 00 01"),
        (new[] { "a", null, "" }, "11 03 01 0001 61 0000 00 0000 01"),
        (new[] { true }, "11 01 02 01"),
        (new[] { 'a' }, "11 01 03 0061"),
        (new sbyte[] { -2 }, "11 01 04 FE"),
        (new byte[] { 200 }, "11 01 05 C8"),
        (new short[] { -2 }, "11 01 06 FFFE"),
        (new ushort[] { 2 }, "11 01 07 0002"),
        (new[] { 1, 2 }, "11 02 08 00000001 00000002"),
        (new[] { 1u }, "11 01 09 00000001"),
        (new[] { 1L }, "11 01 0A 0000000000000001"),
        (new[] { 1ul }, "11 01 0B 0000000000000001"),
        (new[] { 1f }, "11 01 0C 3F800000"),
        (new[] { 1d }, "11 01 0D 3FF0000000000000"),
        (new[] { new Dbase(), null }, "11 02 0E 00 01 00 00"),
        (new[] { new Dictionary<int, object?> { [1] = null } }, "11 01 10 01 01 00"),
        (new object?[] { 1, "x", null }, "11 03 12 08 01 01 01 78 00"),
        (new[] { Float.New(1) }, "11 01 13 0000000000100000"),
        (new[] { 1.5m }, "11 01 14 3FF8000000000000"),
    ];

    [Fact]
    public void Every_kind_has_its_bytes_and_reads_back_as_itself() =>
        Assert.All(Forms, form => AssertCoded(form.Value, form.Hex, form.Value));

    /// <summary>
    /// The first element decides the kind written for a List&lt;object&gt;: { 1, 2 } is tagged 08
    /// just like an int[]. A leading null gives 12, the mixed kind, which reads back as object[].
    /// The collection's own type is not in the bytes, so a reader cannot restore a List or a
    /// Dictionary with string keys.
    /// </summary>
    [Fact]
    public void Lists_read_back_as_arrays_and_dictionaries_as_records()
    {
        AssertCoded(new List<object> { 1, 2 }, "11 02 08 00000001 00000002", new[] { 1, 2 });
        AssertCoded(new List<string?> { null, "x" }, "11 02 12 00 01 01 78", new object?[] { null, "x" });
        AssertCoded(new byte[]?[] { [7], null }, "11 02 11 01 05 07 00 00", new object?[] { new byte[] { 7 }, null });
        AssertCoded(new Dictionary<string, int> { ["a"] = 1 }, "0F 01 01 61 08 01", new Dbase("a", 1));
        AssertCoded(new[] { new Dictionary<string, object>() }, "11 01 0F 00 01", new[] { new Dbase() });
    }

    [Fact]
    public void Shared_keys_are_numbered_by_first_use_wherever_the_stream_starts()
    {
        Dbase[] records = [new("a", null, "b", null), new("b", null, "A", null, "a", null)];
        var writer = new PacketWriter();
        // This stray byte puts the stream at position 1, which shows that the table offset is
        // relative to the stream and not to the buffer.
        writer.WriteUint8(0xEE);
        JsonBinary.Serialize(writer, records, sharestring: true);
        byte[] bytes = writer.ToArray()!;
        var reader = new PacketReader(bytes, 1, bytes.Length - 1);

        // The keys a, b and A get the numbers 0, 1 and 2, so case matters. The body runs from 11
        // to the last 0000 and is 15 bytes long, hence the offset 0000000F; the table then holds
        // the count 03 and the three strings.
        Assert.Equal(Hex("EE 01 0000000F 11 02 0E 02 0000 0100 03 0100 0200 0000 03 0161 0162 0141"), bytes);
        AssertSameTree(records, JsonBinary.Deserialize<Dbase[]>(reader));
        // One stray byte, five of header and fifteen of body: the reader stops at the key table
        // and does not step over it.
        Assert.Equal(1 + 5 + 15, reader.Seek);
    }

    [Fact]
    public void Each_stream_on_a_thread_reuses_one_empty_key_table()
    {
        Dbase record = RecordOf(999, "k");
        byte[] first = JsonBinary.Serialize(record, sharestring: true);
        byte[]? again = null;
        // The first call has already grown whatever the thread keeps, so only the cost of a
        // repeated call is measured.
        long allocated = Allocated.BytesBy(() => again = JsonBinary.Serialize(record, sharestring: true));

        Assert.Equal(first, again);
        // The result array alone accounts for the lower bound. The upper bound leaves room for no
        // more than its size again, so building a new table of 999 keys per call would break it.
        Assert.InRange(allocated, first.Length, 2 * first.Length);

        // A stream that fails on the way must not leave its keys to the next.
        Assert.Throws<NotSupportedException>(() => JsonBinary.Serialize(new Dbase("a", new object()), sharestring: true));
        // Key b must get number 0 in a table of one. Had a stayed behind, b would be number 1 and
        // the table would list both.
        Assert.Equal(Hex("01 00000005 0E 01 00 08 01 01 01 62"), JsonBinary.Serialize(new Dbase("b", 1), sharestring: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Full_records_of_many_different_keys_read_back(bool share)
    {
        // More keys than the key cache has slots, so that some must collide.
        Dbase[] records = [RecordOf(999, "a"), RecordOf(999, "b"), RecordOf(999, "é")];

        AssertSameTree(records, JsonBinary.Deserialize(JsonBinary.Serialize(records, share)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refuses_what_it_cannot_encode(bool share)
    {
        // The loop passes through an array, so a check that looks only at records directly inside
        // records would miss it.
        var endless = new Dbase();
        endless["self"] = new object[] { endless };
        (object Value, string Message)[] cases =
        [
            (RecordOf(1000, ""), "The length of dbase is overflow"),
            (Enumerable.Range(0, 1000).ToDictionary(i => i), "The length of dictionary is overflow"),
            (new byte[1000], "The length of list is overflow"),
            (new Dbase(Repeat("k", 256), 1), "发送字符串失败"),
            (new[] { DayOfWeek.Monday }, "无法序列化类型:System.DayOfWeek"),
            (endless, "contains itself"),
        ];

        Assert.All(cases, c => Assert.Contains(c.Message, MessageOf(() => JsonBinary.Serialize(c.Value, share))));
        // The int in front fixes the element kind, and the string after it then fails the cast. A
        // list that is meant to mix kinds has to be an object[] or start with null.
        Assert.Throws<InvalidCastException>(() => JsonBinary.Serialize(new List<object> { 1, "x" }, share));
        Assert.Throws<InvalidCastException>(() => JsonBinary.Serialize(new List<object> { new Dbase(), "x" }, share));
    }

    /// <summary>
    /// E8 07 decodes to 104 + 7 × 128 = 1000, one more than the 999 entries that are accepted. FF
    /// FF FF FF 0F sets all 32 bits, which is -1 as an int. The offset FFFFFFFB is -5 and points
    /// back before the body. Kind 12 is valid for array elements but not for a value by itself.
    /// </summary>
    [Theory]
    [InlineData("00 12", "Failed to parse type:18")]
    [InlineData("00 FF", "Failed to parse type:-1")]
    [InlineData("00 11 01 00", "Failed to parse type:0")]
    [InlineData("00 0E E8 07", "The length of dictionary is overflow")]
    [InlineData("00 10 FF FF FF FF 0F", "The length of dictionary is overflow")]
    [InlineData("00 11 E8 07", "The length of array is overflow")]
    [InlineData("01 FFFFFFFB 00", "The key table lies outside the data.")]
    [InlineData("01 00000001 00 FF FF FF FF 07", "A count of 2147483647 is more than the remaining data can hold.")]
    public void Refuses_malformed_input(string hex, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => JsonBinary.Deserialize(Hex(hex))).Message);

    /// <summary>
    /// Each level is a container with one entry whose value is the next level, so the depth is
    /// reached with a few bytes per level and no count looks suspicious.
    /// </summary>
    [Theory]
    [InlineData("0E 01 01 61")]
    [InlineData("10 01 00")]
    [InlineData("11 01 12")]
    public void Refuses_endless_nesting(string level) =>
        Assert.Throws<InvalidDataException>(() => JsonBinary.Deserialize(Hex("00" + Repeat(level, 100_000))));

    [Fact]
    public void Nested_forged_counts_cannot_claim_the_same_bytes_twice()
    {
        // Each of the 200 records claims 999 pairs, and the padding makes every claim look possible on its own.
        byte[] bytes = Hex("00" + Repeat("0E E7 07 01 61", 200) + Repeat("00", 1000));

        // Reserving room for all claims would take 200 × 999 = 199,800 entries of several bytes
        // each, far above this bound. Bytes promised to an outer record therefore have to be
        // deducted before an inner count is checked.
        Assert.InRange(Allocated.BytesBy(() => MessageOf(() => JsonBinary.Deserialize(bytes))), 0, 200_000);
    }

    private static Dbase RecordOf(int pairs, string prefix) =>
        new(Enumerable.Range(0, pairs).ToDictionary(i => prefix + i, i => (object?)i));

    /// <summary>
    /// Decodes the expected bytes and not the ones just written. The readBack argument is separate
    /// from value because some types come back as another one.
    /// </summary>
    private static void AssertCoded(object? value, string hex, object? readBack)
    {
        Assert.Equal(Hex("00" + hex), JsonBinary.Serialize(value, sharestring: false));
        AssertSameTree(readBack, JsonBinary.Deserialize(Hex("00" + hex)));
    }
}
