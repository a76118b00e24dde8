namespace Orvo.Core;

/// <summary>A zip archive, or one folder in it, as a package. The archive stays open until <see cref="Dispose"/>.</summary>
public class ZipPackage : IPackage
{
    private readonly string? root;
    private RoZipFS? zip;

    /// <summary>A null or empty root takes the whole archive. With no file at the path, it is the reads that fail.</summary>
    [Bound]
    public ZipPackage(string path, string? root)
    {
        zip = RoZipFS.Create(PathExt.CheckAndNormalizeName(path));
        this.root = PathExt.CheckAndNormalizeName(root);
    }

    private RoZipFS Zip => zip ?? throw new InvalidOperationException("The package's archive is missing or has been closed.");

    [Bound]
    public void Dispose()
    {
        zip?.Dispose();
        zip = null;
    }

    public string GetPath(string path)
    {
        var name = PathExt.CheckAndNormalizeName(path);
        return string.IsNullOrEmpty(root) ? name : $"{root}/{name}";
    }

    public byte[]? ReadFile(string path) => Zip.ReadFile(GetPath(path));

    public bool ExistFile(string path) => Zip.ExistFile(GetPath(path));

    public int GetFileLength(string path) => Zip.GetFileLength(GetPath(path));

    public List<string>? GetFiles(string path, SearchOption option) => ToListing(Zip.GetFiles(GetFolder(path), option));

    public List<string>? GetFiles(string path, string pattern, SearchOption option) =>
        ToListing(Zip.GetFiles(GetFolder(path), pattern, option));

    public List<string>? GetDirs(string path, SearchOption option) => ToListing(Zip.GetDirs(GetFolder(path), option));

    public List<string>? GetDirs(string path, string pattern, SearchOption option) =>
        ToListing(Zip.GetDirs(GetFolder(path), pattern, option));

    public bool ExistDir(string path) => Zip.ExistDir(GetPath(path));

    private string GetFolder(string path) => PathExt.WithoutTrailingSlash(GetPath(path));

    private List<string>? ToListing(List<string>? names) => names?.ConvertAll(name => PathExt.GetRelativePath(root, name));
}
