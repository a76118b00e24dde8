using System.IO.Compression;

namespace Orvo.Packer;

/// <summary>
/// Collects files into a zip whose bytes depend on nothing but their names and contents, each no larger than the player
/// will unpack.
/// </summary>
/// <param name="largestFile">The game's <see cref="GameSettings.LargestFile"/>.</param>
internal sealed class ZipBuilder(int largestFile)
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // Names that differ only in case count as one, as they do when the zip is read.
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="source">The file that the bytes were made from, which an error names.</param>
    public static byte[] OfOne(string name, byte[] bytes, string source, int largestFile)
    {
        var zip = new ZipBuilder(largestFile);
        zip.Add(name, bytes, source);
        return zip.ToBytes();
    }

    /// <param name="source">Where the file came from, for the error when its name is taken.</param>
    public void Add(string name, byte[] bytes, string source)
    {
        // Said here, where the source is known: the player would only call the zip damaged.
        if (bytes.Length > largestFile)
        {
            throw new ContentException(source, $"It comes to {bytes.Length} bytes in a zip, and the largestFile of "
                + $"{GamePackage.SettingsEntry} lets a file there hold {largestFile} at most.");
        }
        if (!files.TryAdd(name, bytes))
            throw new ContentException(source, $"The name '{name}' is taken; upper and lower case count as the same.");
    }

    public byte[] ToBytes()
    {
        var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files)
            {
                // A zip inside a zip would not shrink, and opens faster as it is.
                var level = bytes.AsSpan().StartsWith("PK"u8) ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                var entry = zip.CreateEntry(name, level);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return output.ToArray();
    }
}
