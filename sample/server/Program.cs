/*
 * Checks the four arguments, starts the patch server and then the game server, and keeps the
 * process alive until its input ends. It exits with 2 for unusable arguments, 1 when the bundle
 * folder is missing or a server cannot start, and 0 at the end of input.
 */
using System.Net;
using Sample.Server;

if (args is not [var bundles, var purses, var first, var second])
{
    Console.Error.WriteLine("Usage: Sample.Server <bundle folder> <purse file> <patch port> <game port>");
    return 2;
}

if (Port("patch", first) is not { } patchPort || Port("game", second) is not { } gamePort)
    return 2;

if (!Directory.Exists(bundles))
{
    Console.Error.WriteLine($"{bundles}: There is no such bundle folder.");
    return 1;
}

// Set up before either server starts, since both write to the log.
EngineConsole.Written += (level, text) => Console.WriteLine(level == ConsoleLevel.Error ? $"error: {text}" : text);
LogMgr.Instance.GSetting.BindDevice(0, new QuarnLoggerDevice(newLine: false));

try
{
    new HttpServer("patches", patchPort, new PatchServer(bundles).Answer).Start();
}
catch (HttpListenerException exception)
{
    LogMgr.Instance.Info($"The port {patchPort} cannot be used: {exception.Message}");
    return 1;
}

if (!new GameServer(new Purses(purses)).Listen(gamePort))
    return 1;

// Whoever started the server holds its input open, so it never outlives them.
LogMgr.Instance.Info("Serving until the input ends");
Console.In.ReadToEnd();
return 0;

static ushort? Port(string role, string text)
{
    // Parsing as ushort already refuses negative numbers and 65536, so only 0 needs its own test.
    if (ushort.TryParse(text, out var port) && port > 0)
        return port;

    Console.Error.WriteLine($"The {role} port must be a number from 1 to 65535, not '{text}'.");
    return null;
}
