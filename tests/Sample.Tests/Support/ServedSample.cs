using Orvo.Packer;

namespace Sample.Tests;

/// <summary>The sample, packed once for all the tests, with its server running.</summary>
[CollectionDefinition(nameof(ServedSample))]
public sealed class ServedSample : ICollectionFixture<ServedSample>, IDisposable
{
    private readonly TempFolder folder = new();

    public ServedSample()
    {
        Build = SampleBuild.Make(folder.Root);
        Server = new(Build, folder["server"]);
        Server.Start();
    }

    public SampleBuild Build { get; }

    public SampleServer Server { get; }

    /// <summary>
    /// Packs the edition that the server offers once more, as someone else might, and gives the package's path. Without
    /// arguments it is the server's own edition, signed with the same key.
    /// </summary>
    public string PackAgain(string outputFolder, string? privateKeyFile = null, string? gameModule = null) => new GamePacker
    {
        ContentFolder = folder["content"],
        LauncherModule = Path.Combine(AppContext.BaseDirectory, "Sample.Launcher.dll"),
        GameModule = gameModule ?? Path.Combine(AppContext.BaseDirectory, "Sample.Game.dll"),
        PrivateKeyFile = privateKeyFile ?? folder["signing" + SigningKeys.PrivateEnding],
    }.Pack(outputFolder);

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}
