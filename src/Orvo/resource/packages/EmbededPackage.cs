using System.Reflection;

namespace Orvo.Core;

/// <summary>The package of resources embedded in the program. The program embeds none, so it is always empty.</summary>
public class EmbededPackage : IPackage
{
    /// <summary>The one that <see cref="Resource.MountEmbed"/> mounts.</summary>
    public static EmbededPackage Instance { get; } = new();

    /// <summary>Has no effect: the package stays empty.</summary>
    public void RegisterAssembly(string rootPath, Assembly dll)
    {
    }

    public void Dispose()
    {
    }

    public string? GetPath(string path) => null;

    public byte[]? ReadFile(string path) => null;

    public bool ExistFile(string path) => false;

    public int GetFileLength(string path) => -1;

    public List<string>? GetFiles(string path, SearchOption option) => null;

    public List<string>? GetFiles(string path, string pattern, SearchOption option) => null;

    public List<string>? GetDirs(string path, SearchOption option) => null;

    public List<string>? GetDirs(string path, string pattern, SearchOption option) => null;

    public bool ExistDir(string path) => false;

    /// <summary>An assembly that embeds resources, and the prefix of their names.</summary>
    public class Info(string root, Assembly dll)
    {
        /// <summary>The prefix, with any dot that should follow it.</summary>
        public string Root { get; } = root;

        /// <summary>The assembly that holds the resources.</summary>
        public Assembly DLL { get; } = dll;

        /// <summary>The resource name of a non-empty path: the prefix, then the path with dots for separators.</summary>
        public string GetResFullName(string resName)
        {
            var dotted = resName.Replace('/', '.').Replace('\\', '.');
            return Root + (dotted[0] == '.' ? dotted[1..] : dotted);
        }
    }
}
