using System.Buffers;
using System.IO.Compression;

namespace Orvo.Core;

/// <summary>Deflate and gzip over byte ranges. Damaged or cut-off data raises <see cref="InvalidDataException"/>.</summary>
public static class CompressUtil
{
    private const int ReadStep = 16 * 1024;

    // Given no bytes, the .NET compressors write nothing at all, which no reader takes for a valid stream.
    private static ReadOnlySpan<byte> EmptyDeflate => [3, 0];

    private static ReadOnlySpan<byte> EmptyGZip => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Raw deflate, without a zlib or gzip wrapper.</summary>
    public static byte[] DeflateCompress(byte[] data, int offset, int len) =>
        Compress(data.AsSpan(offset, len), output => new DeflateStream(output, CompressionMode.Compress), EmptyDeflate);

    /// <summary>Inflates raw deflate data.</summary>
    public static byte[] DeflateDecompress(byte[] data, int offset, int len) =>
        ReadToEnd(new DeflateStream(new CompressedInput(data, offset, len), CompressionMode.Decompress), Array.MaxLength);

    /// <summary>One gzip member.</summary>
    public static byte[] GZipCompress(byte[] data, int offset, int len) =>
        Compress(data.AsSpan(offset, len), output => new GZipStream(output, CompressionMode.Compress), EmptyGZip);

    /// <summary>Unpacks gzip data and checks it against its checksum.</summary>
    public static byte[] GZipDecompress(byte[] data, int offset, int len) => PelkorDecompress(data, offset, len, Array.MaxLength);

    /// <summary>Packs an RPC body, as one gzip member.</summary>
    public static byte[] PelkorCompress(byte[] data, int offset, int len) => GZipCompress(data, offset, len);

    /// <summary>Unpacks an RPC body, which is plain gzip.</summary>
    public static byte[] PelkorDecompress(byte[] data, int offset, int len) => GZipDecompress(data, offset, len);

    /// <summary>Unpacks gzip data, and fails as soon as it has grown past <paramref name="maxLength"/> bytes.</summary>
    internal static byte[] PelkorDecompress(byte[] data, int offset, int len, int maxLength)
    {
        // After a whole member the reader looks for another. One spare byte tells it that none follows, so that it
        // runs out of input only inside a member. It is the magic's second byte, lest a cut after the first pass unseen.
        byte[] padded = [.. data.AsSpan(offset, len), 0x8B];
        return ReadToEnd(new GZipStream(new CompressedInput(padded, 0, padded.Length), CompressionMode.Decompress), maxLength);
    }

    /// <summary>Drains and closes a decoder. Memory grows with what it really yields, up to the limit.</summary>
    internal static byte[] ReadToEnd(Stream decoder, int maxLength)
    {
        var step = ArrayPool<byte>.Shared.Rent(ReadStep);
        try
        {
            using var output = new MemoryStream();
            while (decoder.Read(step, 0, step.Length) is > 0 and var count)
            {
                if (output.Length + count > maxLength)
                    throw new InvalidDataException($"The data unpacks to more than {maxLength} bytes.");
                output.Write(step, 0, count);
            }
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
