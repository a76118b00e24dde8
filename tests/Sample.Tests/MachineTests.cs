namespace Sample.Tests;

/// <summary>What the play program says of a machine that it cannot play on.</summary>
public sealed class MachineTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("PATH", true, "The path lacks setpriv and setsid")]
    [InlineData("PATH", false, "The path lacks setpriv and setsid")]
    [InlineData("TMPDIR", true, "The temporary folder cannot be used")]
    public void Tells_in_one_line_what_it_lacks(string lacking, bool isTour, string told)
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A path that leads to dotnet alone, and a temporary folder that is not there.
        var setting = lacking == "PATH" ? $"PATH={NarrowPath.Make(folder["bin"], "dotnet")}" : $"TMPDIR={folder["missing"]}";
        string[] tour = isTour ? ["--tour", folder["pictures"]] : [];
        var program = Path.Combine(AppContext.BaseDirectory, "Sample.Play.dll");
        using var play = new RunningProgram("", "env", [setting, "dotnet", program, .. tour]);

        Assert.True(play.AwaitExit() == 1 && play.Errors is [var line] && line.Contains(told), $"{play}");
    }

    public void Dispose() => folder.Dispose();
}
