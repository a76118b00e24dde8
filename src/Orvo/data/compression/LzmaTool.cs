using System.Buffers.Binary;
using Orvo.Core;
using SharpCompress.Compressors.LZMA;

namespace Orvo.Tolvex;

/// <summary>LZMA in the ".lzma" layout: 5 property bytes, the unpacked size (8 bytes, little-endian), then the stream.</summary>
public static class LzmaTool
{
    private const int PropertyBytes = 5;
    private const int StreamSizeBytes = 8;
    private const int HeaderBytes = PropertyBytes + StreamSizeBytes;
    private const int DictionarySize = 4 << 20;
    private const int FirstWindow = 64 << 10;
    private const int WindowGrowth = 8;

    /// <summary>The size field of a stream that ends with a marker instead, as streaming encoders write it.</summary>
    private const long UnknownSize = -1;

    /// <summary>Packs the bytes; null for null or when the encoder fails.</summary>
    public static byte[]? CompressBytes(byte[]? srcBytes) => srcBytes is null ? null : NullOnFailure(() => Encode(srcBytes));

    /// <summary>Unpacks the whole array; null for null, for damaged or cut-off data, and for more than 256 MiB.</summary>
    public static byte[]? UncompressBytes(byte[]? srcBytes) => UncompressBytes(srcBytes, 0, srcBytes?.Length ?? 0);

    /// <summary>Unpacks a range; null when it lies outside the array, or its data is damaged, cut off or too large.</summary>
    public static byte[]? UncompressBytes(byte[]? srcBytes, int offset, int count) =>
        FindPacked(srcBytes, offset, count) is { } packed ? Unpack(packed, 0, CompressUtil.DefaultMaxLength) : null;

    /// <summary>The same, placed after <paramref name="destHeadLen"/> zero bytes; throws if the total overflows an int.</summary>
    public static byte[]? UncompressBytes(byte[]? srcBytes, int offset, int count, int destHeadLen) =>
        UncompressBytes(srcBytes, offset, count, destHeadLen, CompressUtil.DefaultMaxLength);

    /// <summary>The same, and null as soon as the unpacked data would pass <paramref name="maxLength"/> bytes.</summary>
    public static byte[]? UncompressBytes(byte[]? srcBytes, int offset, int count, int destHeadLen, int maxLength)
    {
        // A size beyond the limit is refused like any other, before the sum with the head can overflow on it.
        if (FindPacked(srcBytes, offset, count) is not { } packed || !IsSizeAllowed(StoredSize(packed), maxLength))
            return null;

        _ = checked((int)(destHeadLen + StoredSize(packed)));
        return Unpack(packed, destHeadLen, maxLength);
    }

    /// <summary>Packs a file; false when there is none. The destination is replaced only by a whole result.</summary>
    public static bool CompressFile(string srcFile, string dstFile) => ConvertFile(srcFile, dstFile, CompressBytes);

    /// <summary>Unpacks a file; false when there is none. Damaged data throws and leaves the destination as it was.</summary>
    public static bool UncompressFile(string srcFile, string dstFile) => ConvertFile(srcFile, dstFile, UncompressBytes);

    /// <summary>The same as <see cref="CompressFile"/>, which also works through a temporary file.</summary>
    public static bool SafeCompressFile(string srcFile, string dstFile) => CompressFile(srcFile, dstFile);

    /// <summary>The same as <see cref="UncompressFile"/>, which also works through a temporary file.</summary>
    public static bool SafeUncompressFile(string srcFile, string dstFile) => UncompressFile(srcFile, dstFile);

    private static bool ConvertFile(string srcFile, string dstFile, Func<byte[], byte[]?> convert)
    {
        if (!File.Exists(srcFile))
            return false;

        var source = new byte[checked((int)new FileInfo(srcFile).Length)];
        using (var file = File.OpenRead(srcFile))
        {
            if (file.ReadAtLeast(source, source.Length, throwOnEndOfStream: false) < source.Length)
                return false;
        }

        StagedFile.WriteAllBytes(dstFile, convert(source) ?? throw new InvalidDataException($"LZMA failed on {srcFile}."));
        return true;
    }

    private static byte[] Encode(byte[] data)
    {
        Span<byte> size = stackalloc byte[StreamSizeBytes];
        BinaryPrimitives.WriteInt64LittleEndian(size, data.Length);

        using var output = new MemoryStream();
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(eos: false, DictionarySize), isLzma2: false, output))
        {
            output.Write(encoder.Properties);
            output.Write(size);
            encoder.Write(data, 0, data.Length);
        }
        return output.ToArray();
    }

    private static byte[]? Unpack(ArraySegment<byte> packed, int headLength, int maxLength) =>
        NullOnFailure(() => Decode(packed, maxLength).ToArray(headLength));

    private static BoundedOutput Decode(ArraySegment<byte> packed, int maxLength)
    {
        var size = StoredSize(packed);
        if (!IsSizeAllowed(size, maxLength))
            throw new InvalidDataException("The stored size is out of range.");

        // Given a size, the decoder stops there, even where the stream goes on.
        var output = new BoundedOutput(maxLength);
        Decode(packed, ChooseWindow(packed, maxLength), output, size);
        return size == UnknownSize || size == output.Length ? output : throw new InvalidDataException("The stream ends early.");
    }

    /// <summary>
    /// The decoder allocates its window up front, and a header can claim gigabytes. So a window grows only after the
    /// stream has really filled a smaller one.
    /// </summary>
    private static int ChooseWindow(ArraySegment<byte> packed, int maxLength)
    {
        var claimed = Math.Min((long)BinaryPrimitives.ReadUInt32LittleEndian(packed[1..]), maxLength);
        if (StoredSize(packed) is not UnknownSize and var size)
            claimed = Math.Min(claimed, size);

        long window = FirstWindow;
        while (window < claimed && FillsWindow(packed, (int)window))
            window = Math.Min(window * WindowGrowth, claimed);
        return (int)window;
    }

    private static bool FillsWindow(ArraySegment<byte> packed, int window)
    {
        var counter = new CountingOutput();
        try
        {
            Decode(packed, window, counter, window);
        }
        catch (Exception)
        {
            // Damage or an early end: either way the stream fits the window.
        }
        return counter.Length == window;
    }

    private static void Decode(ArraySegment<byte> packed, int window, Stream output, long size)
    {
        var properties = packed[..PropertyBytes].ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(properties.AsSpan(1), window);
        using var input = new CompressedInput(packed.Array!, packed.Offset + HeaderBytes, packed.Count - HeaderBytes);
        using var decoder = new Decoder();
        decoder.SetDecoderProperties(properties);

        // Asked for nothing, the decoder would still read a byte's worth, which an empty stream lacks.
        if (size != 0)
            decoder.Code(input, output, inSize: -1, size, progress: null);
    }

    private static bool IsSizeAllowed(long size, int maxLength) => size >= UnknownSize && size <= maxLength;

    private static long StoredSize(ArraySegment<byte> packed) => BinaryPrimitives.ReadInt64LittleEndian(packed[PropertyBytes..]);

    private static ArraySegment<byte>? FindPacked(byte[]? bytes, int offset, int count)
    {
        if (bytes is null || offset < 0 || count < HeaderBytes || count > bytes.Length - offset)
            return null;
        return new ArraySegment<byte>(bytes, offset, count);
    }

    // The codec reports damage through many exception types, most of them internal to it.
    private static byte[]? NullOnFailure(Func<byte[]> code)
    {
        try
        {
            return code();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
