using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Orvo.Testing;

/// <summary>Small inputs that unpack to a great many zero bytes, made in a moment whatever their size.</summary>
public static class Bombs
{
    /// <summary>A limit that keeps tests light; <see cref="LimitSettings"/> makes it a game's largest file.</summary>
    public const int Limit = 1 << 20;

    public const string LimitSettings = """{ "largestFile": 1048576 }""";

    private const int Piece = 1 << 20;

    private static readonly byte[] FinalBlock = [3, 0];

    // A sync flush leaves the stream at a byte boundary with no final block, so copies of one piece follow each other.
    private static readonly Lazy<byte[]> ZerosPiece = new(() => Flushed(Piece));

    /// <summary>Raw deflate data of that many zeros.</summary>
    public static byte[] Deflate(long zeros)
    {
        var whole = ZerosPiece.Value;
        var pieces = zeros / Piece;
        var rest = zeros % Piece == 0 ? [] : Flushed((int)(zeros % Piece));
        var bytes = new byte[pieces * whole.Length + rest.Length + FinalBlock.Length];
        for (var i = 0; i < pieces; i++)
            whole.CopyTo(bytes, i * whole.Length);
        rest.CopyTo(bytes, pieces * whole.Length);
        FinalBlock.CopyTo(bytes, bytes.Length - FinalBlock.Length);
        return bytes;
    }

    /// <summary>One gzip member of that many zeros, with its true checksum and size.</summary>
    public static byte[] GZip(long zeros)
    {
        var trailer = new byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32OfZeros(zeros));
        BinaryPrimitives.WriteUInt32LittleEndian(trailer.AsSpan(4), (uint)zeros);
        return [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, .. Deflate(zeros), .. trailer];
    }

    /// <summary>
    /// Zips of one entry "a.bin" that a reader must refuse, at little cost, when a file may hold <see cref="Limit"/>
    /// bytes, with the words of its complaint; and last one of just that size, which it must read.
    /// </summary>
    public static TheoryData<string, byte[], string> ZipCases => new()
    {
        { "honest, but over the limit", Zip("a.bin", 4 * Limit), "a file may hold 1048576 at most" },
        { "claims more than its packed bytes can give", Zip("a.bin", 100, declared: Limit), "packed bytes can give" },
        { "holds fewer bytes than it claims", Zip("a.bin", 1 << 16, declared: (1 << 16) + 1), "does not hold the 65537 bytes" },
        { "holds more bytes than it claims", Zip("a.bin", 4 * Limit, declared: Limit / 2), "checksum is wrong" },
        { "has a wrong checksum", Zip("a.bin", Deflate(1000), 1000, crc: 12345), "checksum is wrong" },
        { "just fits", Zip("a.bin", Limit), "" },
    };

    /// <summary>A zip of one deflated entry of that many zeros, with their checksum; it may claim another size.</summary>
    public static byte[] Zip(string name, long zeros, long? declared = null) =>
        Zip(name, Deflate(zeros), declared ?? zeros, Crc32OfZeros(zeros));

    /// <summary>A zip of one entry whose deflated data, unpacked size and checksum are the given ones.</summary>
    public static byte[] Zip(string name, byte[] deflated, long declared, uint crc)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var output = new MemoryStream();
        var writer = new BinaryWriter(output);

        writer.Write(0x04034B50);
        Common();
        writer.Write(nameBytes);
        writer.Write(deflated);

        var directoryStart = output.Position;
        writer.Write(0x02014B50);
        writer.Write((ushort)20);
        Common();
        writer.Write((ushort)0); // comment
        writer.Write((ushort)0); // disk
        writer.Write((ushort)0); // internal attributes
        writer.Write(0); // external attributes
        writer.Write(0); // offset of the local header
        writer.Write(nameBytes);
        var directoryLength = output.Position - directoryStart;

        writer.Write(0x06054B50);
        writer.Write(0); // disks
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        writer.Write((uint)directoryLength);
        writer.Write((uint)directoryStart);
        writer.Write((ushort)0);
        return output.ToArray();

        void Common()
        {
            writer.Write((ushort)20); // version needed
            writer.Write((ushort)0); // flags
            writer.Write((ushort)8); // deflate
            writer.Write(0x50210000); // 2020-01-01, midnight
            writer.Write(crc);
            writer.Write((uint)deflated.Length);
            writer.Write((uint)declared);
            writer.Write((ushort)nameBytes.Length);
            writer.Write((ushort)0); // extra field
        }
    }

    /// <summary>The CRC-32 of that many zeros.</summary>
    public static uint Crc32OfZeros(long count)
    {
        var crc = new Crc32();
        var zeros = new byte[Math.Min(count, Piece)];
        for (var left = count; left > 0; left -= zeros.Length)
            crc.Append(zeros.AsSpan(0, (int)Math.Min(left, zeros.Length)));
        return crc.GetCurrentHashAsUInt32();
    }

    private static byte[] Flushed(int zeros)
    {
        var output = new MemoryStream();
        using var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true);
        deflate.Write(new byte[zeros]);
        deflate.Flush();
        return output.ToArray();
    }
}
