using System.IO.Compression;

namespace Orvo.Engine;

/// <summary>The files of a zip by name, whatever the case. It trusts no size that the zip states.</summary>
internal sealed class ZipReader
{
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Stream stream;
    private readonly string path;
    private readonly int largestFile;

    /// <summary>The stream stays the caller's, and must stay open while entries are read.</summary>
    /// <param name="largestFile">The most bytes a file may unpack to; the running game's limit when null.</param>
    public ZipReader(Stream stream, string path, int? largestFile = null)
    {
        this.stream = stream;
        this.path = path;
        this.largestFile = largestFile ?? App.Settings.LargestFile;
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
            return ZipEntryReader.ReadWhole(entry, stream.Length, largestFile);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            throw new ContentException($"{path}!{name}", $"The file is damaged. {exception.Message}", exception);
        }
    }

    private static bool IsDamage(Exception exception) =>
        exception is InvalidDataException or IOException or ArgumentException or NotSupportedException;
}
