using System.IO.Compression;
using System.IO.Hashing;

namespace Orvo.Engine;

/// <summary>Reads one file of a zip whole. It trusts no size that the zip states.</summary>
public static class ZipEntryReader
{
    /// <summary>
    /// An entry's bytes, in one array of the size that it claims, once that size has been checked against
    /// <paramref name="largestFile"/> and against what its packed bytes, within <paramref name="archiveLength"/>, could
    /// give. Any other size or checksum raises <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[] ReadWhole(ZipArchiveEntry entry, long archiveLength, int largestFile)
    {
        var largest = Math.Min(largestFile, Array.MaxLength);
        var packed = Math.Min(entry.CompressedLength, archiveLength);
        if (entry.Length < 0 || entry.Length > largest)
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes, and a file may hold {largest} at most.");
        if (entry.Length > MostInflated(packed))
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes, more than {packed} packed bytes can give.");

        // The platform's stream ends at the claimed size by itself, so a longer entry shows only in its checksum.
        using var source = entry.Open();
        var bytes = new byte[entry.Length];
        if (source.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length || source.ReadByte() >= 0)
            throw new InvalidDataException($"It does not hold the {entry.Length} bytes that it claims.");
        return Crc32.HashToUInt32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum is wrong.");
    }

    // Deflate gives at most 258 bytes for two bits, and a block's header costs a few bytes more.
    private static long MostInflated(long packed) => packed * 1032 + 1024;
}
