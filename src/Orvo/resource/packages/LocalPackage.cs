namespace Orvo.Core;

/// <summary>
/// A folder on the device, as a package. A path that climbs out of it through ".." names nothing, as in a zip package.
/// Listings leave out every path that contains ".svn".
/// </summary>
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

    public bool ExistFile(string path) => StaysInside(path) && File.Exists(GetPath(path));

    public int GetFileLength(string path) => ExistFile(path) ? (int)new FileInfo(GetPath(path)).Length : -1;

    public List<string>? GetFiles(string path, SearchOption option) => GetFiles(path, "*", option);

    public List<string>? GetFiles(string path, string pattern, SearchOption option) =>
        ExistDir(path) ? ToListing(Directory.EnumerateFiles(GetPath(path), pattern, option)) : null;

    public List<string>? GetDirs(string path, SearchOption option) => GetDirs(path, "*", option);

    public List<string>? GetDirs(string path, string pattern, SearchOption option) =>
        ExistDir(path) ? ToListing(Directory.EnumerateDirectories(GetPath(path), pattern, option)) : null;

    public bool ExistDir(string path) => StaysInside(path) && Directory.Exists(GetPath(path));

    private static bool StaysInside(string path)
    {
        var depth = 0;
        foreach (var part in (PathExt.CheckAndNormalizeName(path) ?? "").Split('/'))
        {
            depth += part switch
            {
                ".." => -1,
                "." or "" => 0,
                _ => 1,
            };
            if (depth < 0)
                return false;
        }
        return true;
    }

    // A pattern may hold folders too, and so lead outside.
    private List<string> ToListing(IEnumerable<string> paths) =>
    [
        .. paths.Where(path => !path.Contains(".svn"))
            .Select(path => PathExt.ToUnixPath(PathExt.GetRelativePath(root, path)))
            .Where(StaysInside),
    ];
}
