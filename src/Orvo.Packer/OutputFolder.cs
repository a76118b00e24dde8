namespace Orvo.Packer;

/// <summary>
/// Writes a whole result aside first, so that a bad input or a full disk leaves the earlier one as it was. A pack that
/// does not finish also takes away the folders that it made for its output, once they are empty.
/// </summary>
internal sealed class OutputFolder : IDisposable
{
    private const string StagingPrefix = ".packing-";

    // Held for as long as a pack runs. A lock, unlike a process id, means the same in every container that shares the folder.
    private const string LockName = "lock";

    private readonly string folder;
    private readonly string staging;
    private readonly FileStream held;

    // Deepest first, so that each is empty when its turn comes.
    private readonly List<string> made;
    private bool isPublished;

    /// <summary>Throws <see cref="ContentException"/> naming the folder when nothing can be written there.</summary>
    public OutputFolder(string folder)
    {
        this.folder = folder;
        made = MissingFolders(Path.GetFullPath(folder));
        try
        {
            // Checked first, so that an error names the folder that the user gave and not the staging folder inside it.
            var full = WritableFolder.Ensure(folder);
            RemoveAbandoned(full);

            staging = Directory.CreateDirectory(Path.Combine(full, $"{StagingPrefix}{Guid.NewGuid():N}")).FullName;
            held = new FileStream(Path.Combine(staging, LockName), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None,
                bufferSize: 1, FileOptions.DeleteOnClose);
        }
        catch
        {
            if (staging is not null)
                Directory.Delete(staging, recursive: true);
            RemoveEmpty(made);
            throw;
        }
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
        var patches = Path.GetFullPath(PatchesIn(folder));
        if (!Directory.Exists(patches))
            made.Insert(0, patches);

        Directory.CreateDirectory(patches);
        var names = BundlesOf(PackageIn(staging));
        var lost = BundlesOf(PackageIn(folder)).Except(names).ToList();
        MoveAllOrNone([.. names.Select(name => Path.Combine(GamePacker.PatchFolderName, name)), GamePacker.PackageName]);
        isPublished = true;
        lost.ForEach(name => File.Delete(Path.Combine(patches, name)));
        return PackageIn(folder);
    }

    public void Dispose()
    {
        Remove(staging, held);
        if (!isPublished)
            RemoveEmpty(made);
    }

    // Only folders of the very form that a pack gives its own, and only those whose lock nobody holds: a pack that was
    // killed let go of its lock as it died.
    private static void RemoveAbandoned(string folder)
    {
        foreach (var staged in Directory.GetDirectories(folder, StagingPrefix + "*"))
        {
            if (!IsStagingName(Path.GetFileName(staged)) || TakeLock(staged) is not { } taken)
                continue;

            try
            {
                Remove(staged, taken);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // What cannot be removed does no harm where it is, and the pack need not fail for it.
                taken.Dispose();
            }
        }
    }

    private static bool IsStagingName(string name) =>
        name.StartsWith(StagingPrefix, StringComparison.Ordinal)
        && Guid.TryParseExact(name[StagingPrefix.Length..], "N", out var id)
        && name == $"{StagingPrefix}{id:N}";

    /// <summary>The staging folder's lock; null while a pack holds it, and before the pack that made the folder makes it.</summary>
    private static FileStream? TakeLock(string staged)
    {
        try
        {
            return new FileStream(Path.Combine(staged, LockName), FileMode.Open, FileAccess.ReadWrite, FileShare.None,
                bufferSize: 1, FileOptions.DeleteOnClose);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The runtime reports a lock held elsewhere as an IOException on every system, whatever its own error number.
            return null;
        }
    }

    // The lock goes last, so that no other pack takes a folder that is being emptied for one that it may remove.
    private static void Remove(string staged, FileStream held)
    {
        foreach (var entry in new DirectoryInfo(staged).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo inner)
                inner.Delete(recursive: true);
            else if (entry.Name != LockName)
                entry.Delete();
        }
        held.Dispose();
        Directory.Delete(staged);
    }

    /// <summary>The folders that lead to the output, the output's own among them, that are not there yet.</summary>
    private static List<string> MissingFolders(string full)
    {
        List<string> missing = [];
        for (var at = full; !string.IsNullOrEmpty(at) && !Path.Exists(at); at = Path.GetDirectoryName(at))
            missing.Add(at);
        return missing;
    }

    private static void RemoveEmpty(List<string> folders)
    {
        foreach (var each in folders)
        {
            try
            {
                Directory.Delete(each);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Something else has been put there since, so it and the folders above it are no longer this pack's alone.
                return;
            }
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
