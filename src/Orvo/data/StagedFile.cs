namespace Orvo.Core;

/// <summary>A file written beside its destination, which it replaces in one move, and only once it is whole.</summary>
internal sealed class StagedFile : IDisposable
{
    // A fixed name lets the next attempt reuse what a killed process left behind.
    private const string Suffix = ".staged";

    // An open file refuses a second writer; this lock covers the moment between closing it and moving or deleting it.
    private static readonly Lock handOver = new();

    private readonly string destination;
    private bool isFinished;

    public StagedFile(string destination)
    {
        this.destination = Path.GetFullPath(destination);
        lock (handOver)
            Stream = new FileStream(this.destination + Suffix, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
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
        Finish(keep: true);
    }

    public void Dispose() => Finish(keep: false);

    private void Finish(bool keep)
    {
        lock (handOver)
        {
            if (isFinished)
                return;

            isFinished = true;
            try
            {
                Stream.Dispose();
                if (keep)
                    File.Move(Stream.Name, destination, overwrite: true);
            }
            finally
            {
                File.Delete(Stream.Name);
            }
        }
    }
}
