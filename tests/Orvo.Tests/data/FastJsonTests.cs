/*
 * Pins the binary document format of FastJson: a magic number, a pool of strings, then one value
 * made of a type byte and its content in little-endian order. AssertCoded compares single values
 * with their exact bytes and reads them back. Other tests convert records into the private types
 * Slot and Item, or feed in malformed and forged documents that must be refused at little cost.
 */
using Orvo.Core;
using static Orvo.Tests.CodecChecks;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class FastJsonTests
{
    private const string Magic = "46 4A 53 4E";
    /// <summary>
    /// The two bytes after the magic number count the pooled strings, here none.
    /// </summary>
    private const string NoPool = Magic + "0000";

    private enum Rarity
    {
        Common,
        Rare,
    }

    [Fact]
    public void Pools_long_strings_once_in_order_of_first_use()
    {
        var record = new Dbase("a", "xy", "name", new[] { "z", "name", Repeat("w", 200) });
        // The pool holds three strings, each behind a variable-length size: C8 01 is 200. In the
        // body, 10 marks a string written in place and 11 a two-byte index into the pool. "a" and
        // "xy" stay in place and "name" is pooled, while array elements are indexes whatever their
        // length: 1, 0, 2 for "z", "name" and the long one.
        byte[] document = Hex(Magic + "0300 04 6E616D65 01 7A C801" + Repeat("77", 200)
            + "0D 02000000 10 01000000 61 10 02000000 7879 11 0000 0E 10 03000000 0100 0000 0200");

        Assert.Equal(document, Write(record));
        AssertSameTree(record, FastJson.BinaryDeserialize(document));
    }

    [Fact]
    public void Every_kind_has_its_bytes()
    {
        AssertCoded(true, "02 01");
        AssertCoded((sbyte)-2, "03 FE");
        AssertCoded((short)-2, "04 FEFF");
        AssertCoded(-2, "05 FEFFFFFF");
        AssertCoded((1L << 40) + 1, "06 0100000000010000");
        AssertCoded((byte)200, "07 C8");
        AssertCoded((ushort)1, "08 0100");
        AssertCoded(1u, "09 01000000");
        AssertCoded(1ul, "0A 0100000000000000");
        AssertCoded(1f, "0B 0000803F");
        // An array of doubles keeps its kind, though each element takes only the four bytes of a
        // float. A single double, below, comes back as a float.
        AssertCoded(new[] { 1d }, "0E 0C 01000000 0000803F");
        AssertCoded(new sbyte[] { -2 }, "0E 03 01000000 FE");
        AssertCoded(new object?[] { null, true }, "0E 0F 02000000 00 02 01");
        // An enum has a type byte of its own, but the document does not name its type, so untyped
        // reading gives the number.
        AssertCoded(Rarity.Rare, "01 01000000", readBack: 1);
        AssertCoded(1d, "0B 0000803F", readBack: 1f);
        AssertCoded(new[] { Float.New(1) }, "0E 0B 01000000 0000803F", readBack: new[] { 1f });
        AssertCoded(new[] { Rarity.Rare }, "0E 05 01000000 01000000", readBack: new[] { 1 });
        // A list is written as a general array, in which each element carries its own type byte,
        // so it reads back as object[].
        AssertCoded(new List<int> { 1 }, "0E 0F 01000000 05 01000000", readBack: new object[] { 1 });
        AssertCoded(new Slot { id = 1 }, "0F 01000000 10 02000000 6964 05 01000000", readBack: new Dbase("id", 1));
    }

    [Fact]
    public void Packed_arrays_read_back_as_their_own_kind()
    {
        object[] arrays =
        [
            new[] { true }, new byte[] { 200 }, new short[] { -2 }, new ushort[] { 2 }, new[] { -2 }, new[] { 2u },
            new[] { -2L }, new[] { 2ul }, new[] { 1.5f }, Array.Empty<string>(),
        ];

        AssertSameTree(arrays, FastJson.BinaryDeserialize<object>(Write(arrays)));
    }

    [Fact]
    public void The_value_check_leaves_out_only_some_zeroes()
    {
        // Zeroes of long and byte, the empty string and null are written even with the check on.
        // The zeroes of int, bool, float and double and the enum's zero member are dropped.
        var kept = new Dbase("long", 0L, "byte", (byte)0, "text", "", "null", null, "one", 1);
        var record = new Dbase("int", 0, "bool", false, "float", 0f, "double", 0d, "enum", Rarity.Common);
        record.CopyDbase(kept);

        AssertSameTree(kept, FastJson.BinaryDeserialize(FastJson.BinarySerialize(record, true, 1024)));
    }

    [Fact]
    public void An_object_reads_back_what_was_written()
    {
        // The fractions are all exact in 32 bits, as doubles are stored as floats; 0.1 would not
        // come back equal.
        var item = new Item
        {
            rarity = Rarity.Rare,
            weight = Float.New(2.5f),
            price = 0.5,
            rarities = [Rarity.Rare],
            weights = [Float.New(-1.25f)],
            slots = [new Slot { id = 7 }],
            bonuses = new() { [Rarity.Rare] = 0.25 },
        };

        Item copy = FastJson.BinaryDeserialize<Item>(Write(item))!;

        AssertSameTree(item.Contents(), copy.Contents());
    }

    [Fact]
    public void Converts_what_suits_a_field_and_skips_unknown_fields_of_any_shape()
    {
        // The unknown field comes first and nests a map with int keys, arrays and a struct. The
        // reader must skip exactly its bytes, or the fields behind it are misread. The others need
        // converting: enum names to members, and ints to Float and double.
        var record = new Dbase(
            "gone", new Dictionary<int, object> { [1] = new object[] { new[] { "text" }, new Slot() } },
            "rarity", "Rare", "weight", 3, "price", 2, "rarities", new[] { "Rare" }, "weights", new[] { 2 });
        var expected = new Item
        {
            rarity = Rarity.Rare,
            weight = Float.New(3),
            price = 2,
            rarities = [Rarity.Rare],
            weights = [Float.New(2)],
        };

        AssertSameTree(expected.Contents(), FastJson.BinaryDeserialize<Item>(Write(record))!.Contents());
    }

    /// <summary>
    /// The field is an int. Text is not parsed, a fraction is not cut off, and null does not become
    /// 0.
    /// </summary>
    [Fact]
    public void Refuses_what_a_field_cannot_hold() => Assert.All(
        new object?[] { "1", 1.5f, null, new Dbase("a", 1), new[] { 1 } },
        value => Assert.Throws<InvalidCastException>(() => FastJson.BinaryDeserialize<Slot>(Write(new Dbase("id", value)))));

    [Fact]
    public void Other_bytes_and_other_roots_are_no_record()
    {
        Assert.Null(FastJson.BinaryDeserialize("FJS"u8.ToArray()));
        // Without a type argument, a root that is no record gives null; with one, a root that does
        // not suit the type throws.
        Assert.Null(FastJson.BinaryDeserialize(Write(new[] { 1 })));
        Assert.Throws<InvalidCastException>(() => FastJson.BinaryDeserialize<Dbase>(Write(1)));
        Assert.Throws<InvalidCastException>(() => FastJson.BinaryDeserialize<HashSet<int>>(Write(new Dbase("a", 1))));
    }

    [Fact]
    public void Refuses_what_it_cannot_write()
    {
        var endless = new Dbase();
        endless["self"] = endless;
        // All distinct, and one more than the 65535 that the pool's two-byte count can express.
        // Leaving out the first makes them just fit.
        string[] strings = [.. Enumerable.Range(0, 65536).Select(i => $"{i}")];

        Assert.Equal("Unsupported type when Serialize Json, type=Char", MessageOf(() => Write(new Dbase("c", 'x'))));
        Assert.Equal(
            "Unexpected type found in function IsDefaultValue. type=Char value=x",
            MessageOf(() => FastJson.BinarySerialize(new Dbase("c", 'x'), true, 64)));
        Assert.Contains("contains itself", MessageOf(() => Write(endless)));
        Assert.Contains("cannot hold null", MessageOf(() => Write(new string?[] { null })));
        Assert.Equal(strings[1..], FastJson.BinaryDeserialize<string[]>(Write(strings[1..])));
        Assert.Contains("index must less than 0xffff", MessageOf(() => Write(strings)));
        // Capacity 5 is accepted although the document for 1 takes 11 bytes: six of header, a type
        // byte and four for the number.
        Assert.NotNull(FastJson.BinarySerialize(1, false, capacity: 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => FastJson.BinarySerialize(1, false, capacity: 4));
    }

    /// <summary>
    /// Each document breaks one rule. A count is checked before it is believed: FFFFFF7F announces
    /// 2147483647 array elements with nothing behind it, and FFFFFFFF is -1.
    /// </summary>
    [Theory]
    [InlineData(Magic + "0100 80 80 80 80 80", "[BinaryJsonReader] Failed to Read variable length int32")]
    [InlineData(Magic + "FFFF", "A count of 65535")]
    [InlineData(NoPool + "12", "Unkown JSON type, type=Dbase")]
    [InlineData(NoPool + "0E 0D 01000000 00", "[BinaryJsonReader] Failed to ReadObject!  type=eJT_Dictionary")]
    [InlineData(NoPool + "0E 06 FFFFFF7F", "A count of 2147483647")]
    [InlineData(NoPool + "0D FFFFFFFF", "A count of -1")]
    [InlineData(NoPool + "0D 01000000 0E", "A key or a field name")]
    [InlineData(NoPool + "10 FFFFFF7F", "passes the end")]
    [InlineData(NoPool + "11 0000", "not in the pool")]
    public void Refuses_malformed_documents(string hex, string message) =>
        Assert.Contains(message, MessageOf(() => FastJson.BinaryDeserialize(Hex(hex))));

    [Fact]
    public void Forged_nesting_costs_neither_the_stack_nor_much_memory()
    {
        // 100,000 arrays, each the only element of the one around it. Unlimited recursion would
        // overflow the stack, which ends the process and cannot be caught, so depth must be
        // bounded.
        string deep = Repeat("0E 0F 01000000", 100_000);
        // 200 nested arrays claim 65536 elements each, and enough null bytes follow to make every
        // claim look possible. Allocating each claim in full would cost far more than the bound of
        // 16 times the input.
        byte[] greedy = Hex(NoPool + Repeat("0E 0F 00000100", 200) + Repeat("00", 0x10000));

        Assert.Throws<InvalidDataException>(() => FastJson.BinaryDeserialize(Hex(NoPool + deep)));
        // Here the nesting sits in a field that Slot does not have, so skipping must be bounded
        // like reading.
        Assert.Throws<InvalidDataException>(() => FastJson.BinaryDeserialize<Slot>(Hex(NoPool + "0F 01000000 10 00000000" + deep)));
        Assert.InRange(Allocated.BytesBy(() => MessageOf(() => FastJson.BinaryDeserialize(greedy))), 0, 16 * greedy.Length);
    }

    private static byte[] Write(object value) => FastJson.BinarySerialize(value, false, 1 << 20)!;

    /// <summary>
    /// Pass readBack where the document cannot tell the original type and another one comes back;
    /// left out, the value itself is expected.
    /// </summary>
    private static void AssertCoded(object value, string body, object? readBack = null)
    {
        Assert.Equal(Hex(NoPool + body), Write(value));
        AssertSameTree(readBack ?? value, FastJson.BinaryDeserialize<object>(Hex(NoPool + body)));
    }

    private struct Slot
    {
        public int id;
    }

    private sealed class Item
    {
        public Rarity rarity;
        public Float weight;
        public double price;
        public Rarity[]? rarities;
        public Float[]? weights;
        public List<Slot>? slots;
        public Dictionary<Rarity, double>? bonuses;

        /// <summary>
        /// AssertSameTree would describe an Item, or a Slot, by its type name alone, so two
        /// different ones would count as equal. Listing the fields, and each slot's id, makes their
        /// values take part.
        /// </summary>
        public object?[] Contents() => [rarity, weight, price, rarities, weights, slots?.ConvertAll(slot => slot.id), bonuses];
    }
}
