using Orvo.Core.Network;

namespace Sample.Tests;

/// <summary>Plays a packaged sample in the test's scene, against the served sample, with a persistent folder of its own.</summary>
public abstract class PlayedSample(ServedSample sample) : EngineTest
{
    private readonly TempFolder saves = new();

    protected ServedSample Sample => sample;

    /// <summary>The game's persistent folder.</summary>
    protected string Saves => saves.Root;

    /// <summary>What the game has downloaded.</summary>
    protected string[] Patched =>
        Directory.Exists(App.PatchFolder) ? [.. Directory.GetFiles(App.PatchFolder).Select(Path.GetFileName).Order()!] : [];

    public override void Dispose()
    {
        Scheduler.I = null;
        (RpcConnection.OnMsgArrived, RpcConnection.OnResponseArrived, RpcConnection.OnConnectionLost) = (null, null, null);
        RpcConnection.SetKeepAlive(false);
        Resource.Unmount(Resource.MountPoint.ONE);
        LogMgr.Instance = new();
        Localize.IsLoadResource = false;
        (App.Package, App.PersistentFolder) = (null, "");
        saves.Dispose();
        base.Dispose();
    }

    /// <summary>Starts the game as the player would, and returns the console's lines once it has logged in.</summary>
    /// <param name="patchPort">Where the game asks for patches, if not of the served sample.</param>
    protected List<string> EnterGame(string package, int? patchPort = null) =>
        Start(package, patchPort, lines => lines.Exists(line => line.Contains("Logged in")), "the game to log in");

    /// <summary>Starts the game as the player would, and returns the console's lines once they show what was awaited.</summary>
    protected List<string> Start(string package, int? patchPort, Predicate<List<string>> shown, string awaited)
    {
        _ = new SamplePlayer(sample.Build, sample.Server, saves.Root);
        if (patchPort is { } port)
            new ServerAddress("127.0.0.1", port, sample.Server.GamePort).Write(saves.Root);
        var played = GamePackage.Open(package);
        (App.Package, App.PersistentFolder) = (played, saves.Root);
        SecuritySettings.Current = new() { VerificationKey = App.Settings.VerificationKey, ModuleSeed = App.Settings.ModuleSeed };
        Scene.LoadNow(App.Settings.FirstScene);

        List<string> lines = [];
        Patience.Until(
            () =>
            {
                Step();

                // The launcher and the game read both at every turn, so a swap by anything else in this process would
                // play them from another folder and package, and fail far from its cause.
                Assert.True(
                    App.Package == played && App.PersistentFolder == saves.Root,
                    $"Something else in this process made {App.Package?.Path} the package, in {App.PersistentFolder}.");
                lines.AddRange(TakeConsole(ConsoleLevel.Warning));
                lines.AddRange(TakeConsole(ConsoleLevel.Info));
                return shown(lines);
            },
            () => $"{awaited}; the console has:\n{string.Join('\n', lines)}");
        return lines;
    }
}
