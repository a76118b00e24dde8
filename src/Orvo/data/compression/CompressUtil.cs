using System.Buffers;
using System.IO.Compression;
using Orvo.Engine;

namespace Orvo.Core;

/// <summary>Deflate and gzip over byte ranges. Damaged or cut-off data raises <see cref="InvalidDataException"/>.</summary>
public static class CompressUtil
{
    /// <summary>What the decompressors give at most, unless given another limit: as much as a game's largest file.</summary>
    public const int DefaultMaxLength = GameSettings.DefaultLargestFile;

    private const int ReadStep = 16 * 1024;

    // Given no bytes, the .NET compressors write nothing at all, which no reader takes for a valid stream.
    private static ReadOnlySpan<byte> EmptyDeflate => [3, 0];

    private static ReadOnlySpan<byte> EmptyGZip => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Raw deflate, without a zlib or gzip wrapper.</summary>
    public static byte[] DeflateCompress(byte[] data, int offset, int len) =>
        Compress(data.AsSpan(offset, len), output => new DeflateStream(output, CompressionMode.Compress), EmptyDeflate);

    /// <summary>Inflates raw deflate data of at most <see cref="DefaultMaxLength"/> bytes.</summary>
    public static byte[] DeflateDecompress(byte[] data, int offset, int len) =>
        DeflateDecompress(data, offset, len, DefaultMaxLength);

    /// <summary>Inflates raw deflate data, and fails as soon as it would pass <paramref name="maxLength"/> bytes.</summary>
    public static byte[] DeflateDecompress(byte[] data, int offset, int len, int maxLength) =>
        ReadToEnd(new DeflateStream(new CompressedInput(data, offset, len), CompressionMode.Decompress), maxLength);

    /// <summary>One gzip member.</summary>
    public static byte[] GZipCompress(byte[] data, int offset, int len) =>
        Compress(data.AsSpan(offset, len), output => new GZipStream(output, CompressionMode.Compress), EmptyGZip);

    /// <summary>Unpacks gzip data of at most <see cref="DefaultMaxLength"/> bytes and checks it against its checksum.</summary>
    public static byte[] GZipDecompress(byte[] data, int offset, int len) => GZipDecompress(data, offset, len, DefaultMaxLength);

    /// <summary>Unpacks gzip data, and fails as soon as it would pass <paramref name="maxLength"/> bytes.</summary>
    public static byte[] GZipDecompress(byte[] data, int offset, int len, int maxLength)
    {
        // After a whole member the reader looks for another. One spare byte tells it that none follows, so that it
        // runs out of input only inside a member. It is the magic's second byte, lest a cut after the first pass unseen.
        byte[] padded = [.. data.AsSpan(offset, len), 0x8B];
        return ReadToEnd(new GZipStream(new CompressedInput(padded, 0, padded.Length), CompressionMode.Decompress), maxLength);
    }

    /// <summary>Packs an RPC body, as one gzip member.</summary>
    public static byte[] PelkorCompress(byte[] data, int offset, int len) => GZipCompress(data, offset, len);

    /// <summary>Unpacks an RPC body, which is plain gzip, of at most <see cref="DefaultMaxLength"/> bytes.</summary>
    public static byte[] PelkorDecompress(byte[] data, int offset, int len) => GZipDecompress(data, offset, len);

    /// <summary>Unpacks an RPC body, and fails as soon as it would pass <paramref name="maxLength"/> bytes.</summary>
    public static byte[] PelkorDecompress(byte[] data, int offset, int len, int maxLength) =>
        GZipDecompress(data, offset, len, maxLength);

    /// <summary>Drains and closes a decoder, into at most twice what it yields and one piece more.</summary>
    internal static byte[] ReadToEnd(Stream decoder, int maxLength)
    {
        // Not CopyTo: after the last block, it asks the input for more, which is then found cut off.
        var step = ArrayPool<byte>.Shared.Rent(ReadStep);
        try
        {
            var output = new BoundedOutput(maxLength);
            while (decoder.Read(step, 0, ReadStep) is > 0 and var count)
                output.Write(step, 0, count);
            return output.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(step);
            decoder.Dispose();
        }
    }

    private static byte[] Compress(ReadOnlySpan<byte> data, Func<Stream, Stream> openCompressor, ReadOnlySpan<byte> emptyForm)
    {
        if (data.IsEmpty)
            return emptyForm.ToArray();

        using var output = new MemoryStream();
        using (var compressor = openCompressor(output))
            compressor.Write(data);
        return output.ToArray();
    }
}
