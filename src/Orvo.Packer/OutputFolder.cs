namespace Orvo.Packer;

/// <summary>
/// Writes a whole result aside first, so that a bad input or a full disk leaves the earlier one as it was. Packs that
/// share the folder put theirs in place one at a time. A pack that does not finish also takes away the folders that it
/// made for its output, once they are empty.
/// </summary>
internal sealed class OutputFolder : IDisposable
{
    private const string StagingPrefix = ".packing-";

    // Held for as long as a pack runs. A lock, unlike a process id, means the same in every container that shares the folder.
    private const string LockName = "lock";

    // The lock's name until it is held.
    private const string NewLockName = "lock.new";

    // How often a pack makes its output folder anew when another pack takes it away as it starts.
    private const int Tries = 5;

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
            var full = Ensure(folder);
            staging = Directory.CreateDirectory(Path.Combine(full, $"{StagingPrefix}{Guid.NewGuid():N}")).FullName;
            held = Hold(staging);

            // Only now, when this pack's own folder keeps the output from being taken away as empty by a pack that was
            // refused, and is held, so that it is not taken for a left one.
            RemoveAbandoned(full);
        }
        catch
        {
            if (staging is not null && held is not null)
                Remove(staging, held);
            else if (staging is not null)
                Directory.Delete(staging, recursive: true);
            RemoveEmpty(made);
            throw;
        }
    }

    /// <summary>How long <see cref="Publish"/> waits while another pack puts its result into the same folder.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Returns the path of the staged package.</summary>
    public string Stage(byte[] package, List<Bundle> bundles)
    {
        Directory.CreateDirectory(PatchesIn(staging));
        foreach (var bundle in bundles)
            File.WriteAllBytes(Path.Combine(PatchesIn(staging), bundle.Name), bundle.Zip);

        File.WriteAllBytes(PackageIn(staging), package);
        return PackageIn(staging);
    }

    /// <summary>
    /// Waits for the folder's turn, moves the staged files into place, removes bundles that the game has lost, and returns
    /// the package's path. <paramref name="stopping"/> ends only the wait.
    /// </summary>
    public string Publish(CancellationToken stopping = default)
    {
        // The earlier package is read and replaced in one turn, so that what it lost is told by the one that is replaced.
        using var turn = FolderTurn.Take(Path.GetFullPath(folder), folder, Patience, stopping);
        var patches = Path.GetFullPath(PatchesIn(folder));
        var isMade = !Directory.Exists(patches);
        Directory.CreateDirectory(patches);
        List<string> lost;
        try
        {
            var names = BundlesOf(PackageIn(staging));
            lost = [.. BundlesOf(PackageIn(folder)).Except(names)];
            MoveAllOrNone([.. names.Select(name => Path.Combine(GamePacker.PatchFolderName, name)), GamePacker.PackageName]);
        }
        catch
        {
            // Within the turn, since the next pack may find the folder and put its bundles there.
            if (isMade)
                RemoveEmpty([patches]);
            throw;
        }

        isPublished = true;
        foreach (var name in lost)
        {
            try
            {
                File.Delete(Path.Combine(patches, name));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The game no longer asks for it, and the new result is in place, so the pack has done its work.
            }
        }
        return PackageIn(folder);
    }

    public void Dispose()
    {
        try
        {
            Remove(staging, held);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A later pack removes what is left, as after a pack that was killed, and the output stands either way.
            held.Dispose();
        }
        if (!isPublished)
            RemoveEmpty(made);
    }

    // A pack that was refused takes away the output folder that it made once it is empty, and so it may be gone again
    // before this pack has its own folder in it.
    private static string Ensure(string folder)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return WritableFolder.Ensure(folder);
            }
            catch (ContentException exception)
                when (tries < Tries && exception.InnerException is FileNotFoundException or DirectoryNotFoundException)
            {
            }
        }
    }

    // Made under another name and then moved into place, so that no other pack finds the lock before it is held.
    private static FileStream Hold(string staging)
    {
        var making = Path.Combine(staging, NewLockName);
        var held = new FileStream(making, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        try
        {
            File.Move(making, Path.Combine(staging, LockName));
            return held;
        }
        catch
        {
            held.Dispose();
            throw;
        }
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

    /// <summary>
    /// The staging folder's lock; null while a pack holds it, before the pack that made the folder has put it in place, and
    /// once it is gone.
    /// </summary>
    private static FileStream? TakeLock(string staged)
    {
        var path = Path.Combine(staged, LockName);
        FileStream taken;
        try
        {
            taken = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The runtime reports a lock held elsewhere as an IOException on every system, whatever its own error number.
            return null;
        }

        // A pack takes the lock's name away before it lets go of it, so a lock that was opened just before is held here
        // with no name: its folder was not left, but is being removed by the pack that held it.
        if (File.Exists(path))
            return taken;

        taken.Dispose();
        return null;
    }

    // The lock goes last, and its name before it is let go, so that no other pack takes a folder that is being emptied
    // for one that was left.
    private static void Remove(string staged, FileStream held)
    {
        foreach (var entry in new DirectoryInfo(staged).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo inner)
                inner.Delete(recursive: true);
            else if (entry.Name != LockName)
                entry.Delete();
        }
        File.Delete(Path.Combine(staged, LockName));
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
