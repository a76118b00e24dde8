namespace Orvo.Core;

/// <summary>A read-only source of files. Paths, given and listed, are relative to the package's root.</summary>
public interface IPackage
{
    /// <summary>Releases what the package holds open.</summary>
    void Dispose();

    /// <summary>The package's own name for the path.</summary>
    [Bound]
    string? GetPath(string path);

    /// <summary>The file's bytes; null when there is no such file.</summary>
    [Bound]
    byte[]? ReadFile(string path);

    /// <summary>Whether the path names a file.</summary>
    [Bound]
    bool ExistFile(string path);

    /// <summary>The file's length in bytes; -1 when there is no such file.</summary>
    int GetFileLength(string path);

    /// <summary>The folder's files; null when there is no such folder.</summary>
    [Bound]
    List<string>? GetFiles(string path, SearchOption option);

    /// <summary>The folder's files whose names match a wildcard pattern; null when there is no such folder.</summary>
    List<string>? GetFiles(string path, string pattern, SearchOption option);

    /// <summary>The folder's subfolders; null when there is no such folder.</summary>
    List<string>? GetDirs(string path, SearchOption option);

    /// <summary>The folder's subfolders whose names match a wildcard pattern; null when there is no such folder.</summary>
    List<string>? GetDirs(string path, string pattern, SearchOption option);

    /// <summary>Whether the path names a folder.</summary>
    bool ExistDir(string path);
}
