using System.Text;

namespace Orvo.Core;

/// <summary>
/// The mount table: five slots of packages, searched in order, so a lower slot shadows the same path in a higher one.
/// It belongs to the main thread.
/// </summary>
public static class Resource
{
    /// <summary>The number of slots.</summary>
    public const int MAX_MOUNT_POINT = 5;

    private static readonly IPackage?[] mountPoints = new IPackage?[MAX_MOUNT_POINT];

    /// <summary>The slots, in the order in which they are searched.</summary>
    public enum MountPoint
    {
        ONE,
        TWO,
        THREE,
        FOUR,
        FIVE,
    }

    private static IEnumerable<IPackage> Packages => mountPoints.OfType<IPackage>();

    /// <summary>Mounts a folder, which need not exist, in a free slot.</summary>
    public static void MountLocal(MountPoint id, string path) =>
        Mount(id, () => new LocalPackage(PathExt.CheckAndNormalizeName(path)));

    /// <summary>Mounts an archive, or its folder <paramref name="root"/>, in a free slot; it stays open until unmounted.</summary>
    public static void MountZip(MountPoint id, string path, string? root)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"file:{path} is not existed.");
        Mount(id, () => new ZipPackage(path, root));
    }

    /// <summary>Mounts the embedded package in a free slot.</summary>
    public static void MountEmbed(MountPoint id) => Mount(id, () => EmbededPackage.Instance);

    /// <summary>Disposes the slot's package, if any, and frees the slot.</summary>
    public static void Unmount(MountPoint id)
    {
        GetPackage(id)?.Dispose();
        mountPoints[(int)id] = null;
    }

    /// <summary>The file from the first package that has it, less any UTF-8 byte-order mark; null when none has.</summary>
    [Bound]
    public static byte[]? ReadFile(string path)
    {
        foreach (var package in Packages)
        {
            if (package.ReadFile(path) is { } bytes)
                return EscapeBom(path, bytes);
        }
        return null;
    }

    /// <summary>The file as UTF-8 text; null when no package has it.</summary>
    public static string? ReadText(string path) => ReadText(path, Encoding.UTF8);

    /// <summary>The file as text; null when no package has it.</summary>
    [Bound]
    public static string? ReadText(string path, Encoding charset) => ReadFile(path) is { } bytes ? charset.GetString(bytes) : null;

    /// <summary>Whether any package has the file.</summary>
    public static bool ExistFile(string path) => Packages.Any(package => package.ExistFile(path));

    /// <summary>Whether any package has the folder.</summary>
    public static bool ExistDir(string path) => Packages.Any(package => package.ExistDir(path));

    /// <summary>The folder's files in all packages, each once; null when no package has the folder.</summary>
    public static List<string>? GetFiles(string path, SearchOption option) => Merge(package => package.GetFiles(path, option));

    /// <summary>The same, for names that match a wildcard pattern.</summary>
    public static List<string>? GetFiles(string path, string pattern, SearchOption option) =>
        Merge(package => package.GetFiles(path, pattern, option));

    /// <summary>The folder's subfolders in all packages, each once; null when no package has the folder.</summary>
    public static List<string>? GetDirs(string path, SearchOption option) => Merge(package => package.GetDirs(path, option));

    /// <summary>The same, for names that match a wildcard pattern.</summary>
    public static List<string>? GetDirs(string path, string pattern, SearchOption option) =>
        Merge(package => package.GetDirs(path, pattern, option));

    /// <summary>The bytes less a leading UTF-8 byte-order mark, which is logged; the same array when there is none.</summary>
    public static byte[] EscapeBom(string path, byte[] bs)
    {
        var mark = Encoding.UTF8.Preamble;
        if (!bs.AsSpan().StartsWith(mark))
            return bs;

        LogMgr.Instance.Info($"{LogColor.RED}{path} 存在BOM头.{LogColor.NOR}");
        return bs[mark.Length..];
    }

    private static IPackage? GetPackage(MountPoint id)
    {
        AssertX.CheckCondition((uint)id < MAX_MOUNT_POINT);
        return mountPoints[(int)id];
    }

    private static void Mount(MountPoint id, Func<IPackage> open)
    {
        if (GetPackage(id) is not null)
            throw new InvalidOperationException($"节点{id}已经被挂载了。");
        mountPoints[(int)id] = open();
    }

    private static List<string>? Merge(Func<IPackage, List<string>?> list)
    {
        var listings = Packages.Select(list).OfType<List<string>>().ToList();
        return listings.Count == 0 ? null : [.. listings.SelectMany(names => names).Distinct()];
    }
}
