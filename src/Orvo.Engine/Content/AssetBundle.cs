namespace Orvo.Engine;

/// <summary>A zip of named assets. It is held in memory, so its file may be replaced while it is open. Main thread only.</summary>
public sealed class AssetBundle : IDisposable
{
    private const int LongestChain = 16;

    [ThreadStatic]
    private static int chainLength;

    private readonly Dictionary<(AssetKind, string), object> loaded = [];
    private ZipReader? zip;

    internal AssetBundle(string path, GamePackage? package)
    {
        Path = path;
        Package = package;

        // While a game runs, its limit holds for every zip that it opens. With none running, a game's bundle is read as that
        // game would read it. A package that its maker checks names its own limit, which holds whatever runs.
        var largestFile = package?.LargestFile ?? (App.Package is null ? package?.Settings.LargestFile : null);
        zip = new(new MemoryStream(ContentFile.Read(path, largestFile)), path, largestFile);
    }

    /// <summary>What it was opened from: a file, or "file!inner/path".</summary>
    public string Path { get; }

    /// <summary>The names of the bundle's files, with their endings.</summary>
    public IReadOnlyCollection<string> Names => Zip.Names;

    /// <summary>The game in which this bundle's references to other bundles are looked up.</summary>
    internal GamePackage? Package { get; }

    private ZipReader Zip => zip ?? throw new ObjectDisposedException(Path);

    /// <summary>Opens a file, or an entry of a zip as "file!inner/path"; throws <see cref="ContentException"/>.</summary>
    public static AssetBundle Open(string path) => new(path, App.Package);

    /// <summary>Like <see cref="Open"/>, but null when the bundle is missing or is no zip.</summary>
    public static AssetBundle? TryOpen(string path)
    {
        try
        {
            return Open(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The asset of that name, in any case, with or without its kind's ending; the same object each time, and null when
    /// there is none. Asked for as an object, the file decides the kind. A damaged one throws <see cref="ContentException"/>.
    /// </summary>
    public T? Load<T>(string name) where T : class => (T?)Load(typeof(T), name);

    /// <summary>Lets go of the bundle and its assets. Those that are still in use stay whole.</summary>
    public void Dispose()
    {
        zip = null;
        loaded.Clear();
    }

    internal object? Load(Type type, string name)
    {
        foreach (var kind in AssetKind.All)
        {
            if (type.IsAssignableFrom(kind.Type) && FindFile(kind, name) is { } file)
                return loaded.GetValueOrDefault((kind, file)) ?? (loaded[(kind, file)] = Read(kind, file));
        }
        return null;
    }

    private string? FindFile(AssetKind kind, string name)
    {
        if (name.EndsWith(kind.Ending, StringComparison.OrdinalIgnoreCase) && Zip.Find(name) is { } exact)
            return exact;

        // "hero.png" and "hero" are one sprite, so both must find the description beside the picture.
        if (kind.Type == typeof(Sprite) && name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            name = name[..^4];

        return Zip.Find(name + kind.Ending);
    }

    private object Read(AssetKind kind, string file)
    {
        if (chainLength == LongestChain)
            throw new ContentException($"{Path}!{file}", $"Assets refer to each other in a circle, or over {LongestChain} deep.");

        chainLength++;
        try
        {
            return kind.Read(new(this, file[..^kind.Ending.Length], $"{Path}!{file}", Zip.Read(file)));
        }
        finally
        {
            chainLength--;
        }
    }
}
