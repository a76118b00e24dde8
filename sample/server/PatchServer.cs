using System.Net;
using System.Text;

namespace Sample.Server;

/// <summary>Hands out "/manifest" and the bundles that it lists. They are read once, so no request ever becomes a path.</summary>
internal sealed class PatchServer
{
    // Paced like a slow line, or nobody would ever see the launcher's progress bar.
    private const int PieceLength = 4096;
    private static readonly TimeSpan PiecePause = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, byte[]> bodies = [];

    public PatchServer(string bundleFolder)
    {
        var manifest = new Dbase();
        foreach (var file in new DirectoryInfo(bundleFolder).GetFiles().Where(file => GamePackage.IsBundleName(file.Name)))
        {
            var bundle = bodies[$"/bundles/{file.Name}"] = File.ReadAllBytes(file.FullName);
            manifest[file.Name] = Convert.ToHexString(SecurityUtil.Md5(bundle));
        }
        bodies["/manifest"] = Encoding.UTF8.GetBytes(Dbase.SaveJson(manifest));
    }

    public void Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        // The listener takes every address, but a sample has no business with other machines.
        if (!IPAddress.IsLoopback(request.RemoteEndPoint.Address) || !bodies.TryGetValue(request.RawUrl ?? "", out var body))
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            return;
        }

        LogMgr.Instance.Info($"Sending {request.RawUrl}");
        response.ContentLength64 = body.Length;
        try
        {
            foreach (var (index, piece) in body.Chunk(PieceLength).Index())
            {
                if (index > 0)
                    Thread.Sleep(PiecePause);
                response.OutputStream.Write(piece);
            }
        }
        catch (Exception exception) when (exception is IOException or HttpListenerException)
        {
            LogMgr.Instance.Info($"The client left during {request.RawUrl}");
        }
    }
}
