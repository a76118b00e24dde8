namespace Orvo.Core;

/// <summary>A file or folder in the tree of a <see cref="RoZipFS"/>.</summary>
public class IEntry
{
    /// <summary>Fails for a name that holds '\'.</summary>
    public IEntry(DirectoryEntry? parent, string name)
    {
        if (name.Contains('\\'))
        {
            Console.WriteLine("XXXXXXXXXXXXXXXXXXXXXX:" + name);
            throw new InvalidDataException("XXXXXXXXXXX");
        }

        this.parent = parent;
        this.name = name;
        fullName = string.IsNullOrEmpty(parent?.fullName) ? name : $"{parent.fullName}/{name}";
    }

    /// <summary>Null for the root.</summary>
    public DirectoryEntry? parent { get; protected set; }

    /// <summary>The path from the root, joined by '/'.</summary>
    public string fullName { get; protected set; }

    /// <summary>The node's own name, in the letter case in which it was first met.</summary>
    public string name { get; protected set; }

    public bool IsFile => this is FileEntry;

    public bool IsDirectory => this is DirectoryEntry;
}
