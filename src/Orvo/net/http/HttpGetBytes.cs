using Orvo.Core;

/// <summary>Downloads a URL into memory, in the background. Poll <see cref="IsDone"/>; nothing is thrown at the owner.</summary>
public class HttpGetBytes
{
    /// <summary>The size of one read, in bytes.</summary>
    public const int STEP = HttpDownload.Step;

    /// <summary>The whole body after a success; null otherwise.</summary>
    [Bound]
    public byte[]? Bytes;

    private volatile bool isDone;

    /// <summary>Starts at once, and gives up after <paramref name="timeout"/> seconds of silence. Redirects are errors.</summary>
    [Bound]
    public HttpGetBytes(string url, int timeout) => HttpDownload.Start(() => Download(url, timeout), Finish);

    /// <summary>Whether the job has ended; once it has, the other members hold their final values.</summary>
    [Bound]
    public bool IsDone => isDone;

    /// <summary>From 0 to 0.99 while running; 1 only after a success.</summary>
    [Bound]
    public float Progress { get; private set; }

    /// <summary>An <see cref="ExceptionShell"/> after a failure; null otherwise.</summary>
    [Bound]
    public Exception? Error { get; private set; }

    private async Task Download(string url, int timeout)
    {
        using var request = HttpDownload.CreateRequest(url);
        using var body = new MemoryStream();
        await HttpDownload.Transfer(request, timeout, piece => body.Write(piece), progress => Progress = progress);
        Bytes = body.ToArray();
        Progress = 1;
    }

    private void Finish(ExceptionShell? error)
    {
        Error = error;
        isDone = true;
    }
}
