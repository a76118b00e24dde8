using System.Security.Cryptography;
using Orvo.Core;
using Orvo.Engine;

/// <summary>
/// Downloads a URL into a file, in the background. Poll <see cref="IsDone"/>; nothing is thrown at the owner.
/// The file is replaced only by a whole, checked download: a failure leaves whatever was there.
/// </summary>
public class HttpGetFile
{
    /// <summary>The size of one read, in bytes.</summary>
    public const int STEP = HttpDownload.Step;

    /// <summary>Whether the job has ended; once it has, the other members hold their final values.</summary>
    [Bound]
    public volatile bool IsDone;

    /// <summary>From 0 to 0.99 while running; 1 only after a success.</summary>
    [Bound]
    public volatile float Progress;

    /// <summary>Starts at once, and gives up after <paramref name="timeout"/> seconds of silence. Redirects are errors.</summary>
    /// <param name="md5">The expected digest in hexadecimal, of either case; null or empty for no check.</param>
    [Bound]
    public HttpGetFile(string url, string filePath, string? md5, int timeout) =>
        HttpDownload.Start(() => Download(url, filePath, md5, timeout), Finish);

    /// <summary>An <see cref="ExceptionShell"/> after a failure; null otherwise.</summary>
    [Bound]
    public Exception? Error { get; private set; }

    private async Task Download(string url, string filePath, string? md5, int timeout)
    {
        using var request = HttpDownload.CreateRequest(url);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var file = OnDisk(() => new StagedFile(filePath));

        await HttpDownload.Transfer(request, timeout, Write, progress => Progress = progress);
        CheckDigest(Convert.ToHexString(digest.GetHashAndReset()), md5);
        OnDisk(file.Commit);
        UUtils.SetNoBackupFlag(filePath);
        Progress = 1;

        void Write(ArraySegment<byte> piece)
        {
            OnDisk(() => file.Stream.Write(piece));
            digest.AppendData(piece);
        }
    }

    private static void CheckDigest(string actual, string? expected)
    {
        if (string.IsNullOrEmpty(expected) || actual.Equals(expected, StringComparison.OrdinalIgnoreCase))
            return;

        EngineConsole.Error($"Md5检测失败({actual}/{expected})");
        throw new Md5InvalidException();
    }

    /// <summary>Tags a step's failure as the file's. The type would not tell: a broken socket raises I/O errors too.</summary>
    private static T OnDisk<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception)
        {
            throw new ExceptionShell(ExceptionShell.IO, exception);
        }
    }

    private static void OnDisk(Action step) => OnDisk(() =>
    {
        step();
        return true;
    });

    private void Finish(ExceptionShell? error)
    {
        Error = error;
        IsDone = true;
    }
}
