using System.IO.Compression;

namespace Orvo.Core;

/// <summary>A folder in the tree of a <see cref="RoZipFS"/>. Its names ignore letter case.</summary>
public class DirectoryEntry(DirectoryEntry? parent, string name) : IEntry(parent, name)
{
    private readonly OrderedDictionary<string, IEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The node of that name, or null.</summary>
    public IEntry? this[string name] => entries.GetValueOrDefault(name);

    /// <summary>The subfolder of that name, added if need be; fails when a file has the name.</summary>
    public DirectoryEntry RegisterSubDirectory(string name) =>
        (this[name] ?? Add(new DirectoryEntry(this, name))) as DirectoryEntry
        ?? throw new InvalidDataException($"duplicated {name} with file");

    /// <summary>The file of that name: the first to be registered stays. Fails when a folder has the name.</summary>
    public FileEntry RegisterFile(string name, ZipArchiveEntry entry) =>
        (this[name] ?? Add(new FileEntry(this, name, entry))) as FileEntry
        ?? throw new InvalidDataException($"duplicated {name} with directory");

    /// <summary>The nodes by name, in the order in which they were added.</summary>
    public IEnumerator<KeyValuePair<string, IEntry>> GetEnumerator() => entries.GetEnumerator();

    private IEntry Add(IEntry node) => entries[node.name] = node;
}
