using System.IO.Compression;
using System.IO.Hashing;

namespace Orvo.Engine;

/// <summary>The files of a zip by name, whatever the case. It trusts no size that the zip states.</summary>
internal sealed class ZipReader
{
    private const int LargestEntry = 1 << 30;

    // Honest entries seldom shrink more than this, so most are read into an array of just the right size.
    private const int UsualRatio = 8;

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
            var bytes = Expand(entry);
            return Crc32.HashToUInt32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("Its checksum is wrong.");
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            throw new ContentException($"{path}!{name}", $"The file is damaged. {exception.Message}", exception);
        }
    }

    private static bool IsDamage(Exception exception) =>
        exception is InvalidDataException or IOException or ArgumentException or NotSupportedException;

    // The array grows only as real bytes arrive, so a forged length costs no memory.
    private byte[] Expand(ZipArchiveEntry entry)
    {
        if (entry.Length is < 0 or > LargestEntry)
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes.");

        using var source = entry.Open();
        var bytes = new byte[Math.Min(entry.Length, stream.Length * UsualRatio)];
        source.ReadExactly(bytes);
        while (bytes.Length < entry.Length)
        {
            var filled = bytes.Length;
            Array.Resize(ref bytes, (int)Math.Min(entry.Length, 2L * filled));
            source.ReadExactly(bytes.AsSpan(filled));
        }
        return bytes;
    }
}
