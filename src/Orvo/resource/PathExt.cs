using System.Diagnostics.CodeAnalysis;

namespace Orvo.Core;

/// <summary>The path-name rules that the packages and the zip file system share.</summary>
public static class PathExt
{
    /// <summary>Trims white space, turns every '\' into '/', and drops one trailing '/'.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? CheckAndNormalizeName(string? name) =>
        name is null ? null : WithoutTrailingSlash(name.Trim().Replace('\\', '/'));

    /// <summary>The text before the last separator; empty when there is none.</summary>
    public static string GetDirectoryName(string name)
    {
        var path = ToUnixPath(name);
        return path[..Math.Max(path.LastIndexOf('/'), 0)];
    }

    /// <summary>The path with '/' for this platform's separator.</summary>
    public static string ToUnixPath(string path) => path.Replace(Path.DirectorySeparatorChar, '/');

    internal static string GetFileName(string name) => name[(name.LastIndexOf('/') + 1)..];

    internal static string WithoutTrailingSlash(string path) => path.EndsWith('/') ? path[..^1] : path;

    /// <summary>What follows <paramref name="root"/> and its separator in a path that begins with them.</summary>
    internal static string GetRelativePath(string? root, string path) =>
        string.IsNullOrEmpty(root) ? path : path[(root.Length + 1)..];
}
