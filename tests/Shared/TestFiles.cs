using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Orvo.Testing;

/// <summary>Small picture and sound files.</summary>
public static class TestFiles
{
    /// <summary>A picture whose top row is red and whose other rows are blue; its header may claim another size.</summary>
    public static byte[] Png(int width, int height, int? claimedSide = null)
    {
        List<byte> rows = [];
        for (var y = 0; y < height; y++)
        {
            rows.Add(0);
            for (var x = 0; x < width; x++)
                rows.AddRange(y == 0 ? [255, 0, 0, 255] : [0, 0, 255, 128]);
        }
        return Png([.. BigEndian(claimedSide ?? width), .. BigEndian(claimedSide ?? height), 8, 6, 0, 0, 0], [.. rows]);
    }

    /// <summary>A picture of that header and those filtered rows; each chunk between them begins with its name.</summary>
    public static byte[] Png(byte[] header, byte[] rows, params byte[][] chunks)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Compress))
            zlib.Write(rows);

        chunks = [[.. "IHDR"u8, .. header], .. chunks, [.. "IDAT"u8, .. packed.ToArray()], [.. "IEND"u8]];
        return [0x89, .. "PNG\r\n\x1A\n"u8, .. chunks.SelectMany(Chunk)];
    }

    /// <summary>A mono sound at 8 kHz, with a chunk of odd length before its samples.</summary>
    public static byte[] Wav(byte bits, byte[] data, int? claimedLength = null) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0,
        .. "note"u8, 1, 0, 0, 0, 7, 0,
        .. "data"u8, .. BitConverter.GetBytes(claimedLength ?? data.Length), .. data,
    ];

    private static byte[] Chunk(byte[] body) =>
        [.. BigEndian(body.Length - 4), .. body, .. BigEndian((int)Crc32.HashToUInt32(body))];

    private static byte[] BigEndian(int value) => BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(value));
}
