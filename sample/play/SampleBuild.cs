using Orvo.Packer;
using Sample.Art;

namespace Sample.Play;

/// <summary>The sample, packed in two editions: the one that players have, and a later one that the server offers.</summary>
/// <param name="Package">The packaged game.</param>
/// <param name="LatestBundles">The folder of the later edition's bundles.</param>
public sealed record SampleBuild(string Package, string LatestBundles)
{
    private static readonly string Repository = FindRepository(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>Where ./play keeps what it makes; git ignores it.</summary>
    public static string UsualFolder => Path.Combine(Repository, "artifacts", "sample");

    /// <summary>Generates the art, makes a signing key unless the folder has one, and packs both editions there.</summary>
    public static SampleBuild Make(string folder)
    {
        // Plays that start together build one after another, so that none finds another's work half done.
        using var turn = LockFile.Take(Path.Combine(Directory.CreateDirectory(folder).FullName, "build.lock"), "another build");
        var key = Path.Combine(folder, "signing" + SigningKeys.PrivateEnding);
        if (!File.Exists(key))
            SigningKeys.Make(key);

        var content = Path.Combine(folder, "content");
        if (Directory.Exists(content))
            Directory.Delete(content, recursive: true);
        Copy("content", content);
        Generator.AddTo(content);

        var packer = new GamePacker
        {
            ContentFolder = content,
            LauncherModule = Built("Sample.Launcher"),
            GameModule = Built("Sample.Game"),
            PrivateKeyFile = key,
        };
        var package = packer.Pack(Path.Combine(folder, "released"));

        Copy("update", content);
        packer.Pack(Path.Combine(folder, "latest"));
        return new(package, Path.Combine(folder, "latest", GamePacker.PatchFolderName));
    }

    /// <summary>The file of an assembly that was built together with this one.</summary>
    internal static string Built(string assembly) => Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll");

    private static void Copy(string sampleFolder, string destination)
    {
        var source = Path.Combine(Repository, "sample", sampleFolder);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(destination, Path.GetRelativePath(source, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    private static string FindRepository(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This program runs only inside its repository.")
        : File.Exists(Path.Combine(folder.FullName, "Orvo.slnx")) ? folder.FullName
        : FindRepository(folder.Parent);
}
