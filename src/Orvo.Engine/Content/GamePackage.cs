namespace Orvo.Engine;

/// <summary>A packaged game: one zip with settings, scenes, the resources folder and bundles. Main thread only.</summary>
public sealed class GamePackage
{
    public const string SettingsEntry = "settings.json";
    public const string SceneFolder = "scenes/";
    public const string BundleFolder = "assets/abs/";

    /// <summary>The entry that holds the resources folder as a bundle, and the name that references give that bundle.</summary>
    public const string ResourcesName = "resources";

    private readonly Dictionary<string, AssetBundle> bundles = [];

    private GamePackage(string path, GameSettings settings, int? largestFile)
    {
        Path = path;
        Settings = settings;
        LargestFile = largestFile;
    }

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    public GameSettings Settings { get; }

    /// <summary>What every file read from it is held to, whatever game runs; null leaves that to the player's rule.</summary>
    internal int? LargestFile { get; }

    /// <summary>Reads the package's settings, and nothing else yet; throws <see cref="ContentException"/>.</summary>
    public static GamePackage Open(string path) => Open(path, largestFile: null);

    /// <summary>
    /// Like <see cref="Open(string)"/>, but every file read from the package is held to <paramref name="largestFile"/>,
    /// as its maker checks it, whatever game runs in the process.
    /// </summary>
    internal static GamePackage Open(string path, int? largestFile)
    {
        path = System.IO.Path.GetFullPath(path);
        if (!File.Exists(path))
            throw new ContentException(path, "There is no such packaged game.");

        return new(path, GameSettings.Read($"{path}!{SettingsEntry}", largestFile), largestFile);
    }

    /// <summary>
    /// The bundle of that name, which templates share: don't dispose of it. The running game's is looked for in the patch
    /// folder first, and anew after each scene load. Throws <see cref="ContentException"/> when there is none.
    /// </summary>
    public AssetBundle Bundle(string name)
    {
        name = name.ToLowerInvariant();
        if (!IsBundleName(name))
            throw new ContentException(Path, $"'{name}' cannot be the name of a bundle.");

        return bundles.GetValueOrDefault(name) ?? (bundles[name] = new(PathOf(name), this));
    }

    /// <summary>Whether a name has only letters, digits, '_', '-' and inner dots, so that it can lead out of no folder.</summary>
    public static bool IsBundleName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>Reads a scene and every asset that it names.</summary>
    internal ObjectTemplate ReadScene(string name) =>
        ObjectTemplate.OfScene(ContentValue.Read($"{Path}!{SceneFolder}{name}.json", LargestFile), name, new(null, this));

    internal void ForgetBundles() => bundles.Clear();

    private string PathOf(string bundle) =>
        bundle == ResourcesName ? $"{Path}!{ResourcesName}"
        : App.Package == this ? App.BundlePath(bundle)
        : $"{Path}!{BundleFolder}{bundle}";
}
