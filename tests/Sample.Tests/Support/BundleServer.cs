using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sample.Tests;

/// <summary>
/// A patch server on a free port of this machine: "/manifest", and the bundles that it lists, of which it may cut one off
/// halfway, as a line that drops would. Without bundles it answers every request with an error, as when the game is offline.
/// </summary>
internal sealed class BundleServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Dictionary<string, byte[]> bodies = [];
    private readonly string? cut;
    private readonly Thread accepting;

    /// <param name="bundles">In the manifest's order.</param>
    /// <param name="cut">The bundle whose body ends halfway, though its length is announced whole.</param>
    public BundleServer(IEnumerable<(string Name, byte[] Body)>? bundles, string? cut = null)
    {
        this.cut = cut;
        if (bundles is not null)
        {
            var manifest = new Dbase();
            foreach (var (name, body) in bundles)
            {
                bodies[$"/bundles/{name}"] = body;
                manifest[name] = Convert.ToHexString(SecurityUtil.Md5(body));
            }
            bodies["/manifest"] = Encoding.UTF8.GetBytes(Dbase.SaveJson(manifest));
        }

        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        accepting = new Thread(Accept) { IsBackground = true };
        accepting.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndPoint!).Port;

    public void Dispose()
    {
        listener.Dispose();
        accepting.Join();
    }

    private void Accept()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = listener.Accept();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }

            using (client)
            {
                try
                {
                    Answer(client);
                }
                catch (IOException)
                {
                    // The client left; the next one is served all the same.
                }
            }
        }
    }

    private void Answer(Socket client)
    {
        using var stream = new NetworkStream(client);
        var path = ReadRequest(stream);
        if (!bodies.TryGetValue(path, out var body))
        {
            stream.Write("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            return;
        }

        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(path == $"/bundles/{cut}" ? body.AsSpan(..(body.Length / 2)) : body);
    }

    /// <summary>The path of the request's first line, once its headers have all come.</summary>
    private static string ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            var letter = stream.ReadByte();
            if (letter < 0)
                throw new EndOfStreamException();
            head.Append((char)letter);
        }
        return head.ToString().Split(' ') is [_, var path, ..] ? path : "";
    }
}
