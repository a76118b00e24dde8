using System.IO.Compression;
using System.Text;

namespace Orvo.Packer.Tests;

/// <summary>Small packs for tests of packs that share an output folder, and a check of what they leave there.</summary>
internal static class SharedOutput
{
    // Those of a game too, so that these packs and the packer's own meet on the same files.
    private static readonly string[] SharedNames = ["cfg1", "cfg2", "localize", "shared"];

    /// <summary>
    /// Packs as <paramref name="pack"/>, "thread.round", with a bundle that packs of other threads lack and some that they
    /// all have, with bytes of its own.
    /// </summary>
    public static void Publish(string output, string pack, TimeSpan? patience = null, CancellationToken stopping = default)
    {
        using var folder = new OutputFolder(output) { Patience = patience ?? TimeSpan.FromMinutes(1) };
        Stage(folder, pack);
        folder.Publish(stopping);
    }

    /// <summary>Stages a pack as <see cref="Publish"/> makes it.</summary>
    public static void Stage(OutputFolder folder, string pack)
    {
        List<Bundle> bundles = [BundleOf($"only{pack.Split('.')[0]}", pack), .. SharedNames.Select(name => BundleOf(name, pack))];
        var package = new ZipBuilder(1 << 20);
        bundles.ForEach(bundle => package.Add(GamePackage.BundleFolder + bundle.Name, bundle.Zip, bundle.Source));
        folder.Stage(package.ToBytes(), bundles);
    }

    /// <summary>
    /// Checks that the folder holds a package and its bundles as the package has them, and nothing else: no bundle of
    /// another pack, and no staging folder.
    /// </summary>
    public static void AssertWhole(string output)
    {
        using var package = ZipFile.OpenRead(Path.Combine(output, GamePacker.PackageName));
        var inPackage = package.Entries
            .Where(entry => entry.FullName.StartsWith(GamePackage.BundleFolder, StringComparison.Ordinal))
            .ToDictionary(entry => entry.FullName[GamePackage.BundleFolder.Length..], Bytes);
        var inPatches = Directory.GetFiles(Path.Combine(output, GamePacker.PatchFolderName))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

        Assert.Equal(inPackage.Keys.Order(), inPatches.Keys.Order());
        Assert.All(inPackage, pair => Assert.Equal(pair.Value, inPatches[pair.Key]));
        Assert.Equal([GamePacker.PackageName, GamePacker.PatchFolderName],
            Directory.GetFileSystemEntries(output).Select(Path.GetFileName).Order());
    }

    private static Bundle BundleOf(string name, string pack) =>
        Bundle.OfBytes(name, name, Encoding.UTF8.GetBytes(pack), 1 << 20);

    private static byte[] Bytes(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
