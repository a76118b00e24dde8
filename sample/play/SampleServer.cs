using System.Net;
using System.Net.Sockets;

namespace Sample.Play;

/// <summary>The sample's server as a child process, on two free ports that it keeps from one start to the next.</summary>
public sealed class SampleServer : IDisposable
{
    private readonly string[] arguments;
    private RunningProgram? program;

    /// <summary>Picks the ports; nothing runs before <see cref="Start"/>.</summary>
    /// <param name="folder">Where the server keeps its players' purses.</param>
    public SampleServer(SampleBuild build, string folder)
    {
        PatchPort = FindFreePair();
        var purses = Path.Combine(Directory.CreateDirectory(folder).FullName, "purses.json");
        arguments = [SampleBuild.Built("Sample.Server"), build.LatestBundles, purses, $"{PatchPort}", $"{GamePort}"];
    }

    public int PatchPort { get; }

    public int GamePort => PatchPort + 1;

    /// <summary>The process, with its log.</summary>
    public RunningProgram Program => program ?? throw new InvalidOperationException("The server is not running.");

    /// <summary>Returns when it listens.</summary>
    public void Start()
    {
        program = Tether.Start("dotnet", arguments, (tether, rest) => new RunningProgram(display: "", tether, rest));
        program.AwaitLine("Serving");
    }

    /// <summary>Kills it, if it runs.</summary>
    public void Stop()
    {
        program?.Dispose();
        program = null;
    }

    public void Dispose() => Stop();

    // Below the range that systems lend to outgoing connections, so that none takes a port while the server is down.
    private static int FindFreePair()
    {
        while (true)
        {
            var port = Random.Shared.Next(20000, 32000);
            if (IsFree(port) && IsFree(port + 1))
                return port;
        }
    }

    private static bool IsFree(int port)
    {
        using var probe = new TcpListener(IPAddress.Any, port);
        try
        {
            probe.Start();
            return true;
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            return false;
        }
    }
}
