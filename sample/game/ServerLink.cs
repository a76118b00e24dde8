namespace Sample.Game;

/// <summary>The line to the server, and who the player is. The framework brings every callback to the main thread.</summary>
internal sealed class ServerLink
{
    private readonly Dictionary<int, Action<Dbase>> awaitedAnswers = [];
    private RpcConnection? connection;
    private int lastCookie;

    public ServerLink()
    {
        // The handlers hear every connection of the process, and one that was left open, or given up for a new one, is not
        // this link's concern: its loss would otherwise take the live connection for lost.
        RpcConnection.OnResponseArrived = (from, cookie, answer) =>
        {
            if (from == connection && awaitedAnswers.Remove(cookie, out var awaiting))
                awaiting(answer!);
        };
        RpcConnection.OnMsgArrived = (from, _, id, args) =>
        {
            if (from == connection && (Message)id == Message.Chat)
                ChatArrived?.Invoke(args!);
        };
        RpcConnection.OnConnectionLost = (lost, _, reason) =>
        {
            if (lost == connection)
                Lose(reason);
        };
        RpcConnection.SetKeepAlive(true);
    }

    /// <summary>Gets the seed of a new journey.</summary>
    public event Action<int>? LoggedIn;

    /// <summary>Raised when the connection ends, and when an attempt to make one fails.</summary>
    public event Action? Lost;

    public event Action<Dbase>? ChatArrived;

    public event Action? GemsChanged;

    /// <summary>The name that the server gave the player; null unless logged in.</summary>
    public string? Name { get; private set; }

    public bool IsOnline => Name is not null;

    /// <summary>The purse, as the server last told it.</summary>
    public int Gems
    {
        get;
        set
        {
            field = value;
            GemsChanged?.Invoke();
        }
    }

    public void Connect()
    {
        var server = ServerAddress.Read();
        new NetClient(server.Host, server.GamePort).ConnectAsyn(OnConnected, state: null);
    }

    /// <summary>Sends a request. If the connection is lost first, no answer comes.</summary>
    public void Ask(Message message, Dbase args, Action<Dbase> onAnswer)
    {
        awaitedAnswers[++lastCookie] = onAnswer;
        connection?.SendMessage(lastCookie, (ushort)message, args, compress: false);
    }

    public void Tell(Message message, Dbase args) => connection?.SendMessage((ushort)message, args, compress: false);

    private void OnConnected(bool success, RpcConnection? made, string? error, object? state)
    {
        if (!success)
        {
            Lose(error);
            return;
        }

        connection = made!;
        connection.CanReceive = true;
        Ask(Message.Login, new() { ["device"] = App.DeviceIdentifier }, answer =>
        {
            (Name, Gems) = ((string)answer["name"]!, (int)answer["gems"]!);
            LoggedIn?.Invoke((int)answer["seed"]!);
            LogMgr.Instance.Info($"Logged in as {Name} with {Gems} gems");
        });
    }

    private void Lose(object? reason)
    {
        (connection, Name) = (null, null);
        awaitedAnswers.Clear();
        Lost?.Invoke();
        LogMgr.Instance.Warning($"No connection: {reason}");
    }
}
