using System.Net;
using System.Reflection;

namespace Orvo.Core;

/// <summary>A small HTTP server for every host name on a port. Without a callback it answers 404.</summary>
/// <param name="processer">
/// Runs on pool threads, several at once. The response is closed after it; if it throws, with 500, or, once the body has
/// begun, by cutting the connection short, so that the client cannot take the part that it got for the whole. That holds
/// only while the response's stream is open as the exception leaves it: one that holds the stream in
/// <c>using var output = response.OutputStream</c> closes it as the exception unwinds, which sends a chunked body's closing
/// chunk, and the client takes the part for the whole. So to cut a chunked body short, it throws with the stream open: its
/// own <see cref="HttpListenerResponse.Abort"/> ends the body as a close does.
/// </param>
public class HttpServer(string name, int port, HttpServer.ProcessRequest? processer)
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);

    // Even an aborted response ends a chunked body with the closing chunk on this platform's listener, and so tells the
    // client that the body is whole, unless the response's stream is marked as having sent that chunk already. Where the
    // listener has no such mark, a cut body looks whole to the client.
    private static readonly FieldInfo? FoundClosingChunkMark = FindClosingChunkMark();

    private HttpListener? listener;
    private Thread? listenThread;
    private CancellationTokenSource? stopping;

    /// <summary>Fills in the response to one request.</summary>
    public delegate void ProcessRequest(HttpListenerRequest request, HttpListenerResponse response);

    public bool IsRunning => listener is { IsListening: true };

    /// <summary>The listener's private mark of a sent closing chunk, without which a cut chunked body looks whole.</summary>
    internal FieldInfo? ClosingChunkMark { get; init; } = FoundClosingChunkMark;

    /// <summary>Starts listening, unless it has already. Throws when the port is taken.</summary>
    public void Start()
    {
        if (listener is not null)
            return;

        var started = new HttpListener { Prefixes = { $"http://+:{port}/" } };
        started.Start();
        if (ClosingChunkMark is null)
        {
            LogMgr.Instance.Warning(
                $"The HTTP server {name} cannot cut a chunked body short here: its clients may take a part for the whole.");
        }

        listener = started;
        stopping = new CancellationTokenSource();
        var stopped = stopping.Token;
        listenThread = ThreadUtil.NewBg("httpserver", () => Listen(started, stopped), ThreadPriority.Normal);
        listenThread.Start();
    }

    /// <summary>Stops listening and frees the port. The server can be started again.</summary>
    public void Stop()
    {
        listener?.Close();
        listener = null;
        stopping?.Cancel();
        listenThread?.Join(StopPatience);
    }

    /// <summary>The name that the server was given.</summary>
    public override string ToString() => name;

    private void Listen(HttpListener source, CancellationToken stopped)
    {
        while (source.IsListening)
        {
            try
            {
                // The listener never ends a wait that began just as it was being closed, so Stop ends the wait itself.
                var request = source.GetContextAsync();
                Task.WaitAny([request], stopped);
                ThreadPool.QueueUserWorkItem(Handle, request.GetAwaiter().GetResult(), preferLocal: false);
            }
            catch (Exception exception)
            {
                LogMgr.Instance.Exception(exception);
            }
        }
    }

    private void Handle(HttpListenerContext context)
    {
        if (processer is null)
        {
            AnswerEmpty(context.Response, HttpStatusCode.NotFound);
            return;
        }

        try
        {
            processer(context.Request, context.Response);
            context.Response.Close();
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Exception(exception);
            AnswerEmpty(context.Response, HttpStatusCode.InternalServerError);
        }
    }

    private void AnswerEmpty(HttpListenerResponse response, HttpStatusCode status)
    {
        try
        {
            response.ContentLength64 = 0;
            response.StatusCode = (int)status;
            response.Close();
        }
        catch (Exception)
        {
            // The headers have gone out already, or the client has.
            Cut(response);
        }
    }

    private static FieldInfo? FindClosingChunkMark()
    {
        var stream = typeof(HttpListener).Assembly.GetType("System.Net.HttpResponseStream");
        var field = stream?.GetField("_trailer_sent", BindingFlags.Instance | BindingFlags.NonPublic);
        return field?.FieldType == typeof(bool) ? field : null;
    }

    private void Cut(HttpListenerResponse response)
    {
        try
        {
            ClosingChunkMark?.SetValue(response.OutputStream, true);
        }
        catch (Exception)
        {
            // The response is closed already, and with it the connection.
        }
        response.Abort();
    }
}
