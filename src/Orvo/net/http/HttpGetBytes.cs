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

    /// <summary>The longest body that a job takes, in bytes; a longer one fails the job when announced or as it comes.</summary>
    internal static int MaxLength = CompressUtil.DefaultMaxLength;

    private async Task Download(string url, int timeout)
    {
        using var request = HttpDownload.CreateRequest(url);

        // Whatever the server announces, or does not, an endless body must not take the process with it.
        var most = MaxLength;
        var body = new BoundedOutput(most);
        await HttpDownload.Transfer(request, timeout, Append, progress => Progress = progress, most);
        Bytes = body.ToArray();
        Progress = 1;

        void Append(ArraySegment<byte> piece)
        {
            if (piece.Count > most - body.Length)
                throw HttpDownload.TooLong(most);
            body.Write(piece);
        }
    }

    private void Finish(ExceptionShell? error)
    {
        Error = error;
        isDone = true;
    }
}
