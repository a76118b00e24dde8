using System.IO.Compression;
using System.Text.RegularExpressions;
using Orvo.Engine;

namespace Orvo.Core;

/// <summary>A zip archive as a read-only file system whose paths ignore letter case. It belongs to one thread.</summary>
public class RoZipFS : IDisposable
{
    // An entry's name has room for 32,000 levels, which would overflow the stack of a listing.
    private const int MaxDepth = 256;

    private readonly DirectoryEntry root = new(null, "");
    private readonly long archiveLength;
    private readonly int largestFile = App.Settings.LargestFile;
    private ZipArchive? zip;

    private RoZipFS(string path)
    {
        zip = ZipFile.OpenRead(path);
        archiveLength = new FileInfo(path).Length;
        try
        {
            BuildTree(zip);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Opens an archive; null when there is no such file. Throws for one that is damaged.</summary>
    [Bound]
    public static RoZipFS? Create(string path) => File.Exists(path) ? new RoZipFS(path) : null;

    /// <summary>Closes the archive. Everything but <see cref="ReadFile"/> goes on answering.</summary>
    [Bound]
    public void Dispose()
    {
        zip?.Dispose();
        zip = null;
    }

    /// <summary>Whether the path names a file.</summary>
    [Bound]
    public bool ExistFile(string name) => FindFile(name) is not null;

    /// <summary>The unpacked size in bytes; -1 when there is no such file.</summary>
    public int GetFileLength(string name) => (int)(FindFile(name)?.Length ?? -1);

    /// <summary>Unpacks a file, anew on each call; null when there is no such file. Throws for damaged data.</summary>
    [Bound]
    public byte[]? ReadFile(string name)
    {
        ObjectDisposedException.ThrowIf(zip is null, this);
        if (FindFile(name) is not { } entry)
            return null;

        try
        {
            return ZipEntryReader.ReadWhole(entry, archiveLength, largestFile);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"{name} is damaged. {exception.Message}", exception);
        }
    }

    /// <summary>Whether the path names a folder; the empty path names the root.</summary>
    public bool ExistDir(string dir) => GetDirectoryByPath(dir) is not null;

    /// <summary>The full names of the folder's files, in the archive's order; null when there is no such folder.</summary>
    public List<string>? GetFiles(string dir, SearchOption option) => List<FileEntry>(dir, null, option);

    /// <summary>The same for names that match, letter case included: '*' is any run, '?' at most one character.</summary>
    public List<string>? GetFiles(string dir, string pattern, SearchOption option) => List<FileEntry>(dir, pattern, option);

    /// <summary>The full names of the folder's subfolders, in the archive's order; null when there is no such folder.</summary>
    public List<string>? GetDirs(string dir, SearchOption option) => List<DirectoryEntry>(dir, null, option);

    /// <summary>The same for names that match, letter case included: '*' is any run, '?' at most one character.</summary>
    public List<string>? GetDirs(string dir, string pattern, SearchOption option) => List<DirectoryEntry>(dir, pattern, option);

    private void BuildTree(ZipArchive archive)
    {
        foreach (var entry in archive.Entries)
        {
            var path = entry.FullName;
            var isDirectory = path.EndsWith('/') || path.EndsWith('\\');
            if (path.Contains('\\'))
                Console.WriteLine($"{(isDirectory ? "Directory:" : "File:")}{path}:f:{!isDirectory}:d:{isDirectory}");

            if (isDirectory)
                RegisterDirectory(path);
            else
                RegisterDirectory(PathExt.GetDirectoryName(path)).RegisterFile(PathExt.GetFileName(path), entry);
        }
    }

    private DirectoryEntry RegisterDirectory(string dir)
    {
        if (dir.Length == 0)
            return root;

        var parts = PathExt.WithoutTrailingSlash(dir).Split('/');
        if (parts.Length > MaxDepth)
            throw new InvalidDataException($"The archive's folders are nested more than {MaxDepth} deep.");
        return parts.Aggregate(root, (folder, part) => folder.RegisterSubDirectory(part));
    }

    private DirectoryEntry? GetDirectoryByPath(string dir) =>
        dir.Length == 0
            ? root
            : dir.Split('/').Aggregate((DirectoryEntry?)root, (folder, part) => folder?[part] as DirectoryEntry);

    private ZipArchiveEntry? FindFile(string name) =>
        (GetDirectoryByPath(PathExt.GetDirectoryName(name))?[PathExt.GetFileName(name)] as FileEntry)?.Entry;

    private List<string>? List<TKind>(string dir, string? pattern, SearchOption option)
        where TKind : IEntry
    {
        if (GetDirectoryByPath(dir) is not { } start)
            return null;

        var regex = pattern is null ? null : new Regex(Convert2RegexPattern(pattern));
        var names = new List<string>();
        Collect(start);
        return names;

        void Collect(DirectoryEntry folder)
        {
            foreach (var (_, node) in folder)
            {
                if (node is TKind && (regex is null || regex.IsMatch(node.name)))
                    names.Add(node.fullName);
                if (node is DirectoryEntry subfolder && option == SearchOption.AllDirectories)
                    Collect(subfolder);
            }
        }
    }

    private static string Convert2RegexPattern(string pattern) =>
        $"^{pattern.Replace(".", @"[\.]").Replace("?", ".?").Replace("*", ".*")}$";
}
