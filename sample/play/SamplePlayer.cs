using System.Diagnostics;

namespace Sample.Play;

/// <summary>The sample as installed on one machine: the package, and a persistent folder that knows where the server is.</summary>
public sealed class SamplePlayer
{
    /// <summary>The window's title.</summary>
    public const string Title = "Gem Isle";

    private readonly string[] arguments;

    public SamplePlayer(SampleBuild build, SampleServer server, string persistentFolder)
    {
        new ServerAddress("127.0.0.1", server.PatchPort, server.GamePort).Write(persistentFolder);
        arguments = [SampleBuild.Built("Orvo.Player"), build.Package, "--persistent-data", persistentFolder];
    }

    /// <summary>Plays on the user's own display until the window is closed, and returns the player's exit code.</summary>
    public int Play()
    {
        // Its output goes to the user's terminal. A signal ends it with a kill, after which a runtime would leave its
        // diagnostic pipes in the temporary folder.
        using var process = Tether.Start("dotnet", arguments, (program, rest) =>
            Process.Start(new ProcessStartInfo(program, rest) { Environment = { ["DOTNET_EnableDiagnostics"] = "0" } })!);
        using var ending = Stopping.Add(process.Kill);
        process.WaitForExit();
        return process.ExitCode;
    }

    public RunningProgram StartOn(VirtualScreen screen) => screen.Start("dotnet", arguments);
}
