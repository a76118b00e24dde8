namespace Orvo.Engine;

/// <summary>Makes sure that a folder can take new files before any work that would write there begins.</summary>
public static class WritableFolder
{
    /// <summary>
    /// Creates the folder when it is missing and returns its full path. When nothing can be written there it throws
    /// <see cref="ContentException"/> at <paramref name="destination"/> (by default the folder itself), with the reason.
    /// </summary>
    public static string Ensure(string folder, string? destination = null)
    {
        var full = Path.GetFullPath(folder);
        var place = destination ?? folder;
        var where = destination is null ? "here" : $"in {folder}";
        if (FileInTheWay(full) is { } file)
        {
            throw new ContentException(place, file == full && destination is null
                ? "This is a file, not a folder."
                : $"{file} is a file, so no folder can be made inside it.");
        }

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(place, $"No folder can be made {where}.", exception);
        }

        // The system alone knows what it will allow, so it is asked with a file that is gone once closed.
        var probe = Path.Combine(full, $".write-test-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return full;
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new ContentException(place, $"There is no permission to write {where}.", exception);
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // As in /proc, where the folder is there but takes no new files.
            throw new ContentException(place, $"No file can be made {where}.", exception);
        }
        catch (IOException exception)
        {
            var reason = exception.Message.Replace(probe, full);
            throw new ContentException(place, $"Nothing can be written {where}: {reason}", exception);
        }
    }

    private static string? FileInTheWay(string path)
    {
        for (var at = path; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
                return at;
            if (Directory.Exists(at))
                return null;
        }
        return null;
    }
}
