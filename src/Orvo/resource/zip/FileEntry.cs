using System.IO.Compression;

namespace Orvo.Core;

/// <summary>A file in the tree of a <see cref="RoZipFS"/>.</summary>
public class FileEntry(DirectoryEntry parent, string name, ZipArchiveEntry entry) : IEntry(parent, name)
{
    /// <summary>The archive's entry; its data can be read only while the archive is open.</summary>
    public ZipArchiveEntry Entry { get; } = entry;
}
