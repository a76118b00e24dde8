using System.Runtime.CompilerServices;

namespace Sample.Play;

/// <summary>A file that one process at a time holds open. The system lets go of it when its holder ends, however it ends.</summary>
internal static class LockFile
{
    // What the runtime reports for a file that another holds is the system's own number, which differs between systems
    // (an errno on Linux and macOS, each its own; an HRESULT on Windows). So it is learnt, the first time that a lock is
    // found held, from a file beside the lock that this process holds itself, which a second opening finds held just as
    // another process would. Beside the lock, because its folder takes files, which the temporary folder may not.
    private static volatile StrongBox<int?>? heldReport;

    /// <summary>Null when another holds it.</summary>
    public static FileStream? TryTake(string path)
    {
        try
        {
            return Open(path);
        }
        catch (IOException exception) when (exception.GetType() == typeof(IOException) && exception.HResult == HeldReport(path))
        {
            return null;
        }
    }

    /// <summary>Waits for the file, and says once what it waits for.</summary>
    public static FileStream Take(string path, string waitingFor)
    {
        if (TryTake(path) is { } taken)
            return taken;

        Console.WriteLine($"Waiting for {waitingFor}");
        for (; ; Thread.Sleep(200))
        {
            if (TryTake(path) is { } late)
                return late;
        }
    }

    private static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Null where nothing is ever held, as when the runtime has been told to take no locks, or if it cannot be learnt.</summary>
    private static int? HeldReport(string path)
    {
        if (heldReport is { } learnt)
            return learnt.Value;

        var probe = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".lock-probe-{Guid.NewGuid():N}");
        try
        {
            using var held = new FileStream(
                probe, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            try
            {
                Open(probe).Dispose();
                heldReport = new(null);
            }
            catch (IOException exception)
            {
                heldReport = new(exception.HResult);
            }
            return heldReport.Value;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Then the lock's own fault is the one to tell.
            return null;
        }
    }
}
