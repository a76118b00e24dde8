namespace Sample.Play;

/// <summary>A file that one process at a time holds open. The system lets go of it when its holder ends, however it ends.</summary>
internal static class LockFile
{
    // What the system says of a file that another holds: Linux's errno, or Windows' error in an HRESULT.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    /// <summary>Null when another holds it.</summary>
    public static FileStream? TryTake(string path)
    {
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is WouldBlock or SharingViolation)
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
}
