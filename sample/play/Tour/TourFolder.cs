using System.Text.RegularExpressions;

namespace Sample.Play;

/// <summary>
/// The temporary folder of one tour, which the tour claims with a lock file inside it for as long as it runs. A tour that
/// is killed outright leaves its folder behind, no longer claimed, and the next tour deletes it.
/// </summary>
internal sealed partial class TourFolder : IDisposable
{
    private const string Prefix = "orvo-tour-";
    private const string ClaimName = "tour.lock";

    private readonly FileStream claim;
    private readonly CancellationTokenRegistration cleanup;

    private TourFolder(string root)
    {
        Root = root;

        // Made under another name and then moved into place, so that no other tour ever finds the claim before it is held.
        var claiming = Path.Combine(root, $"{ClaimName}.new");
        claim = new(claiming, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        File.Move(claiming, Path.Combine(root, ClaimName));
        cleanup = Stopping.Add(Delete);
    }

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>
    /// Deletes what killed tours left, and makes a folder of its own. Throws <see cref="ContentException"/> when the
    /// temporary folder cannot be used.
    /// </summary>
    public static TourFolder Make()
    {
        string root;
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), $"{Prefix}*"))
            {
                if (TemporaryName().IsMatch(Path.GetFileName(folder)))
                    DeleteIfLeft(folder);
            }
            root = Directory.CreateTempSubdirectory(Prefix).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(Path.GetTempPath(), $"The temporary folder cannot be used: {exception.Message}", exception);
        }

        try
        {
            return new(root);
        }
        catch
        {
            Directory.Delete(root, recursive: true);
            throw;
        }
    }

    /// <summary>Deletes the folder, unless a signal's cleanup has, or is doing so now; then it waits for that.</summary>
    public void Dispose()
    {
        if (cleanup.Unregister())
            Delete();
        else
            cleanup.Dispose();
    }

    // The claim goes last, so that no other tour takes the folder for one that was left while this one deletes it.
    private void Delete()
    {
        Directory.Delete(Root, recursive: true);
        claim.Dispose();
    }

    /// <summary>Only a folder whose claim is there but held by nobody, which a tour never leaves while it runs.</summary>
    private static void DeleteIfLeft(string folder)
    {
        FileStream left;
        try
        {
            left = new(Path.Combine(folder, ClaimName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Held by a tour that runs, not yet claimed, or another user's.
            return;
        }

        using (left)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Another tour that started at the same time has deleted it.
            }
        }
    }

    // As the runtime names a temporary folder: the prefix and six letters or digits.
    [GeneratedRegex("^orvo-tour-[A-Za-z0-9]{6}$")]
    private static partial Regex TemporaryName();
}
