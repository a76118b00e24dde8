using System.Runtime.Versioning;
using System.Text;

namespace Sample.Tests;

/// <summary>What ./play tells at once, before it builds for a while.</summary>
public sealed class PlayScriptTests : IDisposable
{
    private static readonly string Repository = Path.GetFullPath(Path.Combine(SampleBuild.UsualFolder, "..", ".."));

    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("/proc/x")]
    [InlineData("file")]
    [InlineData("file/pictures")]
    [UnsupportedOSPlatform("windows")]
    public void Tells_a_picture_folder_that_cannot_be_used_before_it_builds(string pictures)
    {
        File.WriteAllText(folder["file"], "");
        var path = pictures.StartsWith('/') ? pictures : folder[pictures];

        // A dotnet of its own goes first on the path, and leaves a mark if the script builds.
        var marker = folder["built"];
        var dotnet = folder.Write("bin/dotnet", Encoding.ASCII.GetBytes($"#!/bin/sh\ntouch '{marker}'\nexit 3\n"));
        File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var searched = $"PATH={Path.GetDirectoryName(dotnet)}:{Environment.GetEnvironmentVariable("PATH")}";
        using var script = new RunningProgram("", "env", searched, Path.Combine(Repository, "play"), "--tour", path);
        var play = Path.Combine(AppContext.BaseDirectory, "Sample.Play.dll");
        using var program = new RunningProgram("", "dotnet", play, "--tour", path);

        Assert.Equal(1, script.AwaitExit());
        Assert.False(File.Exists(marker), "The script has begun to build.");
        Assert.Equal(1, program.AwaitExit());
        Assert.Equal(program.Errors, script.Errors);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Names_the_package_of_the_tether_where_it_cannot_install_it()
    {
        // Only what the script itself calls on: no apt-get, setpriv or setsid.
        var path = NarrowPath.Make(folder["bin"], "bash", "uname", "grep", "find");
        var needs = Path.Combine(Repository, "scripts", "system-packages");
        using var script = new RunningProgram("", "env", $"PATH={path}", needs, "window");

        Assert.Equal(1, script.AwaitExit());
        Assert.Equal(["Please install your system's equivalent of these Debian packages: util-linux"], script.Errors);
    }

    public void Dispose() => folder.Dispose();
}
