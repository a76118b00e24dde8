/*
 * Drives TimerMgr with a clock that the tests move by hand, so due times are exact and nothing
 * sleeps. Callbacks append to one list in the order they run, and timers fire only inside
 * Schedule, so a test sets timers, moves the clock, calls Schedule and compares the list. xUnit
 * builds a new instance for each test, which gives each its own clock, list and manager. The last
 * two tests cover TimeDebugger, which books times per method, warns about long ones and merges
 * several watches into one report.
 */
using System.Reflection;
using Orvo.Core;

namespace Orvo.Tests;

public class TimerTests
{
    private readonly List<object?> fired = [];
    private readonly TimerMgr timers;
    private long now = 1000;

    /// <summary>
    /// The lambda reads the field at each call, so adding to it moves the manager's clock.
    /// </summary>
    public TimerTests() => timers = new TimerMgr(() => now);

    [Fact]
    public void Fires_once_by_due_time_then_creation_time_then_id()
    {
        // Due at 1030, made at 1000. The next two are due at 1030 as well but made at 1010, "at
        // once" is due at 1010 and "too late" at 1031, one past the pass at 1030.
        Set(30, "first made");
        now += 10;
        Set(20, "second made");
        Set(20, "third made");
        Set(0, "at once");
        Set(21, "too late");
        timers.DeleteTimer(Set(1, "deleted"));
        // Even a delay of 0 waits for Schedule.
        Assert.Empty(fired);

        now += 20;
        timers.Schedule();
        // The second pass at the same time must fire nothing again.
        timers.Schedule();

        Assert.Equal(["at once", "first made", "second made", "third made"], fired);
    }

    [Fact]
    public void A_callback_may_set_and_delete_timers()
    {
        int self = 0, victim = 0;
        // The callback runs only in Schedule, after this assignment, so it sees the real id and
        // not 0.
        self = timers.SetTimer("busy", 0, _ =>
        {
            // A timer still counts as live while its own callback runs, and is gone after the
            // pass.
            fired.Add(timers.GetTimer(self));
            timers.DeleteTimer(victim);
            Set(0, "same pass");
            // A pass keeps to the time at which it began: a timer due at 1000 still joins it, one
            // due at 1001 does not.
            now++;
            Set(0, "next pass");
        }, null);
        victim = Set(0, "victim");

        timers.Schedule();

        Assert.Equal([true, "same pass"], fired);
        Assert.False(timers.GetTimer(self));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_no_other()
    {
        using var log = new CapturedLog();
        var failing = timers.SetTimer(null, 0, _ => throw new IOException("boom"), null);
        Set(0, "next");

        timers.Schedule();

        Assert.Equal(["boom"], log.Lines);
        Assert.Equal(["next"], fired);
        Assert.False(timers.GetTimer(failing));
    }

    [Fact]
    public void Wrapped_ids_skip_live_timers_and_a_huge_delay_never_comes_due()
    {
        // 1000 + long.MaxValue does not fit in a long; a due time that wrapped to a negative one
        // would fire at once.
        var forever = Set(long.MaxValue, "never");
        // The next id is int.MaxValue, then counting starts again at 1, which the first timer
        // still holds, so 2 follows.
        timers.curTimerSeq = int.MaxValue - 1;

        Assert.Equal([1, int.MaxValue, 2], [forever, Set(0, "a"), Set(0, "b")]);
        timers.Schedule();
        // Both are due and made at the same time, so the lower id, 2, goes first although it was
        // given later.
        Assert.Equal(["b", "a"], fired);
    }

    [Fact]
    public void Refuses_a_negative_delay_and_a_missing_callback()
    {
        Assert.Equal("_delay >= 0", Assert.Throws<ArgumentException>(() => Set(-1, "")).Message);
        Assert.Equal("_onTimer != null", Assert.Throws<ArgumentException>(() => timers.SetTimer("", 0, null!, null)).Message);
    }

    [Fact]
    public void The_watch_warns_from_its_threshold_and_ranks_merged_methods()
    {
        using var log = new CapturedLog();
        MethodInfo slow = ((Action)timers.Schedule).Method, frequent = ((Action)fired.Clear).Method;
        TimeDebugger[] watches = [new("a", 1000, true) { isDetailEnable = true }, new("b", 1000, true) { isDetailEnable = true }];
        // A time equal to the threshold already warns; 999 does not.
        watches[0].Record(slow, 1000);
        watches[0].Record(frequent, 999);
        watches[1].Record(frequent, 2);

        // The two records of the frequent method join: 999 + 2 = 1001 in 2 calls, on average
        // 500.5, with 999 as the maximum.
        var merged = TimeDebugger.Merge(watches);

        const string Title = "max       total     times     aver      key       \n";
        const string Slow = "1000      1000      1         1000.000  TimerMgr.Schedule\n";
        const string Frequent = "999       1001      2         500.500   List`1.Clear\n";
        // The slow method leads by maximum, 1000 to 999, and the frequent one by total, 1001 to
        // 1000. An argument of 0 lists all rows, 1 only the top one.
        Assert.Equal(Title + Slow + Frequent, merged.GetDetailDescByMax(0));
        Assert.Equal(Title + Frequent, merged.GetDetailDescByTotal(1));
        Assert.Equal(Title + "1000      2001      3         667.000   g", merged.GetSimpleDesc());
        Assert.Equal(
            [(LogLevel.WARNING, "[TimeDebugger:a]The Execution time is too long(methodName:TimerMgr.Schedule, spend:1000).")],
            log.Entries);
    }

    /// <summary>
    /// With a threshold of 0 any booked time warns, however short. The second End has no Begin to
    /// close, so the count stays at one.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_watch_books_only_open_measurements(bool enabled, int warnings)
    {
        using var log = new CapturedLog();
        var watch = new TimeDebugger("w", threshold: 0, enabled);

        watch.Begin();
        watch.End(MethodBase.GetCurrentMethod()!);
        watch.End(MethodBase.GetCurrentMethod()!);

        Assert.Equal(warnings, log.Lines.Length);
    }

    /// <summary>
    /// The label is both the timer's name and the argument that its callback puts in the list.
    /// </summary>
    private int Set(long delay, string label) => timers.SetTimer(label, delay, fired.Add, label);
}
