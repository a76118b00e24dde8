namespace Orvo.Engine;

public static partial class App
{
    /// <summary>The game that runs; the host opens it before loading a scene.</summary>
    public static GamePackage? Package { get; set; }

    /// <summary>The settings of <see cref="Package"/>; blank ones without it.</summary>
    public static GameSettings Settings => Package?.Settings ?? new();

    /// <summary>The file of <see cref="Package"/>. Followed by "!inner/path", it names an entry of that file.</summary>
    public static string DataPath => Package?.Path ?? "";

    /// <summary>The package's "assets" folder, as a path that <see cref="AssetBundle.Open"/> understands.</summary>
    public static string StreamingFolder => DataPath + "!assets";

    /// <summary>Where the game keeps what outlives a run; the folder may not exist yet. Empty until the host names one.</summary>
    public static string PersistentFolder { get; set; } = "";

    /// <summary>Where downloaded bundles lie, which take the place of packaged ones of the same name.</summary>
    public static string PatchFolder => PersistentFolder + "/LocalPatch/abs";

    /// <summary>Where a bundle is read from: the patch folder if it has a file of that name, else the package.</summary>
    public static string BundlePath(string name) =>
        File.Exists($"{PatchFolder}/{name}") ? $"{PatchFolder}/{name}" : $"{StreamingFolder}/abs/{name}";
}
