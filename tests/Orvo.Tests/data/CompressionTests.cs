/*
 * Checks the deflate, gzip and LZMA packers by round trips, by damaged and forged input, and
 * against the gzip and xz programs, which must be installed for those tests to pass. Data comes
 * from generators seeded by length, so asking again for the same length gives the same bytes. The
 * limit tests choose a format by name: Bomb packs zeroes and Unpack opens them under Limit, while
 * Allocated measures the cost of the opening alone.
 */
using System.Buffers.Binary;
using Orvo.Core;
using Orvo.Tolvex;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class CompressionTests
{
    /// <summary>
    /// The two gzip rows are crossed, so what either entry point packs must open with the other.
    /// </summary>
    private static readonly (Codec Pack, Codec Unpack)[] Codecs =
    [
        (CompressUtil.DeflateCompress, CompressUtil.DeflateDecompress),
        (CompressUtil.GZipCompress, CompressUtil.PelkorDecompress),
        (CompressUtil.PelkorCompress, CompressUtil.GZipDecompress),
    ];

    // Well above the 4 MiB window of an LZMA decoder, which it holds besides its output.
    private const int Limit = 8 << 20;

    private delegate byte[] Codec(byte[] data, int offset, int len);

    public static TheoryData<string> Unpackers => ["deflate", "gzip", "lzma"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16384)] // fills a read exactly
    [InlineData(300_000)]
    public void Deflate_and_gzip_give_a_range_back(int length)
    {
        // Two bytes before the range and three behind it would show up in the result if offset or
        // length were ignored.
        var data = Letters(length + 5);
        foreach (var (pack, unpack) in Codecs)
        {
            // The packed bytes get a stray byte on each side as well, so the unpacker must also
            // keep to its range.
            byte[] packed = [9, .. pack(data, 2, length), 9];
            Assert.Equal(data[2..^3], unpack(packed, 1, packed.Length - 2));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(500)]
    public void Deflate_and_gzip_cut_off_anywhere_are_errors(int length)
    {
        foreach (var (pack, unpack) in Codecs)
        {
            // Even no data packs to some bytes, so the loop has cuts to try for length 0. A cut of
            // 0 demands that empty input be an error and not an empty result.
            var packed = pack(Letters(length), 0, length);
            for (var cut = 0; cut < packed.Length; cut++)
                Assert.Throws<InvalidDataException>(() => unpack(packed, 0, cut));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50_000)]
    public void Gzip_agrees_with_the_gzip_program(int length)
    {
        var data = Letters(length);
        var member = ExternalTool.Pipe(data, "gzip");

        Assert.Equal(data, ExternalTool.Pipe(CompressUtil.GZipCompress(data, 0, length), "gzip", "-d"));
        // A gzip file may hold several members in a row, and their contents are joined. With only
        // one byte of the second member present, the whole input is refused.
        Assert.Equal([.. data, .. data], CompressUtil.GZipDecompress([.. member, .. member], 0, 2 * member.Length));
        Assert.Throws<InvalidDataException>(() => CompressUtil.GZipDecompress([.. member, .. member], 0, member.Length + 1));
        // The last eight bytes of a member are the checksum and the size, four each, so the sixth
        // from the end lies in the checksum. The data still inflates, and only comparing the
        // checksum finds the damage.
        Assert.Throws<InvalidDataException>(() => CompressUtil.GZipDecompress(Damaged(member, ^6), 0, member.Length));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(65536)] // exactly the decoder's first window
    [InlineData(600_000)]
    public void Lzma_agrees_with_xz(int halfLength)
    {
        // The second half repeats the first, so decoding needs a window of that size.
        byte[] data = [.. Noise(halfLength), .. Noise(halfLength)];
        var packed = LzmaTool.CompressBytes(data)!;

        // The header is a properties byte, then the window size in little-endian order, here
        // 0x00400000 or 4 MiB, then the unpacked size in eight bytes: 13 in all.
        Assert.Equal(Hex("5D 00004000"), packed[..5]);
        Assert.Equal(data.Length, BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(5)));
        Assert.Equal(data, ExternalTool.Pipe(packed, "xz", "--format=lzma", "-d"));
        Assert.Equal(data, LzmaTool.UncompressBytes(packed));

        // Reading from a pipe, xz cannot know the size in advance, so this stream relies on its
        // end marker.
        var streamed = ExternalTool.Pipe(data, "xz", "--format=lzma");
        Assert.Equal(data, LzmaTool.UncompressBytes(streamed));
        packed.AsSpan(5, 8).CopyTo(streamed.AsSpan(5)); // now it has both a size and an end marker
        Assert.Equal(data, LzmaTool.UncompressBytes(streamed));
    }

    [Theory]
    [MemberData(nameof(Unpackers))]
    [InlineData("lzma without a size")]
    public void A_bomb_is_refused_as_soon_as_it_passes_the_limit(string unpacker)
    {
        // Built outside the measured call, since packing allocates too. It holds a single byte
        // more than the limit.
        var bomb = Bomb(unpacker, Limit + 1);
        Assert.InRange(Allocated.BytesBy(() => Assert.Null(Unpack(unpacker, bomb))), 0, 2L * Limit);
    }

    [Theory]
    [MemberData(nameof(Unpackers))]
    public void What_just_fits_the_limit_costs_about_twice_its_size(string unpacker)
    {
        var packed = Bomb(unpacker, Limit);
        byte[]? unpacked = null;

        var allocated = Allocated.BytesBy(() => unpacked = Unpack(unpacker, packed));

        Assert.Equal(new byte[Limit], unpacked);
        // The allowance beyond twice the output is 5 MiB for LZMA, which covers its 4 MiB window,
        // and 64 KiB for the others.
        Assert.InRange(allocated, 0, 2L * Limit + (unpacker == "lzma" ? 5 << 20 : 64 << 10));
    }

    [Fact]
    public void Lzma_stops_at_the_stored_size_though_the_stream_goes_on()
    {
        var data = Letters(5000);
        var packed = LzmaTool.CompressBytes(data)!;
        // Lowers the stored size from 5000 to 4000 and leaves the stream as it is; the header's
        // size decides where the output ends.
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), 4000);

        Assert.Equal(data[..4000], LzmaTool.UncompressBytes(packed));
        // The last argument asks for that many zero bytes in front of the output, so a caller can
        // fill in a head without copying.
        Assert.Equal([0, 0, .. data[..4000]], LzmaTool.UncompressBytes(packed, 0, packed.Length, 2));
    }

    [Fact]
    public void Lzma_unpacks_a_range_behind_a_blank_head()
    {
        byte[] packed = [7, .. LzmaTool.CompressBytes([1, 2, 3])!, 7];

        Assert.Equal([0, 0, 1, 2, 3], LzmaTool.UncompressBytes(packed, 1, packed.Length - 2, 2));
        // The head plus three bytes exceeds an int. This throws, whereas bad packed data gives
        // null.
        Assert.Throws<OverflowException>(() => LzmaTool.UncompressBytes(packed, 1, packed.Length - 2, int.MaxValue));
    }

    [Fact]
    public void Lzma_gives_null_for_bad_input()
    {
        var packed = LzmaTool.CompressBytes(Letters(300))!;

        Assert.Null(LzmaTool.CompressBytes(null));
        Assert.Null(LzmaTool.UncompressBytes(null));
        Assert.Null(LzmaTool.UncompressBytes(packed, -1, 20));
        Assert.Null(LzmaTool.UncompressBytes(packed, 1, int.MaxValue));
        // The properties byte of an LZMA stream must be below 225, so FF is invalid, both with
        // nothing behind it and in front of an otherwise whole stream.
        Assert.Null(LzmaTool.UncompressBytes([0xFF, .. new byte[12]]));
        Assert.Null(LzmaTool.UncompressBytes([0xFF, .. packed[1..]]));
        for (var cut = 0; cut < packed.Length; cut++)
            Assert.Null(LzmaTool.UncompressBytes(packed, 0, cut));

        var claimsTooMuch = packed.ToArray();
        // Claims 3 GiB, more than an int can hold, so the size has to be checked as a long before
        // the head of 4 is added.
        BinaryPrimitives.WriteInt64LittleEndian(claimsTooMuch.AsSpan(5), 3L << 30);
        Assert.Null(LzmaTool.UncompressBytes(claimsTooMuch, 0, claimsTooMuch.Length, 4));
    }

    [Fact]
    public void Lzma_allocates_nothing_on_the_word_of_the_header()
    {
        // Window and output both claim 0x70000000 bytes, or 1.75 GiB, in front of the body of a
        // 300-byte text. Memory must grow with what is really decoded, hence the bound of 1 MiB.
        byte[] forged = [.. Hex("5D 00000070 0000007000000000"), .. LzmaTool.CompressBytes(Letters(300))![13..]];

        Assert.InRange(Allocated.BytesBy(() => Assert.Null(LzmaTool.UncompressBytes(forged))), 0, 1 << 20);
    }

    private static byte[] Bomb(string unpacker, int zeros)
    {
        switch (unpacker)
        {
            case "deflate":
                return Bombs.Deflate(zeros);
            case "gzip":
                return Bombs.GZip(zeros);
            default:
                var packed = LzmaTool.CompressBytes(new byte[zeros])!;
                // A size of -1 means unknown, so the header gives no reason to refuse and the
                // limit must be noticed while unpacking.
                if (unpacker == "lzma without a size")
                    BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(5), -1);
                return packed;
        }
    }

    /// <summary>Null where the reader refuses the data, as LZMA does; the others throw.</summary>
    private static byte[]? Unpack(string unpacker, byte[] packed)
    {
        // Only the exception that names the limit turns into null. Any other InvalidDataException
        // escapes and fails the test, so a broken bomb cannot pass for a refused one.
        try
        {
            return unpacker switch
            {
                "deflate" => CompressUtil.DeflateDecompress(packed, 0, packed.Length, Limit),
                "gzip" => CompressUtil.GZipDecompress(packed, 0, packed.Length, Limit),
                _ => LzmaTool.UncompressBytes(packed, 0, packed.Length, 0, Limit),
            };
        }
        catch (InvalidDataException exception) when (exception.Message.Contains($"more than {Limit} bytes"))
        {
            return null;
        }
    }

    [Fact]
    public void Lzma_replaces_a_file_only_with_a_whole_result()
    {
        using var folder = new TempFolder();
        var plain = folder.Write("plain", Letters(5000));
        var target = folder.Write("target", "old"u8);

        Assert.False(LzmaTool.SafeUncompressFile(folder["missing"], target));
        // The plain file is not LZMA data, so unpacking fails after the target is already known.
        // The old content must survive that.
        Assert.Throws<InvalidDataException>(() => LzmaTool.SafeUncompressFile(plain, target));
        Assert.Equal("old", File.ReadAllText(target));

        // The packed file takes a name that a scratch file next to the target might well have. It
        // must still be there at the end, with no other file left over.
        Assert.True(LzmaTool.SafeCompressFile(plain, folder["target.tmp"]));
        Assert.True(LzmaTool.SafeUncompressFile(folder["target.tmp"], target));
        Assert.Equal(Letters(5000), File.ReadAllBytes(target));
        Assert.Equal(["plain", "target", "target.tmp"], folder.Names);
    }
}
