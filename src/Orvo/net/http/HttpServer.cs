using System.Net;

namespace Orvo.Core;

/// <summary>A small HTTP server for every host name on a port. Without a callback it answers 404.</summary>
/// <param name="processer">
/// Runs on pool threads, several at once. The response is closed after it; if it throws, with 500. Once it has begun the
/// body that is too late, and only a content length that it has set tells the client that the body was cut short.
/// </param>
public class HttpServer(string name, int port, HttpServer.ProcessRequest? processer)
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);

    private HttpListener? listener;
    private Thread? listenThread;
    private CancellationTokenSource? stopping;

    /// <summary>Fills in the response to one request.</summary>
    public delegate void ProcessRequest(HttpListenerRequest request, HttpListenerResponse response);

    public bool IsRunning => listener is { IsListening: true };

    /// <summary>Starts listening, unless it has already. Throws when the port is taken.</summary>
    public void Start()
    {
        if (listener is not null)
            return;

        var started = new HttpListener { Prefixes = { $"http://+:{port}/" } };
        started.Start();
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

    private static void AnswerEmpty(HttpListenerResponse response, HttpStatusCode status)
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
            response.Abort();
        }
    }
}
