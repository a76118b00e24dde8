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

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}
