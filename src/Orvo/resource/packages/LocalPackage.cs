namespace Orvo.Core;

/// <summary>A folder on the device, as a package. Listings leave out every path that contains ".svn".</summary>
public class LocalPackage : IPackage
{
    private readonly string root;

    /// <summary>The folder need not exist.</summary>
    [Bound]
    public LocalPackage(string path) => root = PathExt.CheckAndNormalizeName(path);

    public void Dispose()
    {
    }

    public string GetPath(string path) => $"{root}/{PathExt.CheckAndNormalizeName(path)}";

    public byte[]? ReadFile(string path) => ExistFile(path) ? File.ReadAllBytes(GetPath(path)) : null;

    public bool ExistFile(string path) => File.Exists(GetPath(path));

    public int GetFileLength(string path) => ExistFile(path) ? (int)new FileInfo(GetPath(path)).Length : -1;

    public List<string>? GetFiles(string path, SearchOption option) => GetFiles(path, "*", option);

    public List<string>? GetFiles(string path, string pattern, SearchOption option) =>
        ExistDir(path) ? ToListing(Directory.EnumerateFiles(GetPath(path), pattern, option)) : null;

    public List<string>? GetDirs(string path, SearchOption option) => GetDirs(path, "*", option);

    public List<string>? GetDirs(string path, string pattern, SearchOption option) =>
        ExistDir(path) ? ToListing(Directory.EnumerateDirectories(GetPath(path), pattern, option)) : null;

    public bool ExistDir(string path) => Directory.Exists(GetPath(path));

    private List<string> ToListing(IEnumerable<string> paths) =>
        [.. paths.Where(path => !path.Contains(".svn")).Select(path => PathExt.ToUnixPath(PathExt.GetRelativePath(root, path)))];
}
