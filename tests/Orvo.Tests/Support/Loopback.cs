using System.Net;
using System.Net.Sockets;

namespace Orvo.Tests;

/// <summary>Real sockets that never leave the machine, and waits that cannot hang a test.</summary>
internal static class Loopback
{
    /// <summary>Far longer than anything takes; it runs out only when a test has already failed.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Socket Listen(IPAddress? address = null)
    {
        address ??= IPAddress.Loopback;
        var listener = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(address, 0));
        listener.Listen();
        return listener;
    }

    public static int PortOf(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public static int FreePort()
    {
        using var listener = Listen();
        return PortOf(listener);
    }

    /// <summary>Connects a plain socket whose sends and receives give up in the end.</summary>
    public static Socket Connect(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.ReceiveTimeout = socket.SendTimeout = (int)Patience.TotalMilliseconds;
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    public static (Socket Accepted, Socket Connected) Pair()
    {
        using var listener = Listen();
        var connected = Connect(PortOf(listener));
        return (listener.Accept(), connected);
    }

    public static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "The condition never came true.");
}
