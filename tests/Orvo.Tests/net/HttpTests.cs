/*
 * Runs download jobs and the HTTP server over real loopback sockets. A download test creates a job
 * and then plays the server by hand: Respond accepts the job's connection on the listener, checks
 * the request and writes raw bytes, so that a response can stop or stall at an exact byte. The
 * jobs work in the background, so a test waits for IsDone before it reads the outcome. The server
 * tests turn this round, with an HttpServer on a free port and Get or a bare socket as its client.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvo.Core;
using Orvo.Engine;

namespace Orvo.Tests;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Ends after the status line, so that each case adds its own headers and the blank line that
    /// closes them.
    /// </summary>
    private const string Ok = "HTTP/1.1 200 OK\r\n";
    private const int Timeout = 60;

    private readonly Socket listener = Loopback.Listen();
    private readonly TempFolder folder = new();
    private readonly CapturedLog log = new();

    /// <summary>
    /// The blanks at both ends are part of the test: a job must still ask for /file, and its log
    /// line must show the address without them.
    /// </summary>
    private string Url => $" http://127.0.0.1:{Loopback.PortOf(listener)}/file ";

    public void Dispose()
    {
        listener.Dispose();
        folder.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// With a length, 30000 of 60000 bytes make 0.5. Without one, the job measures against 3145728
    /// bytes (3 &lt;&lt; 20), and the same 30000 make about 0.0095.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 60000\r\n", 0.5f)]
    [InlineData("", 30000f / 3145728)]
    public void Downloads_into_memory_with_progress(string lengthHeader, float halfway)
    {
        var body = TestBytes.Noise(60000);
        var job = new HttpGetBytes(Url, Timeout);

        // Leaving this block closes the connection. When no length was announced, that close is
        // what marks the end of the body.
        using (var exchange = Respond($"{Ok}{lengthHeader}\r\n"))
        {
            exchange.Write(body.AsSpan(..30000));
            // The exact comparison of floats holds because the second half is kept back until the
            // job has counted precisely 30000 bytes.
            Loopback.WaitUntil(() => job.Progress == halfway);
            Assert.False(job.IsDone);
            exchange.Write(body.AsSpan(30000..));
        }

        Loopback.WaitUntil(() => job.IsDone);
        Assert.Equal((1, null), (job.Progress, job.Error));
        Assert.Equal(body, job.Bytes);
    }

    /// <summary>
    /// The digest is that of the body "abc". It is given in lower case, though the job prints
    /// digests in upper case, so the comparison must ignore case. With null there is nothing to
    /// compare, and the file is accepted.
    /// </summary>
    [Theory]
    [InlineData("900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("")]
    [InlineData(null)]
    public void A_file_is_replaced_only_when_its_download_is_whole(string? md5)
    {
        var path = folder.Write("module", "old"u8);
        var job = new HttpGetFile(Url, path, md5, Timeout);

        using var exchange = Respond($"{Ok}Content-Length: 3\r\n\r\nab");
        // Two of three bytes make 0.67, so passing 0.6 shows that "ab" has arrived while the
        // download is still open.
        Loopback.WaitUntil(() => job.Progress > 0.6f);
        Assert.Equal("old", File.ReadAllText(path));
        // The listener answers no second request here, so the rival has to fail over the file and
        // not over the network.
        Assert.Equal("io", FailureOf(new HttpGetFile(Url, path, md5, Timeout)).state); // a rival cannot spoil it
        exchange.Write("c"u8);

        Loopback.WaitUntil(() => job.IsDone);
        Assert.Equal((1, null, "abc"), (job.Progress, job.Error, File.ReadAllText(path)));
        // The folder holds the one name again, so nothing that the download kept beside the file
        // is left.
        Assert.Equal(["module"], folder.Names);
    }

    /// <summary>
    /// In order: an error status, a redirect that must not be followed, a body of 3 bytes where 5
    /// were announced, chunks without the closing one, and a reply that is not HTTP.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: /other\r\nContent-Length: 0\r\n\r\n")]
    [InlineData($"{Ok}Content-Length: 5\r\n\r\nabc")]
    [InlineData($"{Ok}Transfer-Encoding: chunked\r\n\r\n3\r\nabc\r\n")]
    [InlineData("nonsense\r\n")]
    public void A_bad_response_is_a_web_error_that_leaves_the_old_file(string response)
    {
        var toMemory = new HttpGetBytes(Url, Timeout);
        // Hanging up at once is what makes the two short bodies fail; on an open connection the
        // job would wait for the rest. The jobs run one after the other, so each gets its own
        // reply.
        Respond(response).Dispose();
        var toFile = new HttpGetFile(Url, folder.Write("module", "old"u8), null, Timeout);
        Respond(response).Dispose();

        Loopback.WaitUntil(() => toMemory.IsDone);
        Assert.Equal(("web", null), (Assert.IsType<ExceptionShell>(toMemory.Error).state, toMemory.Bytes));
        Assert.Equal("web", FailureOf(toFile).state);
        AssertOldFileIsIntact();

        // An expected failure is one line, and its trace is there for those who look at the debug level.
        var lines = log.Entries.Where(entry => entry.Level == LogLevel.INFO).Select(entry => entry.Text).ToList();
        // One line for each of the two jobs. The pattern also rules out a line break within the
        // text.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.Matches($"^The download of {Url.Trim()} failed: [^\n]+$", line));
        var traces = log.Entries.Where(entry => entry.Level == LogLevel.DEBUG).ToList();
        Assert.Equal(2, traces.Count);
        Assert.All(traces, entry => Assert.Contains("   at ", entry.Text));
    }

    [Theory]
    [InlineData("")] // the server goes on sending, a megabyte at most
    [InlineData("Content-Length: 100000\r\n")]
    public void A_body_held_in_memory_stops_at_the_limit(string lengthHeader) => WithMaxLength(65536, () =>
    {
        var job = new HttpGetBytes(Url, Timeout);
        using var exchange = Respond($"{Ok}{lengthHeader}\r\n");
        try
        {
            // Writes of 1000 bytes pass the limit of 65536 with the 66th. The cap of 1 << 20 ends
            // the loop if the job never stops, and the wait below then fails.
            for (var sent = 0; !job.IsDone && sent < 1 << 20; sent += 1000)
                exchange.Write(new byte[1000]);
        }
        catch (IOException)
        {
            // The job has hung up.
        }

        Loopback.WaitUntil(() => job.IsDone);
        Assert.Equal(("web", null), (Assert.IsType<ExceptionShell>(job.Error).state, job.Bytes));
        Assert.Contains("The body is longer than 65536 bytes.", log.Text);
    });

    // The server sends not a byte of the body, and the job's own time-out lies beyond the test's patience.
    [Fact]
    public void A_body_announced_beyond_the_limit_fails_before_it_arrives() => WithMaxLength(65536, () =>
    {
        var job = new HttpGetBytes(Url, timeout: 3600);
        // One byte above the limit, so the header alone must decide.
        using var exchange = Respond($"{Ok}Content-Length: 65537\r\n\r\n");

        Loopback.WaitUntil(() => job.IsDone);
        var error = Assert.IsType<HttpRequestException>(Assert.IsType<ExceptionShell>(job.Error).inner);
        Assert.Equal(("The body is longer than 65536 bytes.", 0f), (error.Message, job.Progress));
    });

    /// <summary>
    /// The response has no length, so hanging up completes it. The body is whole, and the digest is
    /// all that can fail.
    /// </summary>
    [Fact]
    public void A_wrong_digest_is_a_web_error_that_leaves_the_old_file()
    {
        var console = new Inbox<string>();
        void Capture(ConsoleLevel level, string text) => console.Add(text);
        // The event is static and would go on calling this test's handler, so it is removed below
        // once the job has ended.
        EngineConsole.Written += Capture;

        var job = new HttpGetFile(Url, folder.Write("module", "old"u8), "1234", Timeout);
        Respond($"{Ok}\r\nabc").Dispose();
        var error = FailureOf(job);
        EngineConsole.Written -= Capture;

        Assert.Equal(("web", typeof(Md5InvalidException)), (error.state, error.inner!.GetType()));
        // The digest that was computed comes first, then the one that was asked for.
        Assert.Equal("Md5检测失败(900150983CD24FB0D6963F7D28E17F72/1234)", console.Next());
        AssertOldFileIsIntact();
    }

    /// <summary>
    /// The first case never gets a status line; the second stalls after 3 of 5 bytes. The time-out
    /// must cover both the wait for headers and the wait for the body.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData($"{Ok}Content-Length: 5\r\n\r\nabc")]
    public void A_server_that_falls_silent_times_out(string response)
    {
        var job = new HttpGetFile(Url, folder.Write("module", "old"u8), null, timeout: 2);
        // Kept open to the end of the test, since a closed connection would give another error
        // than the time-out.
        using var exchange = Respond(response);

        Assert.IsType<TimeoutException>(FailureOf(job).inner);
        AssertOldFileIsIntact();
    }

    [Fact]
    public void Fails_before_any_request_for_a_bad_path_or_url()
    {
        Assert.Equal("io", FailureOf(new HttpGetFile(Url, folder["missing/module"], null, Timeout)).state);
        Assert.Equal("web", FailureOf(new HttpGetFile("no url", folder["module"], null, Timeout)).state);
        // A poll without waiting finds no pending connection, so neither job got as far as the
        // network.
        Assert.False(listener.Poll(0, SelectMode.SelectRead));
        Assert.Empty(folder.Names);
    }

    [Fact]
    public async Task The_server_runs_its_callback_survives_its_errors_and_restarts()
    {
        var port = Loopback.FreePort();
        // The throw is evaluated before Write is called, so no byte of the body has gone out and
        // the server can still answer with status 500.
        var server = new HttpServer("test", port, (request, response) => response.OutputStream.Write(
            request.RawUrl == "/throw" ? throw new InvalidOperationException("in the callback") : "hello"u8));

        for (var run = 0; run < 2; run++)
        {
            server.Start();
            // A second start of a running server must change nothing. The second round of the loop
            // shows that the port can be taken again after Stop.
            server.Start();
            Assert.Equal((HttpStatusCode.InternalServerError, ""), await Get(port, "throw"));
            Assert.Equal((HttpStatusCode.OK, "hello"), await Get(port, "greet"));
            server.Stop();
            Assert.False(server.IsRunning);
        }
        Assert.Contains("in the callback", log.Lines);
    }

    /// <summary>
    /// Once the flush has sent status 200 and "hello", the server can no longer report an error by
    /// status. It has to break the body off: 5 of 10 announced bytes, or chunks without the closing
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_callback_that_fails_in_the_midst_of_its_body_fails_the_download(bool chunked)
    {
        var port = Loopback.FreePort();
        var server = new HttpServer("test", port, (_, response) =>
        {
            if (chunked)
                response.SendChunked = true;
            else
                response.ContentLength64 = 10;
            response.OutputStream.Write("hello"u8);
            response.OutputStream.Flush();
            throw new InvalidOperationException("in the body");
        });
        server.Start();

        var download = new HttpGetBytes($"http://127.0.0.1:{port}/file", Timeout);
        // GetAsync reads the whole body before it returns, so the broken body surfaces as an
        // exception here and not as a short text.
        await Assert.ThrowsAsync<HttpRequestException>(() => Get(port, "file"));

        Loopback.WaitUntil(() => download.IsDone);
        Assert.Equal(("web", null), (Assert.IsType<ExceptionShell>(download.Error).state, download.Bytes));
        server.Stop();
    }

    // The cut rests on a private mark of the platform's listener, so an update that takes the mark away fails here first.
    // Without it the server warns, for the closing chunk goes out after all, and a client takes the part for the whole.
    [Theory]
    [InlineData(true, "5\r\nhello\r\n")]
    [InlineData(false, "5\r\nhello\r\n0\r\n\r\n")]
    public void A_chunked_body_is_cut_short_through_the_listeners_mark(bool withMark, string bodyEnd)
    {
        var port = Loopback.FreePort();
        HttpServer.ProcessRequest failing = (_, response) =>
        {
            response.SendChunked = true;
            response.OutputStream.Write("hello"u8);
            response.OutputStream.Flush();
            throw new InvalidOperationException("in the body");
        };
        var server = new HttpServer("cut", port, failing);
        // The first server is only inspected, and with the mark also started. The other case
        // replaces it by one whose mark is taken away in the initializer.
        if (withMark)
            Assert.True(server.ClosingChunkMark is not null, "The listener has lost its mark of a sent closing chunk.");
        else
            server = new HttpServer("cut", port, failing) { ClosingChunkMark = null };

        server.Start();
        using var client = Loopback.Connect(port);
        client.Send("GET /file HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"u8);
        // This returns only when the connection ends, and Stop comes later, so the server itself
        // must close it after the failed callback.
        var answer = Encoding.ASCII.GetString(ReadUntilClosed(client));
        server.Stop();

        // The blank line before the body is part of the comparison, so nothing may stand before
        // the chunk of 5 bytes. The "0" chunk is what tells a client that the body is complete.
        Assert.EndsWith($"\r\n\r\n{bodyEnd}", answer);
        var warnings = log.Entries.Where(entry => entry.Level == LogLevel.WARNING).ToList();
        Assert.Equal(withMark ? 0 : 1, warnings.Count);
        Assert.All(warnings, warning => Assert.StartsWith("The HTTP server cut cannot cut a chunked body short", warning.Text));
    }

    [Fact]
    public async Task A_server_without_a_callback_answers_404_once_its_port_is_free()
    {
        var port = Loopback.PortOf(listener);
        var server = new HttpServer("test", port, null);

        // The listener of the test still holds the port. The failed start must leave the server
        // fit to be started again.
        Assert.Throws<HttpListenerException>(server.Start);
        listener.Dispose();
        server.Start();

        Assert.Equal((HttpStatusCode.NotFound, ""), await Get(port, "any"));
        server.Stop();
    }

    private static async Task<(HttpStatusCode, string)> Get(int port, string path)
    {
        // A proxy set on the machine must not come between the client and the loopback address.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await client.GetAsync(Ipv6Support.GetHttpUrl($"127.0.0.1:{port}", path));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>What arrives until the server closes the connection, or resets it.</summary>
    private static byte[] ReadUntilClosed(Socket client)
    {
        using var received = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            // Receive gives 0 when the other side has closed in order.
            while (client.Receive(buffer) is > 0 and var count)
                received.Write(buffer, 0, count);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
            // An abort may end the connection either way.
        }
        return received.ToArray();
    }

    /// <summary>
    /// The limit is static, so it is put back even when the test fails; otherwise later downloads
    /// would run under the small one.
    /// </summary>
    private static void WithMaxLength(int most, Action test)
    {
        var limit = HttpGetBytes.MaxLength;
        HttpGetBytes.MaxLength = most;
        try
        {
            test();
        }
        finally
        {
            HttpGetBytes.MaxLength = limit;
        }
    }

    /// <summary>
    /// Waits for the job to end and hands back its error. A failed job must stay below 1, which
    /// stands for a whole download.
    /// </summary>
    private static ExceptionShell FailureOf(HttpGetFile job)
    {
        Loopback.WaitUntil(() => job.IsDone);
        Assert.True(job.Progress < 1);
        return Assert.IsType<ExceptionShell>(job.Error);
    }

    /// <summary>Takes the next request and starts its response; the caller goes on writing, or hangs up.</summary>
    private NetworkStream Respond(string start)
    {
        Assert.True(listener.Poll(Loopback.Patience, SelectMode.SelectRead));
        // The stream owns the socket, so disposing what Respond returns closes the connection.
        var stream = new NetworkStream(listener.Accept(), ownsSocket: true);
        using var request = new StreamReader(stream, leaveOpen: true);
        Assert.Equal("GET /file HTTP/1.1", request.ReadLine());
        // Reads the headers up to the blank line that ends them.
        Loopback.WaitUntil(() => string.IsNullOrEmpty(request.ReadLine()));
        stream.Write(Encoding.ASCII.GetBytes(start));
        return stream;
    }

    /// <summary>
    /// The check of the names also shows that a failed download leaves no further file behind.
    /// </summary>
    private void AssertOldFileIsIntact()
    {
        Assert.Equal(["module"], folder.Names);
        Assert.Equal("old", File.ReadAllText(folder["module"]));
    }
}
