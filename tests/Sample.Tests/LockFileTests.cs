/*
 * Checks the lock file against a real second process, as Hold runs the flock program and keeps it
 * alive until disposed. A held lock must give null, a free one an object, and a file that cannot
 * be opened an exception.
 */
namespace Sample.Tests;

/// <summary>The lock that keeps two plays from sharing a build or a seat.</summary>
public sealed class LockFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Is_held_while_another_process_holds_it()
    {
        var path = folder["held.lock"];
        using (Hold(path))
            Assert.Null(LockFile.TryTake(path));

        using var taken = LockFile.TryTake(path);
        Assert.NotNull(taken);
    }

    [Fact]
    public void Is_found_held_where_the_temporary_folder_is_missing()
    {
        // The play program must find this lock although its own temporary folder does not exist.
        using var build = Hold(Path.Combine(Directory.CreateDirectory(SampleBuild.UsualFolder).FullName, "build.lock"));
        var play = Path.Combine(AppContext.BaseDirectory, "Sample.Play.dll");
        using var waiting = new RunningProgram(
            "", "env", $"TMPDIR={folder["missing"]}", "dotnet", play, "--tour", folder["pictures"]);

        waiting.AwaitLine("Waiting for another build");
    }

    [Fact]
    public void Is_not_taken_for_held_when_it_cannot_be_opened()
    {
        // A link to itself cannot be opened, which must not pass for a lock held elsewhere.
        File.CreateSymbolicLink(folder["loop.lock"], folder["loop.lock"]);

        Assert.Throws<IOException>(() => LockFile.TryTake(folder["loop.lock"]));
    }

    public void Dispose() => folder.Dispose();

    private static RunningProgram Hold(string path)
    {
        // Without a fork the command replaces flock and keeps the lock, so ending that one process
        // frees it. The echo tells that the lock is taken, and cat then waits for input.
        string[] holding = ["--exclusive", "--no-fork", path, "--command", "echo held && exec cat"];
        var holder = new RunningProgram("", "flock", holding);
        holder.AwaitLine("held");
        return holder;
    }
}
