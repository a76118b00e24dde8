using System.Text;
using Orvo.Core;
using Orvo.Engine;
using Xunit.Abstractions;

namespace Orvo.Tests;

/// <summary>What a server writes to its console when a peer breaks the protocol, with the logger set up as a server sets it.</summary>
public sealed class RpcLogTests : RpcTestBase
{
    private const string WholeLongFrame = "a whole frame one byte longer than the window";

    // The reason with the start of the frame, and the close: a kilobyte or so, however much the peer sent.
    private const int MostBytesPerViolation = 1536;

    private readonly ITestOutputHelper output;
    private readonly List<string> console = [];

    public RpcLogTests(ITestOutputHelper output)
    {
        this.output = output;
        LogMgr.Instance = new LogMgr();
        LogMgr.Instance.GSetting.BindDevice(0, new QuarnLoggerDevice(newLine: false));
        EngineConsole.Written += Write;
    }

    public static TheoryData<string> Violations => [.. RpcReceiveTests.Offences.Keys, WholeLongFrame];

    public override void Dispose()
    {
        EngineConsole.Written -= Write;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Violations))]
    public void A_violation_costs_a_few_lines_of_log(string violation)
    {
        var bytes = violation == WholeLongFrame ? RawPeer.Message(5, 7, new byte[8182]) : RpcReceiveTests.Offences[violation].Bytes;
        var port = Loopback.FreePort();
        var server = new NetServer(0);
        server.OnNewConnection += (_, accepted) => accepted.CanReceive = true;
        Assert.True(server.StartListener(port));
        using var socket = Loopback.Connect(port);
        lock (console)
            console.Clear();

        new RawPeer(socket).Write(bytes);
        Losses.Next();
        server.DisposeListener();

        lock (console)
        {
            var (written, lines) = (console.Sum(text => Encoding.UTF8.GetByteCount(text) + 1), console.Sum(text => text.Count('\n') + 1));
            output.WriteLine($"{violation}: {bytes.Length:N0} bytes sent, {written:N0} bytes in {lines:N0} lines logged");
            Assert.InRange(written, 1, MostBytesPerViolation);
            Assert.Single(console, text => text.Contains("关闭连接"));
        }
    }

    private void Write(ConsoleLevel level, string text)
    {
        lock (console)
            console.Add(text);
    }
}
