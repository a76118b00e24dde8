/*
 * Joins the server on this machine as a second client and gathers the text of what arrives. The
 * constructor blocks until the connection is made, then logs in, so a guest can speak as soon as
 * it exists. Arriving lines go into a queue, which AwaitChat searches until one matches. Cheat
 * belongs last, as it returns only once the connection is gone.
 */
using System.Collections.Concurrent;

namespace Sample.Play;

/// <summary>A second visitor, without a window, to show that chat reaches everyone.</summary>
internal sealed class Guest : IDisposable
{
    private readonly ConcurrentQueue<string> heard = [];
    private readonly RpcConnection connection;

    public Guest(int port)
    {
        var connected = new TaskCompletionSource<RpcConnection?>();
        new NetClient("127.0.0.1", port).ConnectAsyn((_, made, _, _) => connected.SetResult(made), state: null);
        connection = connected.Task.Result ?? throw new InvalidOperationException("The guest cannot connect.");

        // Set before receiving is turned on, so that no line arrives unheard. The handler is
        // static: a second guest would take it over.
        RpcConnection.OnMsgArrived = (_, _, _, line) => heard.Enqueue((string)line!["text"]!);
        connection.CanReceive = true;
        connection.SendMessage(cookie: 1, (ushort)Message.Login, new Dbase { ["device"] = "guest" }, compress: false);
    }

    public void Say(string text) =>
        connection.SendMessage((ushort)Message.Chat, new Dbase { ["hero"] = "rabbit", ["text"] = text }, compress: false);

    /// <summary>Takes a step that is allowed, but claims an effort that is one bit off.</summary>
    public void Cheat()
    {
        var (journey, cell) = (new Journey(seed: 0), Island.Landing + new MPos(1, 1));
        journey.StepTo(cell);
        var step = new Dbase { ["x"] = cell.x, ["y"] = cell.y, ["effort"] = journey.Effort - Float.New(1L), ["worth"] = 0 };
        connection.SendMessage(cookie: 2, (ushort)Message.Step, step, compress: false);
        Patience.Until(() => !connection.IsConnected, () => "the server to throw the cheat out");
    }

    /// <summary>
    /// Heard lines stay queued, so a text that came earlier ends the wait at once.
    /// </summary>
    public void AwaitChat(string text) =>
        Patience.Until(() => heard.Any(line => line.Contains(text)), () => $"the guest to hear '{text}'");

    public void Dispose() => connection.Dispose("The tour goes on.");
}
