using System.IO.Compression;
using System.IO.Hashing;

namespace Orvo.Engine;

/// <summary>The files of a zip by name, whatever the case. It trusts no size that the zip states.</summary>
internal sealed class ZipReader
{
    // Deflate gives at most 258 bytes for two bits, and a block's header costs a few bytes more.
    private const int MostDeflateRatio = 1032;
    private const int DeflateSlack = 1024;

    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Stream stream;
    private readonly string path;

    /// <summary>The stream stays the caller's, and must stay open while entries are read.</summary>
    public ZipReader(Stream stream, string path)
    {
        this.stream = stream;
        this.path = path;
        try
        {
            foreach (var entry in new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true).Entries)
            {
                if (!entry.FullName.EndsWith('/'))
                    entries[entry.FullName] = entry;
            }
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            throw new ContentException(path, $"This is not a whole zip file. {exception.Message}", exception);
        }
    }

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>The name as the zip spells it, or null when it has no such file.</summary>
    public string? Find(string name) => entries.GetValueOrDefault(name)?.FullName;

    public byte[] Read(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
            throw new ContentException($"{path}!{name}", "There is no such file.");

        try
        {
            return ReadWhole(entry, stream.Length);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            throw new ContentException($"{path}!{name}", $"The file is damaged. {exception.Message}", exception);
        }
    }

    /// <summary>
    /// An entry's bytes, in one array of the size that it claims, once that size has been checked against the game's
    /// limit and against what its packed bytes could give. Any other size or checksum raises <see cref="InvalidDataException"/>.
    /// </summary>
    internal static byte[] ReadWhole(ZipArchiveEntry entry, long archiveLength)
    {
        var largest = Math.Min(App.Settings.LargestFile, Array.MaxLength);
        var packed = Math.Min(entry.CompressedLength, archiveLength);
        if (entry.Length < 0 || entry.Length > largest)
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes, and a file may hold {largest} at most.");
        if (entry.Length > packed * MostDeflateRatio + DeflateSlack)
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes, more than {packed} packed bytes can give.");

        // The platform's stream ends at the claimed size by itself, so a longer entry shows only in its checksum.
        using var source = entry.Open();
        var bytes = new byte[entry.Length];
        if (source.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length || source.ReadByte() >= 0)
            throw new InvalidDataException($"It does not hold the {entry.Length} bytes that it claims.");
        return Crc32.HashToUInt32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum is wrong.");
    }

    private static bool IsDamage(Exception exception) =>
        exception is InvalidDataException or IOException or ArgumentException or NotSupportedException;
}
