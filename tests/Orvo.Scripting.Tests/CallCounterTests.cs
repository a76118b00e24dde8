/*
 * Checks the counts that CollectCalls reports of the module's calls to unbound host members. Each
 * collection hands over what was counted since the last and starts again from nothing, so sums
 * over several collections must equal the calls made, even while other threads are calling.
 */
namespace Orvo.Scripting.Tests;

public class CallCounterTests
{
    private const string Read = "Int32 Read(Int32)";

    private readonly ScriptDomain domain = TinyDomain.Load();

    [Fact]
    public void Counts_exactly_the_unbound_calls_that_were_made()
    {
        Assert.Equal(3 * 8 + 7 + 5, domain.Call("Calls.Mixed", 5));

        var expected = new Dictionary<string, long>
        {
            ["Int32 Divide(Int32, Int32)"] = 5,
            [Read] = 2,
            ["T Read[T](System.Collections.Generic.List`1[T], Int32 ByRef)"] = 3,
            ["System.String ToString()"] = 3,
        };
        Assert.Equal(expected, Collect());
        Assert.Empty(Collect());
    }

    [Fact]
    public void Is_exact_in_the_middle_of_a_method()
    {
        long midway = 0;
        // The callback runs between two reads, so counts that were only added up at the method's
        // end would give 0 and 2.
        domain.Call("Calls.ReadAround", () => { midway = Collect()[Read]; });
        Assert.Equal((1, 1), (midway, Collect()[Read]));
    }

    [Fact]
    public void Loses_no_call_of_threads_that_run_and_end_while_it_collects()
    {
        var calling = Task.Run(() => domain.Call("Calls.ReadOnThreads", 8, 500_000));
        long total = 0;
        while (!calling.IsCompleted)
            total += Collect().Values.Sum();

        Assert.Equal(8 * 2 * 500_000, total + Collect().Values.Sum());
    }

    private Dictionary<string, long> Collect()
    {
        Dictionary<string, long> counts = [];
        // Add throws on a repeated key, so a member reported twice in one collection fails the
        // test.
        domain.CollectCalls((member, count) => counts.Add(member.ToString()!, count));
        return counts;
    }
}
