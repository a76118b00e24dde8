namespace Orvo.Testing;

/// <summary>An empty folder that is deleted, with its contents, on disposal.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("orvo-").FullName;

    /// <summary>The names of everything directly in the folder, sorted.</summary>
    public string[] Names => [.. new DirectoryInfo(Root).EnumerateFileSystemInfos().Select(item => item.Name).Order()];

    /// <summary>The full path of a name in the folder.</summary>
    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Writes a file, making the folders that lead to it, and gives its full path.</summary>
    public string Write(string name, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllBytes(this[name], bytes);
        return this[name];
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
