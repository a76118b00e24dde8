using System.Net.Sockets;

namespace Orvo.Tests;

/// <summary>The far end of an RPC connection: a plain socket, with frames spelled out apart from the code under test.</summary>
internal sealed class RawPeer(Socket socket)
{
    public static readonly byte[] Probe = TestBytes.Hex("514A 00000000 00 FF9D 0000 00");
    public static readonly byte[] Answer = TestBytes.Hex("514A 00000000 00 FF9E 0000 00");

    private readonly NetworkStream stream = new(socket);

    public Socket Socket => socket;

    public static byte[] Message(int cookie, int id, byte[] body, int control = 0) =>
        Frame($"514A {cookie:X8} {control:X2} {id:X4}", body);

    public static byte[] Response(int cookie, byte[] body, int control = 1) => Frame($"514A {cookie:X8} {control:X2}", body);

    /// <summary>Announces a transfer, by default of message 7 with cookie 5.</summary>
    public static byte[] Prepare(int count, int total, string envelope = "00000005 00 0007") =>
        Message(0, 65435, TestBytes.Hex($"{envelope} {count:X8} {total:X8}"));

    public static byte[] Chunk(byte[] piece) => Message(0, 65436, piece);

    public void Write(byte[] bytes) => stream.Write(bytes);

    public byte[] Read(int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Expect(byte[] bytes) => Assert.Equal(bytes, Read(bytes.Length));

    /// <summary>Everything up to an orderly close; a reset throws.</summary>
    public byte[] ReadToEnd()
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Returns once the connection has processed everything written before.</summary>
    public void CatchUp()
    {
        Write(Probe);
        Expect(Answer);
    }

    private static byte[] Frame(string header, byte[] body) =>
        [.. TestBytes.Hex($"{header} {body.Length:X4}"), .. body.Length == 0 ? [0] : body];
}
