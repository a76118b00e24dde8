/*
 * Pins the byte forms that PacketWriter and MemoryWriter produce and PacketReader reads back,
 * along with their limits, their error messages and the way a writer is reused. Most forms go
 * through AssertForm, which compares both writers with the same hexadecimal text and then reads
 * that text back. The remaining tests build readers over partial or malformed input and expect an
 * exception.
 */
using System.Globalization;
using Orvo.Core;
using static Orvo.Tests.CodecChecks;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class ByteStreamTests
{
    [Fact]
    public void Numbers_are_big_endian_or_base_128()
    {
        AssertForm("80", -128, (w, x) => w.WriteInt8(x), r => r.ReadInt8());
        AssertForm("FF FE", -2, (w, x) => w.WriteInt16(x), r => r.ReadInt16());
        AssertForm("01 02 03 04", 0x01020304, (w, x) => w.WriteInt32(x), r => r.ReadInt32());
        AssertForm("3F 80 00 00", 1f, (w, x) => w.WriteFloat(x), r => r.ReadFloat());
        // A decimal travels as the eight bytes of a double: 3F F8 and six zeroes are 1.5.
        AssertForm("3F F8 00 00 00 00 00 00", 1.5m, (w, x) => w.WriteDecimal(x), r => r.ReadDecimal());
        // One is stored as 0x100000, which is 2 to the 20th, so the 64-bit form has 20 bits of
        // fraction.
        AssertForm("00 00 00 00 00 10 00 00", Float.New(1), (w, x) => w.WriteFixedFloat(x), r => r.ReadFixedFloat());
        AssertForm("7F", 127u, (w, x) => w.WriteVarLenUint32(x), r => r.ReadVarLenUint32());
        // Seven bits go into each byte, the lowest first, and the high bit says that more follow:
        // 128 gives 80 for its empty low group, then 01.
        AssertForm("80 01", 128u, (w, x) => w.WriteVarLenUint32(x), r => r.ReadVarLenUint32());
        // A negative number is written as its unsigned 32-bit pattern: four full groups take 28
        // ones, and the last four make 0F. Small negative values thus cost five bytes.
        AssertForm("FF FF FF FF 0F", -1, (w, x) => w.WriteVarLenInt32(x), r => r.ReadVarLenInt32());
        AssertForm(Repeat("FF", 9) + "01", ulong.MaxValue, (w, x) => w.WriteVarLenUint64(x), r => r.ReadVarLenUint64());
    }

    [Theory]
    [InlineData(-3.536894460458725E+17, "-353689446045873000")] // a cast gives …872000
    [InlineData(0.1, "0.1")]
    [InlineData(1000000000000005d, "1000000000000000")] // a tie goes to the even digit
    [InlineData(1000000000000015d, "1000000000000020")]
    [InlineData(1.2345678901234567E-20, "0.0000000000000000000123456789")] // only 28 places
    [InlineData(5E-324, "0")]
    [InlineData(7.922816251426434E+28, "79228162514264300000000000000")]
    public void A_decimal_reads_as_its_double_rounded_once_to_15_digits(double value, string text)
    {
        // Writes a double and reads a decimal, which works because both share one eight-byte form.
        var writer = new PacketWriter();
        writer.WriteDouble(value);
        byte[] bytes = writer.ToArray()!;

        Assert.Equal(text, new PacketReader(bytes).ReadDecimal().ToString(CultureInfo.InvariantCulture));
        // The same eight bytes wrapped as a JsonBinary value, so that both decoders are held to
        // the same rounding.
        Assert.Equal(decimal.Parse(text, CultureInfo.InvariantCulture), JsonBinary.Deserialize([0, JsonBinary.TYPE_DECINAL, .. bytes]));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1E+29)]
    public void A_decimal_that_no_decimal_holds_overflows(double value)
    {
        // NaN and infinity have no decimal counterpart, and 1E+29 lies above the largest decimal,
        // about 7.9E+28. The read must throw rather than give a clamped value.
        var writer = new PacketWriter();
        writer.WriteDouble(value);

        Assert.Throws<OverflowException>(() => new PacketReader(writer.ToArray()!).ReadDecimal());
    }

    /// <summary>
    /// A zero length is followed by one more byte, 00 for null and 01 for empty; other lengths have
    /// no such byte. The length counts UTF-8 bytes, so "aé" has length 3.
    /// </summary>
    [Theory]
    [InlineData(null, "00 00")]
    [InlineData("", "00 01")]
    [InlineData("ab", "02 61 62")]
    [InlineData("aé", "03 61 C3 A9")]
    public void Strings_and_buffers_tell_empty_from_null_in_every_width(string? text, string hex)
    {
        byte[]? bytes = text is null ? null : System.Text.Encoding.UTF8.GetBytes(text);

        AssertForm(hex, text, (w, x) => w.WriteString(x), r => r.ReadString());
        AssertForm(hex, text, (w, x) => w.WriteVarLenString(x), r => r.ReadVarLenString());
        // A wider length prefix only puts zero bytes in front here, as the lengths are big-endian
        // and small.
        AssertForm("00" + hex, text, (w, x) => w.WriteString2(x), r => r.ReadString2());
        AssertForm("000000" + hex, text, (w, x) => w.WriteString4(x), r => r.ReadString4());
        AssertForm(hex, bytes, (w, x) => w.WriteBuffer(x), r => r.ReadBuffer());
        AssertForm(hex, bytes, (w, x) => w.WriteVarLenBuffer(x), r => r.ReadVarLenBuffer());
        AssertForm("00" + hex, bytes, (w, x) => w.WriteBuffer2(x, 0, x?.Length ?? 0), r => r.ReadBuffer2());
        AssertForm("000000" + hex, bytes, (w, x) => w.WriteBuffer4(x), r => r.ReadBuffer4());
    }

    [Fact]
    public void Lengths_and_values_must_fit_their_form()
    {
        // 128 is the first length whose variable form needs two bytes, 80 01. The next two lines
        // use the greatest lengths that one and two bytes can hold.
        AssertForm("8001" + Repeat("61", 128), Repeat("a", 128), (w, x) => w.WriteVarLenString(x), r => r.ReadVarLenString());
        AssertForm("FF" + Repeat("61", 255), Repeat("a", 255), (w, x) => w.WriteString(x), r => r.ReadString());
        AssertForm("FFFF" + Repeat("61", 65535), Repeat("a", 65535), (w, x) => w.WriteString2(x), r => r.ReadString2());

        var writer = new PacketWriter();
        // The limit is on bytes, not characters: 86 characters of three bytes each make 258.
        Assert.Equal("发送字符串失败（字符串长度超过255个字节）。", MessageOf(() => writer.WriteString(Repeat("中", 86))));
        Assert.Equal("Int8的有限范围为[-128,127]。", MessageOf(() => writer.WriteInt8(128)));
        Assert.Equal("Uint8的有限范围为[0,255]。", MessageOf(() => writer.WriteUint8(256)));
        Assert.Equal("int16的有限范围为[-32768,32767]。", MessageOf(() => writer.WriteInt16(-32769)));
        Assert.Equal("Uint16的有限范围为[0,65535]。", MessageOf(() => writer.WriteUint16(65536)));
        Assert.Throws<ArgumentException>(() => writer.WriteBuffer2(new byte[65536]));
        // A refused write must leave nothing behind, so the checks have to come before the first
        // byte is stored.
        Assert.Equal(0, writer.Length);
    }

    [Fact]
    public void Refuses_bad_ranges_and_endless_integers()
    {
        Assert.Equal("输入流不能为空。", MessageOf(() => _ = new PacketReader(null!)));
        Assert.Equal("offset && len 不能为负。", MessageOf(() => _ = new PacketReader([1], -1, 1)));
        // In 32-bit arithmetic 1 + int.MaxValue wraps to a negative number, so comparing a plain
        // sum with the array's length would let this range pass.
        Assert.Equal("允许访问的下标可能会超出buffer数组。", MessageOf(() => _ = new MemoryReader([1], 1, int.MaxValue)));
        // A 32-bit value needs at most five groups of seven bits, so a fifth byte that still
        // announces another is an error. For 64 bits the same holds of the tenth.
        Assert.Equal("读取Uint32出错", MessageOf(() => new PacketReader(Hex(Repeat("80", 5) + "00")).ReadVarLenUint32()));
        Assert.Equal("读取Uint64出错", MessageOf(() => new PacketReader(Hex(Repeat("80", 10) + "00")).ReadVarLenUint64()));
    }

    [Fact]
    public void A_reader_stops_at_the_end_of_its_range()
    {
        // The range of three bytes from index 2 covers 03 61 62. The string announces three bytes
        // and only two are left in the range, so reading it must fail even though the array goes
        // on with 63.
        byte[] bytes = Hex("AA BB 03 61 62 63 64 65");

        Assert.Equal(0x0361u, new PacketReader(bytes, 2, 3).ReadUint16());
        Assert.Throws<IndexOutOfRangeException>(() => new PacketReader(bytes, 2, 3).ReadInt32());
        Assert.Throws<IndexOutOfRangeException>(() => new PacketReader(bytes, 2, 3).ReadString());
        Assert.Throws<IndexOutOfRangeException>(() => new PacketReader(bytes, 2, 3) { Seek = 5 }.ReadUint8());
        // These lengths have their highest bits set and only one byte behind them; the error must
        // be the same as for any other read past the end.
        Assert.Throws<IndexOutOfRangeException>(() => new PacketReader(Hex("7FFFFFFF 00")).ReadBuffer4());
        Assert.Throws<IndexOutOfRangeException>(() => new PacketReader(Hex("FFFFFFFF 00")).ReadString4());
    }

    [Fact]
    public void Patching_keeps_the_length_and_taking_the_bytes_empties_the_writer()
    {
        var writer = new PacketWriter();
        // Eight bytes of FF. Going back to index 2 and writing one byte replaces only the third,
        // and the length stays 8 instead of shrinking to 3.
        writer.WriteInt64(-1);
        writer.Seek = 2;
        writer.WriteVarLenUint32(1);

        Assert.Equal(Hex("FF FF 01 FF FF FF FF FF"), writer.ToArray());
        // The first ToArray emptied the writer, and an empty writer gives null rather than an
        // empty array. A test that needs the bytes twice must keep them.
        Assert.Null(writer.ToArray());
    }

    [Fact]
    public void Each_thread_has_one_writer_that_every_access_empties()
    {
        PacketWriter own = PacketWriter.CurWriter;
        PacketWriter? other = null;
        own.WriteBool(true);
        var thread = new Thread(() => other = PacketWriter.CurWriter);
        thread.Start();
        thread.Join();

        Assert.NotSame(own, other);
        // Goes through the local variable, because reading CurWriter again would empty the writer.
        // The byte is still there, so the other thread's access did not touch it.
        Assert.Equal(1, own.Length);
        Assert.Same(own, PacketWriter.CurWriter);
        Assert.Equal(0, own.Length);
    }

    [Fact]
    public void The_self_test_finds_nothing_to_report()
    {
        using var log = new CapturedLog();
        PacketWriter.Test();

        // The capture keeps lines of any level, and exceptions as their messages, so one extra
        // line of either sort fails the test.
        Assert.Equal(["PacketTest."], log.Lines);
    }

    /// <summary>
    /// Checks one form in both directions. The value must give exactly these bytes from both
    /// writers, and the bytes must give the value back.
    /// </summary>
    private static void AssertForm<T>(string hex, T value, Action<BigEndianWriter, T> write, Func<BigEndianReader, T> read)
    {
        byte[] bytes = Hex(hex);
        var packet = new PacketWriter([]); // It has to grow for every form.
        var memory = new MemoryWriter();
        var reader = new PacketReader(bytes);
        write(packet, value);
        write(memory, value);

        Assert.Equal(bytes, packet.ToArray());
        Assert.Equal(bytes, memory.ToArray());
        Assert.Equal(value, read(reader));
        // A right value is not enough: a reader that left the byte after a zero length unread
        // would misread whatever comes next. For "00 00" Seek must end at 2.
        Assert.Equal(bytes.Length, reader.Seek);
    }
}
