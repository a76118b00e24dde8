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

        // A dotnet of its own leaves a mark if the script builds.
        var marker = folder["built"];
        var searched = PathWithDotnet($"touch '{marker}'\nexit 3");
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
    public void Ends_as_after_the_build_when_a_ctrl_c_stops_the_build()
    {
        // Like dotnet's, a build that a Ctrl-C stops ends with a status of its own.
        var searched = PathWithDotnet("trap 'exit 1' INT\necho building\nwhile :; do sleep 0.1; done");

        // As a terminal's user starts it, even where the tests run with a Ctrl-C ignored; and in a group of its own, which
        // a Ctrl-C can reach and the tests cannot.
        var play = Path.Combine(Repository, "play");
        using var script = new RunningProgram("", "env", "--default-signal=INT,QUIT", searched, "setsid", play);
        script.AwaitLine("building");
        using (var ctrlC = new RunningProgram("", "kill", "-INT", "--", $"-{script.Id}"))
            Assert.Equal(0, ctrlC.AwaitExit());

        Assert.Equal(130, script.AwaitExit());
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

    /// <summary>A setting of PATH that finds a dotnet of its own first: a shell script of these lines.</summary>
    [UnsupportedOSPlatform("windows")]
    private string PathWithDotnet(string lines)
    {
        var dotnet = folder.Write("bin/dotnet", Encoding.ASCII.GetBytes($"#!/bin/sh\n{lines}\n"));
        File.SetUnixFileMode(dotnet, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return $"PATH={Path.GetDirectoryName(dotnet)}:{Environment.GetEnvironmentVariable("PATH")}";
    }
}
