/*
 * Puts the output folder under contention and checks that packs neither disturb one another nor
 * leave a mixed result. OnThreads runs staging or publishing from four threads at once and
 * collects the messages of failures, which the tests expect to be none. SharedOutput does the
 * writing and judges whether the result is whole. The last test holds the folder's turn itself and
 * compares snapshots from before and after.
 */
namespace Orvo.Packer.Tests;

public sealed class OutputFolderTests : IDisposable
{
    private const int Threads = 4;

    private readonly TempFolder folder = new();

    private string Output => folder["out"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Packs_that_start_and_end_together_keep_their_own_staging_folders()
    {
        // Each start looks for left folders, and each end may take away the output as empty, while others are at work.
        var failures = OnThreads(2000, pack =>
        {
            using var output = new OutputFolder(Output);
            SharedOutput.Stage(output, pack);
        });

        Assert.Empty(failures);
        // The last pack to end may have taken the output away, so a missing folder is as good as
        // an empty one.
        Assert.False(Directory.Exists(Output) && Directory.EnumerateFileSystemEntries(Output).Any());
    }

    [Fact]
    public void Packs_that_share_a_folder_each_publish_a_whole_result()
    {
        var failures = OnThreads(500, pack => SharedOutput.Publish(Output, pack));

        Assert.Empty(failures);
        SharedOutput.AssertWhole(Output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_that_does_not_get_its_turn_leaves_the_output_as_it_was(bool isStopped)
    {
        SharedOutput.Publish(Output, "0.earlier");
        var before = Snapshot();
        using var stopping = new CancellationTokenSource();

        // Held as by a pack in another process that takes its time.
        using (FolderTurn.Take(Path.GetFullPath(Output), Output, TimeSpan.Zero, default))
        {
            // Of the two ways to lose the turn only one can come first: a stop after 0.1 seconds
            // against a wait of 60, or a wait of 0.2 seconds with no stop.
            if (isStopped)
                stopping.CancelAfter(100);
            // The failure is recorded and looked at afterwards, so that both cases share one call.
            var failure = Record.Exception(() =>
                SharedOutput.Publish(Output, "1.later", TimeSpan.FromSeconds(isStopped ? 60 : 0.2), stopping.Token));

            if (isStopped)
            {
                Assert.IsType<OperationCanceledException>(failure);
            }
            else
            {
                Assert.Equal($"{Output}: Another pack has been writing here for 0.2 seconds, so this one has left the folder "
                    + "as it was. Try again once that one is done.", Assert.IsType<ContentException>(failure).Message);
            }
        }

        Assert.Equal(before, Snapshot());
        SharedOutput.AssertWhole(Output);
    }

    /// <summary>Runs the work that many times on each thread at once, and gives the messages of what failed.</summary>
    private static List<string> OnThreads(int rounds, Action<string> work)
    {
        List<string> failures = [];
        using var start = new Barrier(Threads);
        // The list is needed: a lazy query would make new threads on the second pass, and those
        // would be joined without having been started.
        var threads = Enumerable.Range(0, Threads).Select(each => new Thread(() =>
        {
            // Nobody begins until all four threads are here, which makes the first rounds collide.
            start.SignalAndWait();
            for (var round = 0; round < rounds; round++)
            {
                try
                {
                    // Thread and round together, such as "2.17", name a pack that no other shares.
                    work($"{each}.{round}");
                }
                catch (Exception exception)
                {
                    // An exception that left the thread would end the test process, so it is kept
                    // as text. The list is shared by the threads and needs the lock.
                    lock (failures)
                        failures.Add(exception.Message);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return failures;
    }

    /// <summary>
    /// Files come in no promised order, hence the sorting. The bytes become text because arrays
    /// would be compared by reference.
    /// </summary>
    private List<(string Name, string Bytes)> Snapshot() =>
    [
        .. Directory.GetFiles(Output, "*", SearchOption.AllDirectories).Order()
            .Select(file => (file, Convert.ToBase64String(File.ReadAllBytes(file)))),
    ];
}
