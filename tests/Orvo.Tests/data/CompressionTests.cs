using System.Buffers.Binary;
using Orvo.Core;
using Orvo.Tolvex;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public class CompressionTests
{
    private static readonly (Codec Pack, Codec Unpack)[] Codecs =
    [
        (CompressUtil.DeflateCompress, CompressUtil.DeflateDecompress),
        (CompressUtil.GZipCompress, CompressUtil.PelkorDecompress),
        (CompressUtil.PelkorCompress, CompressUtil.GZipDecompress),
    ];

    private delegate byte[] Codec(byte[] data, int offset, int len);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16384)] // fills a read exactly
    [InlineData(300_000)]
    public void Deflate_and_gzip_give_a_range_back(int length)
    {
        var data = Letters(length + 5);
        foreach (var (pack, unpack) in Codecs)
        {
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
        Assert.Equal([.. data, .. data], CompressUtil.GZipDecompress([.. member, .. member], 0, 2 * member.Length));
        Assert.Throws<InvalidDataException>(() => CompressUtil.GZipDecompress([.. member, .. member], 0, member.Length + 1));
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

        Assert.Equal(Hex("5D 00004000"), packed[..5]);
        Assert.Equal(data.Length, BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(5)));
        Assert.Equal(data, ExternalTool.Pipe(packed, "xz", "--format=lzma", "-d"));
        Assert.Equal(data, LzmaTool.UncompressBytes(packed));

        var streamed = ExternalTool.Pipe(data, "xz", "--format=lzma");
        Assert.Equal(data, LzmaTool.UncompressBytes(streamed));
        packed.AsSpan(5, 8).CopyTo(streamed.AsSpan(5)); // now it has both a size and an end marker
        Assert.Equal(data, LzmaTool.UncompressBytes(streamed));
    }

    [Fact]
    public void Lzma_unpacks_a_range_behind_a_blank_head()
    {
        byte[] packed = [7, .. LzmaTool.CompressBytes([1, 2, 3])!, 7];

        Assert.Equal([0, 0, 1, 2, 3], LzmaTool.UncompressBytes(packed, 1, packed.Length - 2, 2));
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
        Assert.Null(LzmaTool.UncompressBytes([0xFF, .. new byte[12]]));
        Assert.Null(LzmaTool.UncompressBytes([0xFF, .. packed[1..]]));
        for (var cut = 0; cut < packed.Length; cut++)
            Assert.Null(LzmaTool.UncompressBytes(packed, 0, cut));
    }

    [Fact]
    public void Lzma_allocates_nothing_on_the_word_of_the_header()
    {
        byte[] forged = [.. Hex("5D 00000070 0000007000000000"), .. LzmaTool.CompressBytes(Letters(300))![13..]];

        Assert.InRange(Allocated.BytesBy(() => Assert.Null(LzmaTool.UncompressBytes(forged))), 0, 1 << 20);
    }

    [Fact]
    public void Lzma_replaces_a_file_only_with_a_whole_result()
    {
        using var folder = new TempFolder();
        var plain = folder.Write("plain", Letters(5000));
        var target = folder.Write("target", "old"u8);

        Assert.False(LzmaTool.SafeUncompressFile(folder["missing"], target));
        Assert.Throws<InvalidDataException>(() => LzmaTool.SafeUncompressFile(plain, target));
        Assert.Equal("old", File.ReadAllText(target));

        Assert.True(LzmaTool.SafeCompressFile(plain, folder["target.tmp"]));
        Assert.True(LzmaTool.SafeUncompressFile(folder["target.tmp"], target));
        Assert.Equal(Letters(5000), File.ReadAllBytes(target));
        Assert.Equal(["plain", "target", "target.tmp"], folder.Names);
    }
}
