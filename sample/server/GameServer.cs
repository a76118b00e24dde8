using System.Net;
using Orvo.Core.Network;

namespace Sample.Server;

/// <summary>Answers logins, checks every step against its own copy of the rules, and passes chat on to everyone.</summary>
internal sealed class GameServer(Purses purses)
{
    private const int FirstSeed = 11;
    private const int LongestId = 64;

    private readonly Dictionary<RpcConnection, Visitor> visitors = [];
    private int visits;

    /// <summary>False when the port is taken.</summary>
    public bool Listen(int port)
    {
        Scheduler.I = new OneAtATime();
        RpcConnection.OnMsgArrived = OnMessage;
        RpcConnection.OnConnectionLost = (connection, _, _) =>
        {
            if (visitors.Remove(connection, out var visitor))
                LogMgr.Instance.Info($"{visitor.Name} left");
        };

        // The listener takes every address, but a sample has no business with other machines.
        var listener = new NetServer(backLog: 0);
        listener.OnNewConnection += (_, connection) =>
        {
            if (IPAddress.IsLoopback(connection.RemoteAddr.Address))
                connection.CanReceive = true;
            else
                Refuse(connection, "it comes from another machine");
        };
        return listener.StartListener(port);
    }

    private static void Refuse(RpcConnection connection, string reason)
    {
        LogMgr.Instance.Info($"Closing a connection: {reason}");
        connection.Dispose(reason);
    }

    private void OnMessage(RpcConnection connection, int cookie, ushort id, Dbase? args)
    {
        var visitor = visitors.GetValueOrDefault(connection);
        var isSound = args is not null && (Message)id switch
        {
            Message.Login => cookie > 0 && visitor is null && LogIn(connection, cookie, args),
            Message.Step => cookie > 0 && visitor is not null && Step(connection, cookie, visitor, args),
            Message.Chat => visitor is not null && PassOn(visitor, args),
            _ => false,
        };
        if (!isSound)
            Refuse(connection, $"its {(Message)id} breaks the rules");
    }

    private bool LogIn(RpcConnection connection, int cookie, Dbase args)
    {
        if (args["device"] is not string { Length: <= LongestId } device)
            return false;

        // The gems lie elsewhere whenever the purse has grown, and only then: logging in again finds no easier ones.
        var gems = purses.GemsOf(device);
        var seed = FirstSeed + gems;
        var visitor = visitors[connection] = new($"Explorer {++visits}", device, new Journey(seed));
        LogMgr.Instance.Info($"{visitor.Name} logged in with {gems} gems and the seed {seed}");
        connection.SendResponse(cookie, new Dbase { ["name"] = visitor.Name, ["seed"] = seed, ["gems"] = gems }, compress: false);
        return true;
    }

    private bool Step(RpcConnection connection, int cookie, Visitor visitor, Dbase args)
    {
        var journey = visitor.Journey;
        if (args["x"] is not int x || args["y"] is not int y || !journey.CanStepTo(new(x, y)))
            return false;

        var worth = journey.StepTo(new(x, y));
        if (!worth.Equals(args["worth"]) || !journey.Effort.Equals(args["effort"]))
            return false;

        if (worth > 0)
        {
            purses.Add(visitor.Device, worth);
            LogMgr.Instance.Info($"{visitor.Name} found a gem worth {worth} at {journey.Hero}");
        }
        connection.SendResponse(cookie, new Dbase { ["gems"] = purses.GemsOf(visitor.Device) }, compress: false);
        return true;
    }

    private bool PassOn(Visitor visitor, Dbase args)
    {
        if (args["text"] is not string text || args["hero"] is not string { Length: <= LongestId } hero)
            return false;

        var line = new Dbase { ["name"] = visitor.Name, ["hero"] = hero, ["text"] = ChatMarkup.FromTyped(text) };
        LogMgr.Instance.Info($"{visitor.Name} says {line["text"]}");

        // A copy, because a send that fails removes its visitor.
        foreach (var connection in visitors.Keys.ToList())
            connection.SendMessage((ushort)Message.Chat, line, compress: false);
        return true;
    }

    private sealed record Visitor(string Name, string Device, Journey Journey);

    /// <summary>Network callbacks arise on many threads; this makes them take turns, so nothing else needs a lock.</summary>
    private sealed class OneAtATime : Scheduler
    {
        private readonly Lock turn = new();

        public override void Do(Action a)
        {
            lock (turn)
                a();
        }
    }
}
