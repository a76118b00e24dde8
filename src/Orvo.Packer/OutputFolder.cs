using System.Diagnostics;

namespace Orvo.Packer;

/// <summary>Writes a whole result aside first, so that a bad input or a full disk leaves the earlier one as it was.</summary>
internal sealed class OutputFolder : IDisposable
{
    private const string StagingPrefix = ".packing-";

    private readonly string folder;
    private readonly string staging;

    /// <summary>Throws <see cref="ContentException"/> naming the folder when nothing can be written there.</summary>
    public OutputFolder(string folder)
    {
        this.folder = folder;

        // Checked first, so that an error names the folder that the user gave and not the staging folder inside it.
        var full = WritableFolder.Ensure(folder);
        RemoveAbandoned(full);

        // Named after the process, so that a later pack can tell one that is still at work from one that was killed.
        var name = $"{StagingPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}";
        staging = Directory.CreateDirectory(Path.Combine(full, name)).FullName;
    }

    /// <summary>Returns the path of the staged package.</summary>
    public string Stage(byte[] package, List<Bundle> bundles)
    {
        Directory.CreateDirectory(PatchesIn(staging));
        foreach (var bundle in bundles)
            File.WriteAllBytes(Path.Combine(PatchesIn(staging), bundle.Name), bundle.Zip);

        File.WriteAllBytes(PackageIn(staging), package);
        return PackageIn(staging);
    }

    /// <summary>Moves the staged files into place, removes bundles that the game has lost, and returns the package's path.</summary>
    public string Publish()
    {
        var patches = Directory.CreateDirectory(PatchesIn(folder)).FullName;
        var names = BundlesOf(PackageIn(staging));
        var lost = BundlesOf(PackageIn(folder)).Except(names).ToList();
        MoveAllOrNone([.. names.Select(name => Path.Combine(GamePacker.PatchFolderName, name)), GamePacker.PackageName]);
        lost.ForEach(name => File.Delete(Path.Combine(patches, name)));
        return PackageIn(folder);
    }

    public void Dispose() => Directory.Delete(staging, recursive: true);

    private static void RemoveAbandoned(string folder)
    {
        foreach (var staged in Directory.GetDirectories(folder, StagingPrefix + "*"))
        {
            var owner = Path.GetFileName(staged)[StagingPrefix.Length..].Split('-')[0];
            if (int.TryParse(owner, out var id) && IsRunning(id))
                continue;

            try
            {
                Directory.Delete(staged, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // What cannot be removed does no harm where it is, and the pack need not fail for it.
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static string PackageIn(string parent) => Path.Combine(parent, GamePacker.PackageName);

    private static string PatchesIn(string parent) => Path.Combine(parent, GamePacker.PatchFolderName);

    private static List<string> BundlesOf(string package)
    {
        using var zip = AssetBundle.TryOpen(package);
        return
        [
            .. (zip?.Names ?? [])
                .Where(entry => entry.StartsWith(GamePackage.BundleFolder, StringComparison.Ordinal))
                .Select(entry => entry[GamePackage.BundleFolder.Length..])
                .Where(GamePackage.IsBundleName),
        ];
    }

    private void MoveAllOrNone(List<string> files)
    {
        var undoing = new Stack<Action>();
        try
        {
            foreach (var file in files)
                undoing.Push(MoveIntoPlace(file));
        }
        catch
        {
            foreach (var undo in undoing)
                undo();

            throw;
        }
    }

    /// <summary>Gives the action that takes the move back.</summary>
    private Action MoveIntoPlace(string file)
    {
        var (staged, target) = (Path.Combine(staging, file), Path.Combine(folder, file));
        if (!File.Exists(target))
        {
            File.Move(staged, target);
            return () => File.Delete(target);
        }

        var earlier = Path.Combine(staging, $"earlier-{Guid.NewGuid():N}");
        File.Replace(staged, target, earlier);
        return () => File.Move(earlier, target, overwrite: true);
    }
}
