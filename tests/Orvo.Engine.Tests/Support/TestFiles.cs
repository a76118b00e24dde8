using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Orvo.Engine.Tests;

/// <summary>Small picture and sound files.</summary>
internal static class TestFiles
{
    /// <summary>A picture whose top row is red and whose other rows are blue; its header may claim another size.</summary>
    public static byte[] Png(int width, int height, int? claimedSide = null)
    {
        var rows = new MemoryStream();
        using (var zlib = new ZLibStream(rows, CompressionMode.Compress))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                for (var x = 0; x < width; x++)
                    zlib.Write(y == 0 ? [255, 0, 0, 255] : [0, 0, 255, 128]);
            }
        }
        return
        [
            0x89, .. "PNG\r\n\x1A\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian(claimedSide ?? width), .. BigEndian(claimedSide ?? height), 8, 6, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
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
