namespace Sample.Tests;

/// <summary>The lock that keeps two plays from sharing a build or a seat.</summary>
public sealed class LockFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Is_held_while_another_process_holds_it()
    {
        var path = folder["held.lock"];
        string[] holding = ["--exclusive", "--no-fork", path, "--command", "echo held && exec cat"];
        using (var holder = new RunningProgram("", "flock", holding))
        {
            holder.AwaitLine("held");
            Assert.Null(LockFile.TryTake(path));
        }

        using var taken = LockFile.TryTake(path);
        Assert.NotNull(taken);
    }

    [Fact]
    public void Is_not_taken_for_held_when_it_cannot_be_opened()
    {
        File.CreateSymbolicLink(folder["loop.lock"], folder["loop.lock"]);

        Assert.Throws<IOException>(() => LockFile.TryTake(folder["loop.lock"]));
    }

    public void Dispose() => folder.Dispose();
}
