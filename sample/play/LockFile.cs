namespace Sample.Play;

/// <summary>A file that one process at a time holds open. The system lets go of it when its holder ends, however it ends.</summary>
internal static class LockFile
{
    // What the runtime reports for a file that another holds is the system's own number, which differs between systems
    // (an errno on Linux and macOS, each its own; an HRESULT on Windows). So it is learnt once from a file that this
    // process holds itself, which a second opening finds held just as another process would.
    private static readonly Lazy<int?> HeldReport = new(LearnHeldReport);

    /// <summary>Null when another holds it.</summary>
    public static FileStream? TryTake(string path)
    {
        try
        {
            return Open(path);
        }
        catch (IOException exception) when (exception.GetType() == typeof(IOException) && exception.HResult == HeldReport.Value)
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

    /// <summary>Null where nothing is ever held, as when the runtime has been told to take no locks.</summary>
    private static int? LearnHeldReport()
    {
        var probe = Path.GetTempFileName();
        try
        {
            using var held = Open(probe);
            try
            {
                Open(probe).Dispose();
                return null;
            }
            catch (IOException exception)
            {
                return exception.HResult;
            }
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
