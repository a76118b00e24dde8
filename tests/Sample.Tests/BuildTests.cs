/*
 * Checks that builds and seats can share one folder: concurrent builds must agree on one result,
 * and each seat must get folders of its own until it is disposed.
 */
namespace Sample.Tests;

/// <summary>Two plays at once, in the one folder that every play uses.</summary>
public sealed class BuildTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public async Task Builds_one_after_another()
    {
        var builds = await Task.WhenAll(Task.Run(() => SampleBuild.Make(folder.Root)), Task.Run(() => SampleBuild.Make(folder.Root)));

        // Both calls must return the same build, so the later one takes over what the earlier one
        // made.
        Assert.Single(builds.Distinct());
        // The exact list also shows that no half-made folder stays behind.
        Assert.Equal(["build.lock", "content", "latest", "released", "signing.private.xml", "signing.public.xml"], folder.Names);
    }

    [Fact]
    public void Takes_a_seat_that_no_other_play_holds()
    {
        string[] FoldersOf(Seat seat) => [Path.GetFileName(seat.PlayerFolder), Path.GetFileName(seat.ServerFolder)];

        using (var first = Seat.Take(folder.Root))
        using (var second = Seat.Take(folder.Root))
        {
            Assert.Equal(["player", "server"], FoldersOf(first));
            Assert.Equal(["player-2", "server-2"], FoldersOf(second));
        }

        using var again = Seat.Take(folder.Root);
        // Disposing the seats frees their names, so the first pair is given out again.
        Assert.Equal(["player", "server"], FoldersOf(again));
    }

    public void Dispose() => folder.Dispose();
}
