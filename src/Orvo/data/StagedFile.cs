namespace Orvo.Core;

/// <summary>A file written beside its destination, which it replaces in one move, and only once it is whole.</summary>
internal sealed class StagedFile : IDisposable
{
    private readonly string destination;
    private bool isCommitted;

    public StagedFile(string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        this.destination = Path.GetFullPath(destination);

        // A fixed name lets the next attempt reuse what a killed process left; the exclusive share keeps two writers apart.
        Stream = new FileStream(this.destination + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    public FileStream Stream { get; }

    public static void WriteAllBytes(string destination, ReadOnlySpan<byte> bytes)
    {
        using var file = new StagedFile(destination);
        file.Stream.Write(bytes);
        file.Commit();
    }

    /// <summary>Puts the file in place. Disposing without this leaves the destination as it was.</summary>
    public void Commit()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        File.Move(Stream.Name, destination, overwrite: true);
        isCommitted = true;
    }

    public void Dispose()
    {
        Stream.Dispose();
        if (!isCommitted)
            File.Delete(Stream.Name);
    }
}
