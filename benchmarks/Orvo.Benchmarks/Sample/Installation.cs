using System.Drawing;

namespace Orvo.Benchmarks;

/// <summary>The sample, packed and installed in a temporary folder, with its server and a virtual screen.</summary>
internal sealed class Installation : IDisposable
{
    private readonly TempFolder folder = new();

    public Installation()
    {
        Build = SampleBuild.Make(folder["build"]);
        Server = new(Build, folder["server"]);
        Player = new(Build, Server, PersistentFolder);

        // The first-run hint would cover the tabs.
        App.PersistentFolder = PersistentFolder;
        StoredSettings.Set("hint_seen", "yes");
        PatchFolder = App.PatchFolder;
    }

    public SampleBuild Build { get; }

    public SampleServer Server { get; }

    public SamplePlayer Player { get; }

    public VirtualScreen Screen { get; } = new();

    public string PersistentFolder => folder["player"];

    public string PatchFolder { get; }

    /// <summary>A window's first frame covers the screen's corner, which is black while there is none.</summary>
    public bool ShowsWindow => Screen.Capture(new Size(1, 1))[0, 0] != 0;

    /// <summary>Starts one of the programs that were built with this one.</summary>
    public RunningProgram Start(string assembly, params string[] arguments) =>
        Screen.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments]);

    public void Dispose()
    {
        Server.Dispose();
        Screen.Dispose();
        folder.Dispose();
    }
}
