namespace Orvo.Core;

/// <summary>One GET request, streamed: what the two download jobs have in common.</summary>
internal static class HttpDownload
{
    /// <summary>The size of one read, in bytes.</summary>
    public const int Step = 10240;

    private const long AssumedLength = 3 << 20;
    private const float MaxRunningProgress = 0.99f;

    // The timers take no more than 49 days.
    private const int LongestTimeout = 40 * 24 * 3600;

    private const string UrlKey = "url";

    private static readonly HttpMessageInvoker client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseProxy = false,
        UseCookies = false,
        MaxResponseDrainSize = 0,
    });

    /// <summary>Runs a job on the thread pool, then reports null or why it failed. Untagged failures are the web's.</summary>
    public static void Start(Func<Task> job, Action<ExceptionShell?> finish) => _ = Task.Run(async () =>
    {
        ExceptionShell? error = null;
        try
        {
            await job();
        }
        catch (Exception exception)
        {
            error = exception as ExceptionShell ?? new ExceptionShell(ExceptionShell.Web, exception);
            if (error.inner is { } inner and not Md5InvalidException)
                Log(inner);
        }
        finally
        {
            finish(error);
        }
    });

    // A failure of the network or of the server is to be expected, and then one line says enough.
    private static void Log(Exception exception)
    {
        if (exception is not (HttpRequestException or TimeoutException or IOException))
        {
            LogMgr.Instance.Info(exception);
            return;
        }

        var what = exception.Data[UrlKey] is { } url ? $"The download of {url}" : "A download";
        LogMgr.Instance.Info((object)$"{what} failed: {exception.Message}");
        LogMgr.Instance.Debug(exception);
    }

    // Called in an exception filter, so the exception passes on untouched but for the address it now carries.
    private static bool Remember(Exception exception, Uri? url)
    {
        exception.Data[UrlKey] = url;
        return false;
    }

    public static HttpRequestMessage CreateRequest(string url) =>
        new(HttpMethod.Get, new Uri(Ipv6Support.FinalUrl(url), UriKind.Absolute))
        {
            Headers = { CacheControl = new() { NoCache = true, NoStore = true }, ConnectionClose = true },
        };

    /// <summary>The failure of a body longer than a job takes.</summary>
    public static HttpRequestException TooLong(long most) =>
        new(HttpRequestError.ConfigurationLimitExceeded, $"The body is longer than {most} bytes.");

    /// <summary>
    /// Hands over the body piece by piece, with the progress after each. The time-out, in seconds, applies to the wait for
    /// the response and again to each read, so a slow body may take as long as it needs and a stalled one may not. A body
    /// announced as longer than <paramref name="longest"/> fails before any of it is read.
    /// </summary>
    public static async Task Transfer(
        HttpRequestMessage request, int timeout, Action<ArraySegment<byte>> write, Action<float> report,
        long longest = long.MaxValue)
    {
        var patience = TimeSpan.FromSeconds(Math.Min(timeout, LongestTimeout));
        using var deadline = new CancellationTokenSource(patience);
        try
        {
            using var response = await client.SendAsync(request, deadline.Token);
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > longest)
                throw TooLong(longest);
            var expected = response.Content.Headers.ContentLength is > 0 and var announced ? announced : AssumedLength;

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
            var buffer = new byte[Step];
            long received = 0;
            while (await Read(body, buffer) is > 0 and var count)
            {
                write(new ArraySegment<byte>(buffer, 0, count));
                received += count;
                report(Math.Min((float)received / expected, MaxRunningProgress));
            }
        }
        catch (OperationCanceledException exception)
        {
            var timedOut = new TimeoutException($"The server sent nothing for {timeout} s.", exception);
            Remember(timedOut, request.RequestUri);
            throw timedOut;
        }
        catch (Exception exception) when (Remember(exception, request.RequestUri))
        {
            throw;
        }

        async ValueTask<int> Read(Stream body, byte[] buffer)
        {
            deadline.CancelAfter(patience);
            var count = await body.ReadAsync(buffer, deadline.Token);

            // A slow disk is not the server's silence.
            deadline.CancelAfter(Timeout.InfiniteTimeSpan);
            return count;
        }
    }
}
